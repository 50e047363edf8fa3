/*
 * Puts bad numbers into copies of the shipped level and template files, one field per case, and
 * checks that the engine either refuses the load clearly or plays on with finite values. Cases
 * lists the combinations by reflection over the component types named in a file. For each one
 * Sweep restores the temp folders, Write changes the field and Play loads and runs the level,
 * returning a fault text or null. Faults are gathered and asserted together at the end, so one bad
 * field does not hide the rest.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kelvaro.Components;
using Ledgecat.Engine;
using Ledgecat.Engine.Input;
using Ledgecat.Engine.Scenes;
using Ledgecat.Engine.UI;
using Xunit.Abstractions;

namespace Ledgecat.Kit.Tests.Loading;

/// <summary>
/// Every number of the new components in the shipped courses and templates set, one at a time, to
/// zero, minus one and infinity: the load refuses it with an error naming the file, object, component and
/// field, or the level plays (the cat at the component's station, every button pressed) with no
/// exception and nothing that is not a finite number.
/// </summary>
public sealed class FieldValueSweepTests : IDisposable
{
    /// <summary>
    /// Long enough for all eight presses in Play: the last one begins at frame 140.
    /// </summary>
    private const int Frames = 150;
    private static readonly double[] s_values = [0, -1, double.PositiveInfinity];
    private static readonly JsonDocumentOptions s_json = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    // Where each of the cat's abilities shows: the level and the station it is played at.
    private static readonly Dictionary<string, (string Scene, string Start)> s_catStations = new()
    {
        ["Kelvaro.Abilities.ClimbAbility"] = ("climbing-course", "Wall 1.8 Start"),
        ["Kelvaro.Climbing.ClimbIK"] = ("climbing-course", "Wall 1.8 Start"),
        ["Kelvaro.Abilities.ClimbLadderAbility"] = ("climbing-course", "Ladder 4 m Start"),
        ["Kelvaro.Climbing.DropToClimb"] = ("climbing-course", "Drop Edge Top"),
        ["Kelvaro.Abilities.Vault"] = ("ground-course", "Vault 1.0 Start"),
        ["Kelvaro.Abilities.WallRun"] = ("ground-course", "Wall Run Left Start"),
        ["Kelvaro.Abilities.Crouch"] = ("ground-course", "Ceiling 0.9 Start"),
        ["Kelvaro.Abilities.Crawl"] = ("ground-course", "Ceiling 0.4 Start"),
        ["Kelvaro.Abilities.Roll"] = ("ground-course", "Roll Lane Start"),
        ["Kelvaro.Abilities.PushAbility"] = ("ground-course", "Push Block Start"),
        ["Kelvaro.Components.IKScheduler"] = ("ground-course", "Push Block Start"),
        ["Kelvaro.Abilities.AirControlAbility"] = ("climbing-course", "Wall 1.8 Start"),
        ["Kelvaro.Components.Mover"] = ("ground-course", "Vault 1.0 Start"),
    };

    // The new components the levels place.
    private static readonly string[] s_sceneTypes =
    [
        "Kelvaro.Climbing.Ledge", "Kelvaro.Climbing.LadderRungs", "Kelvaro.Climbing.Ladder", "Kelvaro.Climbing.WallRunTrigger",
        "Kelvaro.Components.MovingPlatform", "Kelvaro.Abilities.DraggableObject", "Kelvaro.Abilities.GrabTrigger",
    ];

    private readonly ITestOutputHelper _output;
    /// <summary>
    /// Full names of abilities that started during the sweep. They go into the summary line and
    /// decide nothing.
    /// </summary>
    private readonly HashSet<string> _started = new();
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("ledgecat-field-sweep-");
    private readonly string _scenes;
    private readonly string _templates;

    /// <summary>
    /// Find searches only assemblies that are already loaded, and naming a type from the content
    /// assembly here gets it loaded first.
    /// </summary>
    static FieldValueSweepTests() => _ = typeof(Ledgecat.Content.Characters.CatAppearance).Assembly;

    public FieldValueSweepTests(ITestOutputHelper output)
    {
        _output = output;
        _scenes = Directory.CreateDirectory(Path.Combine(_dir.FullName, "scenes")).FullName;
        _templates = Directory.CreateDirectory(Path.Combine(_dir.FullName, "templates")).FullName;
    }

    public void Dispose()
    {
        Runtime.Reset();
        _dir.Delete(recursive: true);
    }

    private static string Shipped(string folder, string file) => Path.Combine(AppContext.BaseDirectory, "data", folder, file);

    private void Restore()
    {
        // Overwrites the files in the temp folders, which undoes the value the previous case
        // wrote.
        DataFolderCopy.CopyTree(Path.Combine(AppContext.BaseDirectory, "data", "scenes"), _scenes);
        DataFolderCopy.CopyTree(Path.Combine(AppContext.BaseDirectory, "data", "templates"), _templates);
    }

    /// <summary>
    /// Null when no loaded assembly has the type. Cases then leaves that component out.
    /// </summary>
    private static Type? Find(string name) =>
        AppDomain.CurrentDomain.GetAssemblies().Select(a => a.GetType(name)).FirstOrDefault(t => t is not null);

    /// <summary>
    /// Takes public instance fields of type float or int, inherited ones included. Numbers inside
    /// vectors, in properties or in private fields are not swept.
    /// </summary>
    private static IEnumerable<FieldInfo> Numbers(Type t) =>
        t.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(float) || f.FieldType == typeof(int));

    // Each case: the file's folder and name, the object, the component, the field, the value; the level and station played.
    private sealed record Case(string Folder, string File, string Object, string Component, string Field, double Value, string Scene, string? Start);

    /// <summary>
    /// Yields the cases lazily, three per number field: a component with four such fields gives
    /// twelve.
    /// </summary>
    private static IEnumerable<Case> Cases(string folder, string file, Func<string, bool> wanted, Func<string, string, (string, string?)> where)
    {
        var root = JsonNode.Parse(System.IO.File.ReadAllText(Shipped(folder, file)), documentOptions: s_json)!;
        var seen = new HashSet<string>();
        foreach (var o in root["objects"]!.AsArray())
            foreach (var c in o!["components"]?.AsArray() ?? [])
            {
                string type = (string)c!["type"]!;
                // Each type is swept once per file, on the first object that carries it. The order
                // matters: wanted is asked first, so other types never enter the set.
                if (!wanted(type) || !seen.Add(type) || Find(type) is not { } t) continue;
                string obj = (string)o["name"]!;
                var (scene, start) = where(type, obj);
                foreach (var f in Numbers(t))
                    foreach (var v in s_values)
                        yield return new Case(folder, file, obj, type, f.Name, v, scene, start);
            }
    }

    private void Write(Case c)
    {
        string path = Path.Combine(c.Folder == "scenes" ? _scenes : _templates, c.File);
        // Reads the shipped file rather than the copy, so the result differs from it in this one
        // field.
        var root = JsonNode.Parse(System.IO.File.ReadAllText(Shipped(c.Folder, c.File)), documentOptions: s_json)!;
        // Looks the object up by name again, so among objects sharing a name the first must carry
        // the component, or the next line throws.
        var o = root["objects"]!.AsArray().First(x => (string)x!["name"]! == c.Object)!;
        var comp = o["components"]!.AsArray().First(x => (string)x!["type"]! == c.Component)!;
        // A component with no fields in the file gets an empty object, so defaults can be
        // overridden too.
        var fields = comp["fields"] as JsonObject ?? (JsonObject)(comp["fields"] = new JsonObject());
        // JSON has no number for infinity, so it is written as the string "Infinity".
        fields[c.Field] = double.IsFinite(c.Value) ? JsonValue.Create(c.Value) : JsonValue.Create("Infinity");
        System.IO.File.WriteAllText(path, root.ToJsonString());
    }

    // Loads, places the cat, holds forward and presses every button in turn; a fault is returned.
    private string? Play(Case c, out bool refused)
    {
        refused = false;
        FreshEngine.Start();
        // Both folders must point at the copies before LoadScene, or the changed file would not be
        // the one read.
        SceneLoader.ScenesFolder = _scenes;
        SceneLoader.TemplatesFolder = _templates;
        var keys = InputDevices.Scripted;
        try
        {
            SceneManager.LoadScene(c.Scene);
            // A refused load shows by the asked scene not becoming the active one.
            if (SceneManager.GetActiveScene().name != c.Scene)
            {
                refused = true;
                var errors = Log.Memory.Errors.ToList();
                string expected = $"{c.Folder}/{c.File}: object \"{c.Object}\", component \"{c.Component}\", field \"{c.Field}\":";
                // A refusal passes only with exactly one error that starts with the file, object,
                // component and field. A second error fails the case even if the first is right.
                return errors.Count == 1 && errors[0].StartsWith(expected, StringComparison.Ordinal) ? null : $"refused without naming the field: {string.Join(" | ", errors)}";
            }
            GameLoop.Step(GameLoop.StepLength);
            GameObject cat = GameObject.FindWithTag("Player")!;
            var mover = cat.GetComponent<Mover>()!;
            cat.GetComponent<Kelvaro.AbilityScheduler>()!.OnAbilityStarted += a => _started.Add(a.GetType().FullName!);
            // Without a named station the cat goes to the start marker nearest the changed object.
            // If there is none, it stays where the level put it.
            Transform? at = c.Start is { } s ? GameObject.Find(s)?.transform : Nearest(GameObject.Find(c.Object));
            if (at is not null)
            {
                mover.SetPosition(at.position);
                cat.transform.rotation = at.rotation;
            }
            Key[] presses = [Key.E, Key.Space, Key.LeftCtrl, Key.X, Key.C, Key.Space, Key.Q, Key.Space];
            keys.SetKey(Key.W, true);
            for (int i = 0; i < Frames; i++)
            {
                // Each key gets 20 frames, down for the first 3 and up for the other 17. At i = 40
                // the index is 2, so LeftCtrl is down in frames 40 to 42 and released at 43.
                keys.SetKey(presses[i / 20 % presses.Length], i % 20 < 3);
                // Held from frame 75 to the end, so the presses are tried both without and with
                // it.
                if (i == Frames / 2) keys.SetKey(Key.LeftShift, true);
                GameLoop.Step(GameLoop.StepLength);
                // Checked after every step, so the fault names the first frame that went wrong.
                if (!Finite(cat.transform.position) || !Finite(mover.GetVelocity()))
                    return $"frame {i}: the cat at {cat.transform.position}, velocity {mover.GetVelocity()}";
            }
            foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects())
                if (NotFinite(root.transform) is { } bad) return $"\"{bad}\" has a pose that is not finite";
            // Controls are placed by anchoredPosition, which the transform walk above does not
            // look at.
            foreach (var rect in EngineObject.FindObjectsOfType<RectTransform>())
                if (!float.IsFinite(rect.anchoredPosition.X) || !float.IsFinite(rect.anchoredPosition.Y))
                    return $"\"{rect.gameObject.name}\" is drawn at {rect.anchoredPosition}";
            return null;
        }
        catch (Exception e)
        {
            // An exception becomes the fault of this case, and the sweep goes on to the next.
            return $"{e.GetType().Name}: {e.Message}";
        }
        finally
        {
            // The scripted keys are reached through a static, so W and LeftShift would otherwise
            // still be down in the next case.
            keys.Clear();
        }
    }

    private static Transform? Nearest(GameObject? of)
    {
        if (of is null) return null;
        Vector3 p = of.transform.position;
        return SceneManager.GetActiveScene().GetRootGameObjects()
            .Where(g => g.name.EndsWith(" Start", StringComparison.Ordinal))
            .OrderBy(g => Vector3.Distance(g.transform.position, p)).FirstOrDefault()?.transform;
    }

    /// <summary>
    /// Walks the tree depth first and returns the name of the first object with a bad pose, or null
    /// if none is found.
    /// </summary>
    private static string? NotFinite(Transform t)
    {
        if (!Finite(t.position) || !float.IsFinite(t.rotation.W) || !Finite(t.localScale)) return t.gameObject.name;
        for (int i = 0; i < t.childCount; i++)
            if (NotFinite(t.GetChild(i)) is { } bad) return bad;
        return null;
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private void Sweep(IEnumerable<Case> cases)
    {
        int refused = 0, played = 0;
        var failures = new List<string>();
        foreach (var c in cases)
        {
            Restore();
            // Comes after Restore, which would otherwise copy the shipped file over the changed
            // one.
            Write(c);
            string? fault = Play(c, out bool wasRefused);
            if (wasRefused) refused++; else played++;
            if (fault is not null) failures.Add($"{c.Folder}/{c.File} \"{c.Object}\" {c.Component}.{c.Field} = {c.Value} ({c.Scene}): {fault}");
        }
        _output.WriteLine($"{refused + played} values: refused {refused}, played {played}, failures {failures.Count}; abilities started: {string.Join(", ", _started.Order())}");
        // The message gives the full number of failures but lists at most 40 of them.
        Assert.True(failures.Count == 0, $"{failures.Count} failures:\n" + string.Join("\n", failures.Take(40)));
    }

    /// <summary>
    /// The station table is also the filter, so the lookup by type cannot miss.
    /// </summary>
    [Fact]
    public void The_cats_numbers_refuse_what_cannot_work_or_play_soundly() =>
        Sweep(Cases("templates", "cat.json", s_catStations.ContainsKey, (type, _) => s_catStations[type]));

    /// <summary>
    /// Each course is played as its own level. The null start makes Play choose the marker nearest
    /// the changed object.
    /// </summary>
    [Theory]
    [InlineData("climbing-course.json")]
    [InlineData("ground-course.json")]
    public void The_courses_numbers_refuse_what_cannot_work_or_play_soundly(string scene) =>
        Sweep(Cases("scenes", scene, s_sceneTypes.Contains, (_, _) => (Path.GetFileNameWithoutExtension(scene), null)));

    /// <summary>
    /// The template is tried in the ground course, where the check on drawn positions in Play
    /// covers the controls.
    /// </summary>
    [Fact]
    public void The_touch_controls_numbers_refuse_what_cannot_work_or_play_soundly() =>
        Sweep(Cases("templates", "touch-controls.json", t => t.StartsWith("Kelvaro.UI.Mobile", StringComparison.Ordinal), (_, _) => ("ground-course", "Vault 1.0 Start")));
}
