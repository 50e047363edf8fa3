/*
 * Pins the wording of the loader's error messages and checks that a bad scene changes nothing.
 * Tests write scene and template files into a SceneFolder, then use SceneLoader.Check, which
 * throws the error, or SceneManager.LoadScene, which logs it and keeps the current scene. The
 * table of cases runs through both routes and expects the same text from each. Other tests cover
 * checking all scenes at once, faults inside templates, and a scene that passes the checks but
 * fails while it is built.
 */
using Ledgecat.Engine.Scenes;

namespace Ledgecat.Engine.Tests.Scenes;

/// <summary>Each kind of bad file gives one message naming file, object, component and field, and builds nothing.</summary>
public sealed class SceneLoaderErrorTests : FreshEngine, IDisposable
{
    private readonly SceneFolder _folder;

    public SceneLoaderErrorTests()
    {
        // Probe.Log is static, so entries of earlier tests would otherwise still be in it.
        Probe.Log.Clear();
        _folder = new SceneFolder();
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Wraps component JSON in a scene with two objects. Other has no components, which lets a case
    /// point at an object that exists but lacks the wanted one.
    /// </summary>
    private static string One(string components, string extra = "") =>
        $$"""{ "objects": [ { "name": "Box"{{extra}}, "components": [ {{components}} ] }, { "name": "Other" } ] }""";

    /// <summary>
    /// Each row holds a label, the scene text and the start of the full message. Positions in
    /// syntax errors count from 1: in the first row the second line has "Box" in columns 13 to 17
    /// and a space in 18, so the quote that should have been a comma is at column 19. List entries
    /// are counted from 0, so the second weight is weights[1].
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        {
            "syntax error",
            "{ \"objects\": [\n  { \"name\": \"Box\" \"tag\": \"x\" } ] }",
            "scenes/Bad.json: syntax error at line 2, column 19: '\"' is invalid after a value. Expected either ',', '}', or ']'"
        },
        {
            "unknown type",
            One("""{ "type": "Nope.Missing" }"""),
            "scenes/Bad.json: object \"Box\", component \"Nope.Missing\": unknown component type \"Nope.Missing\""
        },
        {
            "unknown field",
            One("""{ "type": "Probe", "fields": { "_hidden": 1 } }"""),
            "scenes/Bad.json: object \"Box\", component \"Probe\", field \"_hidden\": unknown field: Ledgecat.Engine.Tests.Scenes.Probe has no public or [SerializeField] field of that name"
        },
        {
            "wrong value type",
            One("""{ "type": "Probe", "fields": { "speed": "fast" } }"""),
            "scenes/Bad.json: object \"Box\", component \"Probe\", field \"speed\": expected a number, got \"fast\""
        },
        {
            "wrong value inside a list",
            One("""{ "type": "Probe", "fields": { "weights": [1, true] } }"""),
            "scenes/Bad.json: object \"Box\", component \"Probe\", field \"weights[1]\": expected a number, got true"
        },
        {
            "enum name",
            One("""{ "type": "Probe", "fields": { "stance": "Flying" } }"""),
            "scenes/Bad.json: object \"Box\", component \"Probe\", field \"stance\": expected one of Standing, Crouching, Hanging (Ledgecat.Engine.Tests.Scenes.Stance), got \"Flying\""
        },
        {
            "layer name",
            One("""{ "type": "Probe", "fields": { "mask": ["Ground", "Lava"] } }"""),
            "scenes/Bad.json: object \"Box\", component \"Probe\", field \"mask\": unknown layer \"Lava\""
        },
        {
            "dangling reference",
            One("""{ "type": "Probe", "fields": { "other": "#Ghost" } }"""),
            "scenes/Bad.json: object \"Box\", component \"Probe\", field \"other\": dangling reference \"#Ghost\": no object has that id"
        },
        {
            "reference to an object without the component",
            One("""{ "type": "Probe", "fields": { "otherProbe": "#Other" } }"""),
            "scenes/Bad.json: object \"Box\", component \"Probe\", field \"otherProbe\": dangling reference \"#Other\": that object has no Ledgecat.Engine.Tests.Scenes.Probe"
        },
        {
            "event method",
            One("""{ "type": "Probe", "fields": { "onFired": [ { "target": "#Box", "method": "Explode" } ] } }"""),
            "scenes/Bad.json: object \"Box\", component \"Probe\", field \"onFired[0].method\": no method \"Explode\" taking no argument on any component of \"#Box\""
        },
        {
            "duplicate object id",
            """{ "objects": [ { "name": "Box" }, { "name": "Box" } ] }""",
            "scenes/Bad.json: object \"Box\": duplicate object id \"Box\" (an earlier object has it; give one an \"id\")"
        },
        {
            "dangling parent",
            """{ "objects": [ { "name": "Box", "parent": "#Nowhere" } ] }""",
            "scenes/Bad.json: object \"Box\", field \"parent\": dangling reference \"#Nowhere\": no object has that id"
        },
        {
            "unknown template",
            """{ "objects": [ { "name": "Box", "template": "Missing" } ] }""",
            "scenes/Bad.json: object \"Box\", field \"template\": no file templates/Missing.json"
        },
        {
            "misspelt key",
            """{ "objects": [ { "name": "Box", "positon": [0, 0, 0] } ] }""",
            "scenes/Bad.json: object \"Box\", field \"positon\": unknown key for an object (expected one of id, name, tag, layer, active, parent, position, rotation, scale, components, template, overrides)"
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bad_scene_names_the_fault_and_leaves_the_current_scene_alone(string why, string json, string message)
    {
        _folder.Scene("Good", """{ "objects": [ { "name": "Keeper", "components": [ { "type": "Probe" } ] } ] }""");
        _folder.Scene("Bad", json);
        SceneManager.LoadScene("Good");
        // Loading Good woke Keeper and wrote to the log; without this the empty check at the end
        // would fail.
        Probe.Log.Clear();

        // Check comes first and reports by throwing. It must not log as well, since one error in
        // total is expected after the load below.
        var e = Assert.Throws<SceneLoadException>(() => SceneLoader.Check("Bad"));
        Assert.True(e.Message.StartsWith(message, StringComparison.Ordinal), $"{why}: {e.Message}");

        SceneManager.LoadScene("Bad");
        // The whole text is compared here, so the logged error and the thrown one cannot drift
        // apart.
        Assert.Equal(e.Message, Assert.Single(Log.Memory.Errors));
        Assert.Equal("Good", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("Keeper"));
        // Box appears in the bad scenes and not in Good, so finding it would mean that part of a
        // refused scene was left behind.
        Assert.Null(GameObject.Find("Box"));
        Assert.Empty(Probe.Log); // nothing of the bad scene woke, nothing of the good one was torn down
    }

    [Fact]
    public void Checking_all_scenes_lists_every_bad_file_once()
    {
        _folder.Scene("Good", """{ "objects": [ { "name": "Fine" } ] }""");
        _folder.Scene("Bad", """{ "objects": [ { "name": "A" }, { "name": "A" } ] }""");
        // The build list names a scene that has no file and leaves out Bad, which does have one.
        // Both are reported, so the check covers the listed names as well as the files in the
        // folder, and the missing scene comes first.
        File.WriteAllText(Path.Combine(_folder.Root, "scenes", "build.json"), """{ "scenes": ["Good", "Missing"] }""");
        Assert.Equal(
            ["scene \"Missing\": no file scenes/Missing.json", "scenes/Bad.json: object \"A\": duplicate object id \"A\" (an earlier object has it; give one an \"id\")"],
            SceneLoader.CheckAll());
    }

    [Fact]
    public void A_template_error_names_the_template_file()
    {
        // The count field is an int, so 1.5 is refused and not rounded.
        _folder.Template("Crate", """{ "objects": [ { "name": "Crate", "components": [ { "type": "Probe", "fields": { "count": 1.5 } } ] } ] }""");
        _folder.Scene("Yard", """{ "objects": [ { "id": "A", "template": "Crate" } ] }""");
        var e = Assert.Throws<SceneLoadException>(() => SceneLoader.Check("Yard"));
        // The fault is found while checking the scene Yard, yet the message starts with the
        // template's file, because that is where the value has to be corrected.
        Assert.Equal("templates/Crate.json: object \"Crate\", component \"Probe\", field \"count\": expected a whole number from -2147483648 to 2147483647, got 1.5", e.Message);
    }

    [Fact]
    public void A_template_that_contains_itself_is_refused()
    {
        // Inner is an instance of the template it stands in, so expanding it would never end. The
        // loader stops at the first repeat and shows the chain of names, here Loop → Loop.
        _folder.Template("Loop", """{ "objects": [ { "name": "Top" }, { "id": "Inner", "template": "Loop", "parent": "#Top" } ] }""");
        _folder.Scene("S", """{ "objects": [ { "id": "A", "template": "Loop" } ] }""");
        var e = Assert.Throws<SceneLoadException>(() => SceneLoader.Check("S"));
        Assert.Equal("templates/Loop.json: object \"Inner\": template \"Loop\" contains itself (Loop → Loop)", e.Message);
    }

    [Fact]
    public void A_failure_while_building_destroys_everything_built_and_wakes_nothing()
    {
        _folder.Scene("Good", """{ "objects": [ { "name": "Keeper", "components": [ { "type": "Probe" } ] } ] }""");
        // Exploding is a known component type, so the scene passes the checks and fails only when
        // Second is created. First is complete by then and has to be destroyed again.
        _folder.Scene("Boom", """{ "objects": [ { "name": "First", "components": [ { "type": "Probe" } ] }, { "name": "Second", "components": [ { "type": "Exploding" } ] } ] }""");
        SceneManager.LoadScene("Good");
        Probe.Log.Clear();

        SceneManager.LoadScene("Boom");

        // The constructor is called through reflection, which wraps its exception, so the message
        // names TargetInvocationException and not the InvalidOperationException inside.
        Assert.StartsWith("scenes/Boom.json: building failed: TargetInvocationException", Assert.Single(Log.Memory.Errors));
        // An empty log shows two things: First was removed before its Awake ran, and Keeper was
        // neither disabled nor destroyed in the attempt.
        Assert.Empty(Probe.Log);
        Assert.Equal("Good", SceneManager.GetActiveScene().name);
        Assert.Equal(["Keeper"], SceneManager.GetActiveScene().GetRootGameObjects().Select(g => g.name));
    }
}
