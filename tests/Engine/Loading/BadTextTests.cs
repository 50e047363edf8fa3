/*
 * Feeds strings that cannot be decoded to the loaders for scenes, templates, the build order,
 * timelines and bindings, and to the JSON readers. With puts the bad bytes into a JSON text, Write
 * stores the result in the temporary scene folder, and the test then calls the loader. An error
 * must begin with the name of the file at fault, and what was loaded before must stay usable. The
 * "why" argument only labels a failing case.
 */
using System.Text;
using Ledgecat.Engine.Input;
using Ledgecat.Engine.Scenes;
using Ledgecat.Engine.Tests.Scenes;

namespace Ledgecat.Engine.Tests.Loading;

/// <summary>
/// A string that cannot become text (a lone surrogate escape, bytes that are not UTF-8) in any data
/// file takes that loader's clear-error path, naming the file, like any other parse failure.
/// </summary>
public sealed class BadTextTests : IDisposable
{
    private readonly SceneFolder _folder;

    public BadTextTests()
    {
        // The engine state and Probe.Log are static and outlive a test, so both are cleared before
        // the folder and its good scene are made.
        Runtime.Reset();
        Log.ConsoleEnabled = false;
        Probe.Log.Clear();
        _folder = new SceneFolder();
        _folder.Scene("Good", """{ "objects": [ { "name": "Keeper", "components": [ { "type": "Probe" } ] } ] }""");
    }

    public void Dispose() => _folder.Dispose();

    // "BAD" in each file is replaced by one of these.
    public static TheoryData<string, byte[]> Bad => new()
    {
        { "a lone surrogate escape", "\\ud800"u8.ToArray() },
        { "a lone low surrogate escape", "x\\udfff"u8.ToArray() },
        { "bytes that are not UTF-8", [0xC3, 0x28] },
        { "a stray continuation byte", [0x80] },
    };

    /// <summary>
    /// Joins bytes rather than strings, because bytes that are not UTF-8 could not pass through a
    /// string unchanged. For "BAD" and C3 28 the result is a quote, C3, 28 and a quote. Only the
    /// first BAD is replaced, and the text must contain one: an index of -1 would make the slice
    /// throw.
    /// </summary>
    private static byte[] With(string json, byte[] bad)
    {
        var at = json.IndexOf("BAD", StringComparison.Ordinal);
        return [.. Encoding.UTF8.GetBytes(json[..at]), .. bad, .. Encoding.UTF8.GetBytes(json[(at + 3)..])];
    }

    /// <summary>
    /// Makes missing parent folders and replaces an existing file. The returned full path is what
    /// the timeline and bindings errors have to start with.
    /// </summary>
    private string Write(string relative, byte[] bytes)
    {
        var path = Path.Combine(_folder.Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    [Theory]
    [MemberData(nameof(Bad))]
    public void A_scene_with_a_bad_string_in_a_value_or_key_is_refused_and_the_current_scene_stays(string why, byte[] bad)
    {
        // A good scene has to be active first, so there is one to keep. Its own Probe entries are
        // then cleared, so that any entry found later comes from the refused scene.
        SceneManager.LoadScene("Good");
        Probe.Log.Clear();
        foreach (var json in new[]
        {
            """{ "objects": [ { "name": "BAD", "components": [ { "type": "Probe" } ] } ] }""",
            """{ "objects": [ { "name": "Box", "components": [ { "type": "Probe", "fields": { "BAD": 1 } } ] } ] }""",
        })
        {
            Write("scenes/Bad.json", With(json, bad));
            var e = Assert.Throws<SceneLoadException>(() => SceneLoader.Check("Bad"));
            Assert.True(e.Message.StartsWith("scenes/Bad.json: ", StringComparison.Ordinal), $"{why}: {e.Message}");
            // Check throws, whereas LoadScene logs the same message and returns, leaving "Good"
            // active.
            SceneManager.LoadScene("Bad");
            Assert.Equal(e.Message, Log.Memory.Errors[^1]);
            Assert.Equal("Good", SceneManager.GetActiveScene().name);
            Assert.Empty(Probe.Log);
        }
    }

    [Theory]
    [MemberData(nameof(Bad))]
    public void A_template_with_a_bad_string_is_refused_naming_the_template(string why, byte[] bad)
    {
        Write("templates/Crate.json", With("""{ "objects": [ { "name": "Crate", "tag": "BAD" } ] }""", bad));
        _folder.Scene("Yard", """{ "objects": [ { "id": "A", "template": "Crate" } ] }""");
        // The scene itself is sound, so the error must name the template file and not the scene
        // that uses it.
        var e = Assert.Throws<SceneLoadException>(() => SceneLoader.Check("Yard"));
        Assert.True(e.Message.StartsWith("templates/Crate.json: ", StringComparison.Ordinal), $"{why}: {e.Message}");
        Assert.Throws<SceneLoadException>(() => SceneLoader.InstantiateTemplate("Crate"));
    }

    [Theory]
    [MemberData(nameof(Bad))]
    public void A_bad_build_order_is_reported_once_and_loads_by_name_go_on(string why, byte[] bad)
    {
        Write("scenes/build.json", With("""{ "scenes": ["Good", "BAD"] }""", bad));
        // The build order is read here and may be needed again by the two loads below; the single
        // error at the end shows that it was not reported again.
        Assert.Empty(SceneManager.BuildOrder);
        SceneManager.LoadScene("Good");
        SceneManager.LoadScene("Good");
        Assert.Equal("Good", SceneManager.GetActiveScene().name);
        var error = Assert.Single(Log.Memory.Errors);
        Assert.True(error.StartsWith("scenes/build.json: the build order cannot be read (", StringComparison.Ordinal), $"{why}: {error}");
    }

    [Theory]
    [MemberData(nameof(Bad))]
    public void A_timeline_or_bindings_file_with_a_bad_string_is_refused_naming_the_file(string why, byte[] bad)
    {
        var timeline = Write("input/timeline.json", With("""{ "events": [ { "frame": 0, "action": "BAD", "press": true } ] }""", bad));
        var e = Assert.Throws<InvalidDataException>(() => InputTimeline.Load(timeline));
        Assert.True(e.Message.StartsWith(timeline + ": ", StringComparison.Ordinal), $"{why}: {e.Message}");

        // Here the bad string is a property name, while in the timeline above it is a value.
        var bindings = Write("input/bindings.json", With("""{ "actions": [ { "name": "Jump", "button": "Jump", "bindings": [ { "BAD": "Space" } ] } ] }""", bad));
        e = Assert.Throws<InvalidDataException>(() => InputBindings.Load(bindings));
        Assert.True(e.Message.StartsWith(bindings + ": ", StringComparison.Ordinal), $"{why}: {e.Message}");
    }

    [Fact]
    public void The_reader_names_where_the_bad_string_is()
    {
        var e = Assert.Throws<System.Text.Json.JsonException>(() => JsonText.Parse("""{ "objects": [ { "name": "ok" }, { "name": "\ud800" } ] }"""));
        Assert.StartsWith("the string at $.objects[1].name is not text", e.Message);
        Assert.Throws<ArgumentException>(() => JsonUtility.FromJson<Json.JsonUtilityTests.Inner>("""{ "label": "\udc00" }"""));
    }
}
