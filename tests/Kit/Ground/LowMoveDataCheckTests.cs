/*
 * Writes a small scene with one bad ability field to a temporary folder and expects the scene
 * check to reject it with a message naming the component and field. Each case supplies the
 * ability, the JSON field text and the end of the expected message. The scene loader's folder is
 * global state, so Dispose resets the runtime before deleting the files.
 */
using Ledgecat.Engine;
using Ledgecat.Engine.Scenes;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Ground;

/// <summary>Crouch, crawl and roll sizes that cannot work fail the load, naming the field.</summary>
public sealed class LowMoveDataCheckTests : IDisposable
{
    /// <summary>
    /// A new GUID per test instance keeps the cases from sharing a Bad.json.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "ledgecat-low-move-data-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Runtime.Reset();
        // A folder that is missing or still in use raises an IOException, which must not fail the
        // test.
        try { Directory.Delete(_root, recursive: true); } catch (IOException) { }
    }

    [Theory]
    [InlineData("Crouch", "\"capsuleHeightOnCrouch\": 0", "field \"capsuleHeightOnCrouch\": must be a finite number above 0 (m), got 0")]
    [InlineData("Crouch", "\"speed\": -3", "field \"speed\": must be a finite number of 0 or more (m/s), got -3")]
    [InlineData("Crawl", "\"capsuleHeightOnCrawl\": -0.5", "field \"capsuleHeightOnCrawl\": must be a finite number above 0 (m), got -0.5")]
    [InlineData("Crawl", "\"MaxHeightToStartCrawl\": \"Infinity\"", "field \"MaxHeightToStartCrawl\": must be a finite number above 0 (m)")]
    [InlineData("Roll", "\"rollSpeed\": -7", "field \"rollSpeed\": must be a finite number of 0 or more (m/s), got -7")]
    [InlineData("Roll", "\"capsuleHeightOnRoll\": 0", "field \"capsuleHeightOnRoll\": must be a finite number above 0 (m), got 0")]
    public void A_size_or_speed_that_cannot_work_fails_the_load_naming_the_field(string ability, string fields, string expected)
    {
        _ = new KitWorld();
        Directory.CreateDirectory(Path.Combine(_root, "scenes"));
        // With two dollar signs, double braces insert a value and single braces are plain JSON.
        // Infinity is passed as a quoted string because JSON has no number for it.
        File.WriteAllText(Path.Combine(_root, "scenes", "Bad.json"),
            $$"""{ "objects": [ { "name": "Body", "components": [ { "type": "Kelvaro.Abilities.{{ability}}", "fields": { {{fields}} } } ] } ] }""");
        SceneLoader.ScenesFolder = Path.Combine(_root, "scenes");

        var e = Assert.Throws<SceneLoadException>(() => SceneLoader.Check("Bad"));
        // The component name is joined to the expected text, so a message naming the right field
        // on another component would fail.
        Assert.Contains($"component \"Kelvaro.Abilities.{ability}\", {expected}", e.Message);
    }
}
