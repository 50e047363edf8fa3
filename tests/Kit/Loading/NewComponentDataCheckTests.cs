/*
 * Feeds the scene loader one bad component field at a time and checks the wording of the error it
 * throws. Each theory row gives a component type, a JSON fragment for its field and the text
 * expected. The test writes them into a one-object scene in a temporary folder, points the static
 * SceneLoader at that folder and calls Check. Because the loader's settings are static, Dispose
 * resets the runtime after each row and then removes the folder.
 */
using Ledgecat.Engine;
using Ledgecat.Engine.Scenes;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Loading;

/// <summary>
/// Probe radii, lengths, times and speeds of the climbing, drop, push and platform components that
/// would crash a cast, give NaN or never end a move (and a stick knob's travel that would draw it
/// nowhere) fail the load, naming the field.
/// </summary>
public sealed class NewComponentDataCheckTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each theory row, so the Guid gives every row a folder of its
    /// own. This is just a path until the test creates the directories.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "ledgecat-new-data-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Runtime.Reset();
        // If the test stopped before creating the folder, Delete throws
        // DirectoryNotFoundException, which is an IOException and is swallowed here, so cleanup
        // does not hide the real failure.
        try { Directory.Delete(_root, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// JSON has no literal for infinity, so those rows pass it as a quoted string. Their expected
    /// text ends at the unit, leaving out how the value is printed, which works because the message
    /// is matched by substring. Rows for "above 0" fields use 0 or a negative, while "0 or more"
    /// fields need a negative or infinity to fail.
    /// </summary>
    [Theory]
    [InlineData("Kelvaro.Abilities.ClimbAbility", "\"capsuleRadius\": -0.15", "field \"capsuleRadius\": must be a finite number above 0 (m), got -0.15")]
    [InlineData("Kelvaro.Abilities.ClimbAbility", "\"sideCastRadius\": 0", "field \"sideCastRadius\": must be a finite number above 0 (m), got 0")]
    [InlineData("Kelvaro.Abilities.ClimbAbility", "\"capsuleCastDistance\": \"Infinity\"", "field \"capsuleCastDistance\": must be a finite number of 0 or more (m)")]
    [InlineData("Kelvaro.Abilities.ClimbAbility", "\"sideCastIterations\": -1", "field \"sideCastIterations\": must be a finite number of 0 or more (probes), got -1")]
    [InlineData("Kelvaro.Abilities.ClimbAbility", "\"startClimbMatchTime\": -0.15", "field \"startClimbMatchTime\": must be a finite number of 0 or more (s), got -0.15")]
    [InlineData("Kelvaro.Climbing.ClimbIK", "\"footOffset\": \"Infinity\"", "field \"footOffset\": must be a finite number (m)")]
    [InlineData("Kelvaro.Climbing.DropToClimb", "\"positionSmoothTime\": -0.1", "field \"positionSmoothTime\": must be a finite number above 0 (s), got -0.1")]
    [InlineData("Kelvaro.Climbing.DropToClimb", "\"SphereCastRadius\": \"Infinity\"", "field \"SphereCastRadius\": must be a finite number above 0 (m)")]
    [InlineData("Kelvaro.Abilities.PushAbility", "\"positionSmoothnessTime\": 0", "field \"positionSmoothnessTime\": must be a finite number above 0 (s), got 0")]
    [InlineData("Kelvaro.Abilities.PushAbility", "\"speed\": -2", "field \"speed\": must be a finite number of 0 or more (m/s), got -2")]
    [InlineData("Kelvaro.Abilities.AirControlAbility", "\"speedOnAir\": \"Infinity\"", "field \"speedOnAir\": must be a finite number of 0 or more (m/s)")]
    [InlineData("Kelvaro.Abilities.WallRun", "\"offsetFromWall\": \"Infinity\"", "field \"offsetFromWall\": must be a finite number of 0 or more (m)")]
    [InlineData("Kelvaro.Components.MovingPlatform", "\"speed\": \"Infinity\"", "field \"speed\": must be a finite number of 0 or more (m/s)")]
    [InlineData("Kelvaro.UI.MobileJoystick", "\"m_MoveRange\": \"Infinity\"", "field \"m_MoveRange\": must be a finite number of 0 or more (half-sizes of the base)")]
    [InlineData("Kelvaro.Components.MovingPlatform", "\"turnTime\": -0.5", "field \"turnTime\": must be a finite number of 0 or more (s), got -0.5")]
    public void A_value_that_cannot_work_fails_the_load_naming_the_field(string component, string fields, string expected)
    {
        _ = new KitWorld();
        Directory.CreateDirectory(Path.Combine(_root, "scenes"));
        File.WriteAllText(Path.Combine(_root, "scenes", "Bad.json"),
            $$"""{ "objects": [ { "name": "Body", "components": [ { "type": "{{component}}", "fields": { {{fields}} } } ] } ] }""");
        // The scene name "Bad" used below is looked up in this folder, so this has to be set
        // before Check runs.
        SceneLoader.ScenesFolder = Path.Combine(_root, "scenes");

        // Throws accepts exactly SceneLoadException: a cast or arithmetic exception escaping from
        // the component would fail the row.
        var e = Assert.Throws<SceneLoadException>(() => SceneLoader.Check("Bad"));
        // The object and component must stand directly before the field text, as in: object
        // "Body", component "Kelvaro.Abilities.PushAbility", field "speed": must be a finite
        // number of 0 or more (m/s), got -2.
        Assert.Contains($"object \"Body\", component \"{component}\", {expected}", e.Message);
    }
}
