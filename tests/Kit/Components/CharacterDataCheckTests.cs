/*
 * Feeds the scene loader small JSON files with one impossible character value each and checks the
 * exact wording and place of the error. Files are written to a temporary folder private to the
 * test instance, and the loader's static folder settings are pointed at it. One path goes through
 * a scene, where the scene already loaded must survive; the other goes through a template, where
 * nothing half-built may remain. Dispose resets the engine and removes the folder.
 */
using Kelvaro.Abilities;
using Ledgecat.Engine;
using Ledgecat.Engine.Scenes;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Components;

/// <summary>Character values that cannot work (no downward gravity, a kill height not above the hard landing) fail the load.</summary>
public sealed class CharacterDataCheckTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test instance its own folder, so cases cannot read or delete each
    /// other's files.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "ledgecat-character-data-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Runtime.Reset();
        // A folder that was never created or a file still held open raises an IOException; neither
        // should turn a finished test into a failure.
        try { Directory.Delete(_root, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Builds a scene with one object and one component. With two dollar signs only doubled braces
    /// are holes, so the single JSON braces stay literal. The fields text is pasted in as raw JSON
    /// and must bring its own quotes, which is how one row can pass "-Infinity" as a string.
    /// </summary>
    private static string Body(string component, string fields) =>
        $$"""{ "objects": [ { "name": "Body", "components": [ { "type": "{{component}}", "fields": { {{fields}} } } ] } ] }""";

    private const string Mover = "Kelvaro.Components.Mover";
    private const string Air = "Kelvaro.Abilities.AirControlAbility";
    private const string RigidBody = "Kelvaro.Components.RigidbodyMover";
    private const string ShortClimb = "Kelvaro.Abilities.ShortClimb";

    /// <summary>
    /// Each row pairs a scene with a fragment its error must contain. Several sit right on a limit:
    /// a kill height of 5 against a hard landing of 5 is refused because it must be strictly above.
    /// The capsule row leaves the other fields at their defaults, so its minimum is 0.5 + 2 * 0.2 =
    /// 0.9 m, and 0.6 is too low.
    /// </summary>
    public static TheoryData<string, string> BadScenes => new()
    {
        { Body(Mover, "\"Gravity\": 0"), "object \"Body\", component \"Kelvaro.Components.Mover\", field \"Gravity\": must be a finite number below 0 (m/s², pulling down), got 0" },
        { Body(Mover, "\"Gravity\": 9.81"), "field \"Gravity\": must be a finite number below 0 (m/s², pulling down), got 9.81" },
        { Body(Mover, "\"Gravity\": \"-Infinity\""), "field \"Gravity\": must be a finite number below 0" },
        { Body(Air, "\"heightForHardLand\": 5, \"heightForKillOnLand\": 5"), "component \"Kelvaro.Abilities.AirControlAbility\", field \"heightForKillOnLand\": must be a finite number above heightForHardLand (5 m), got 5" },
        // The kill height kept its default of 7 m: the error names the component's own place.
        { Body(Air, "\"heightForHardLand\": 8"), "object \"Body\", component \"Kelvaro.Abilities.AirControlAbility\", field \"heightForKillOnLand\": must be a finite number above heightForHardLand (8 m), got 7" },
        { Body(Air, "\"jumpHeight\": -1"), "field \"jumpHeight\": must be a finite number of 0 or more (m), got -1" },
        { Body(RigidBody, "\"Gravity\": 0"), "component \"Kelvaro.Components.RigidbodyMover\", field \"Gravity\": must be a finite number below 0" },
        { Body(RigidBody, "\"GroundedRadius\": 0"), "field \"GroundedRadius\": must be a finite positive number, got 0" },
        { Body(ShortClimb, "\"maxClimbHeight\": 0.5"), "component \"Kelvaro.Abilities.ShortClimb\", field \"maxClimbHeight\": must be a finite number above minClimbHeight (0.5 m), got 0.5" },
        { Body(ShortClimb, "\"capsuleCastHeight\": 0.6"), "field \"capsuleCastHeight\": must be at least minClimbHeight + twice capsuleCastRadius (0.9 m), got 0.6" },
        // Overriding the shipped cat's value: the scene is named, where the value was written.
        { """{ "objects": [ { "id": "Cat", "template": "cat", "components": [ { "type": "Kelvaro.Components.Mover", "fields": { "Gravity": 0 } } ] } ] }""",
          "object \"Cat\", component \"Kelvaro.Components.Mover\", field \"Gravity\": must be a finite number below 0" },
    };

    [Theory]
    [MemberData(nameof(BadScenes))]
    public void A_bad_character_value_fails_the_scene_load_naming_where_and_keeps_the_previous_scene(string scene, string expected)
    {
        // A working scene is loaded first, so there is something to keep when the bad load fails.
        var w = KitWorld.Playground();
        string templates = SceneLoader.TemplatesFolder;
        Directory.CreateDirectory(Path.Combine(_root, "scenes"));
        File.WriteAllText(Path.Combine(_root, "scenes", "Bad.json"), scene);
        SceneLoader.ScenesFolder = Path.Combine(_root, "scenes");
        // Only the scenes folder is redirected. Templates keep the folder read above, because the
        // last row builds on the "cat" template.
        SceneLoader.TemplatesFolder = templates;

        var e = Assert.Throws<SceneLoadException>(() => SceneLoader.Check("Bad"));
        Assert.StartsWith("scenes/Bad.json: ", e.Message);
        Assert.Contains(expected, e.Message);

        // Unlike Check, LoadScene does not throw here: the same message lands in the log, and
        // after a step the old scene and its cat are still there.
        SceneManager.LoadScene("Bad");
        w.Step();
        Assert.Equal("playground", SceneManager.GetActiveScene().name);
        Assert.True(EngineObject.Exists(w.Cat));
        Assert.Contains(Log.Memory.Entries, l => l.Message == e.Message);
    }

    [Fact]
    public void A_bad_value_in_a_template_fails_its_instantiation_naming_the_template()
    {
        _ = new KitWorld();
        Directory.CreateDirectory(Path.Combine(_root, "scenes"));
        Directory.CreateDirectory(Path.Combine(_root, "templates"));
        File.WriteAllText(Path.Combine(_root, "templates", "lander.json"), Body(Air, "\"heightForHardLand\": 3, \"heightForKillOnLand\": 3"));
        SceneLoader.ScenesFolder = Path.Combine(_root, "scenes");
        SceneLoader.TemplatesFolder = Path.Combine(_root, "templates");

        var e = Assert.Throws<SceneLoadException>(() => SceneLoader.InstantiateTemplate("lander"));
        // The whole message is compared, so the path prefix must name the template file and not a
        // scene.
        Assert.Equal("templates/lander.json: object \"Body\", component \"Kelvaro.Abilities.AirControlAbility\", field \"heightForKillOnLand\": " +
                     "must be a finite number above heightForHardLand (3 m), got 3", e.Message);
        // The failure must leave no trace: neither the object nor its component may be found
        // afterwards.
        Assert.Null(GameObject.Find("Body"));
        Assert.Empty(EngineObject.FindObjectsOfType<AirControlAbility>());
    }
}
