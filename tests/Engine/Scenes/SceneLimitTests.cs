/*
 * Checks that numbers too large for floats or physics are refused while the scene in use stays as
 * it was. The constructor loads a scene "Good" with one object, Keeper, and clears the probe log,
 * so later entries come from the test itself. Each case then writes "Bad", tries to load it and
 * expects one error, Keeper still in place and an empty log. A last test lets a scene fail later,
 * while waking, where the previous scene has to be brought back.
 */
using Ledgecat.Engine.Scenes;

namespace Ledgecat.Engine.Tests.Scenes;

/// <summary>Sizes, scales and places the physics or floats cannot take are refused before the current scene goes.</summary>
public sealed class SceneLimitTests : IDisposable
{
    private readonly SceneFolder _folder;

    public SceneLimitTests()
    {
        Runtime.Reset();
        Log.ConsoleEnabled = false;
        // The log is static and may hold entries from other tests. It is cleared again after the
        // load below, because waking Keeper writes to it too.
        Probe.Log.Clear();
        _folder = new SceneFolder();
        _folder.Scene("Good", """{ "objects": [ { "name": "Keeper", "components": [ { "type": "Probe" } ] } ] }""");
        SceneManager.LoadScene("Good");
        Probe.Log.Clear();
    }

    public void Dispose() => _folder.Dispose();

    private const string Box = """{ "type": "BoxCollider" }""";

    /// <summary>
    /// The box and more texts are pasted in directly after a value, so they must bring their own
    /// leading comma: passing , "scale": 1e20 gives "name": "Box", "scale": 1e20. The object Floor
    /// is valid and comes first, so its Probe would show in the log if part of a refused scene
    /// woke.
    /// </summary>
    private static string Scene(string box, string components = Box, string more = "") =>
        $$"""{ "objects": [ { "name": "Floor", "components": [ { "type": "BoxCollider" }, { "type": "Probe" } ] }, { "name": "Box"{{box}}, "components": [ {{components}} ] }{{more}} ] }""";

    /// <summary>
    /// Each row holds a label, the scene text and the start of the message after the file name. The
    /// limits differ: 1e39 fits a double but not a float, whose largest value is about 3.4e38, and
    /// 1e400 does not fit a double either. In the hierarchy row each number is acceptable alone,
    /// but scales of 1e4 and 1e4 on a size of 100 make 1e10 m.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        { "a huge uniform scale", Scene(""", "scale": 1e20"""), "object \"Box\", field \"scale\": 1e20 is out of range" },
        { "a scale beyond a float", Scene(""", "scale": [1, 1e308, 1]"""), "object \"Box\", field \"scale\": expected [x, y, z] of finite numbers, got 1e308 in it" },
        { "a far position", Scene(""", "position": [0, -2e6, 0]"""), "object \"Box\", field \"position\": [0, -2e6, 0] is out of range" },
        { "a rotation beyond a float", Scene(""", "rotation": [1e39, 0, 0]"""), "object \"Box\", field \"rotation\": expected [x, y, z] Euler angles in degrees (or a quaternion [x, y, z, w]) of finite numbers" },
        { "a huge box size", Scene("", """{ "type": "BoxCollider", "fields": { "size": [1e20, 1, 1] } }"""), "object \"Box\", component \"Ledgecat.Engine.Physics.BoxCollider\": the collider reaches 1e20 m" },
        { "a huge sphere", Scene("", """{ "type": "SphereCollider", "fields": { "radius": 1e30 } }"""), "object \"Box\", component \"Ledgecat.Engine.Physics.SphereCollider\": the collider reaches 1e30 m" },
        { "an infinite radius", Scene("", """{ "type": "SphereCollider", "fields": { "radius": "Infinity" } }"""), "object \"Box\", component \"Ledgecat.Engine.Physics.SphereCollider\": the collider's size or place is not a finite number" },
        {
            "scales that multiply down the hierarchy",
            Scene(""", "scale": 1e4""", """{ "type": "Probe" }""", """, { "name": "Child", "parent": "#Box", "scale": 1e4, "components": [ { "type": "BoxCollider", "fields": { "size": [100, 1, 1] } } ] }"""),
            "object \"Child\", component \"Ledgecat.Engine.Physics.BoxCollider\": the collider reaches 1e10 m"
        },
        { "a float field beyond a float", Scene("", """{ "type": "Probe", "fields": { "speed": 1e39 } }"""), "object \"Box\", component \"Probe\", field \"speed\": the number 1e39 is out of range for a float" },
        { "a number beyond a double", Scene("", """{ "type": "Probe", "fields": { "weights": [1e400] } }"""), "object \"Box\", component \"Probe\", field \"weights[0]\": the number 1e400 is out of range" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_value_out_of_range_is_refused_and_the_current_scene_stays(string why, string json, string message)
    {
        _folder.Scene("Bad", json);
        SceneManager.LoadScene("Bad");

        var error = Assert.Single(Log.Memory.Errors);
        // Only the start is compared, so a message may go on with advice or limits; the label
        // tells which row failed.
        Assert.True(error.StartsWith("scenes/Bad.json: " + message, StringComparison.Ordinal), $"{why}: {error}");
        Assert.Equal("Good", SceneManager.GetActiveScene().name);
        Assert.Equal(["Keeper"], SceneManager.GetActiveScene().GetRootGameObjects().Select(g => g.name));
        Assert.Empty(Probe.Log); // nothing of the bad scene woke, nothing of the good one was torn down
    }

    [Fact]
    public void A_scene_that_throws_while_waking_gives_way_to_the_previous_scene_again()
    {
        GameLoop.RethrowExceptions = true; // so a script's Awake failure reaches the loader
        _folder.Scene("Boom", """{ "objects": [ { "name": "First", "components": [ { "type": "Probe" } ] }, { "name": "Second", "components": [ { "type": "ThrowsOnAwake" } ] } ] }""");

        // The scene passes the checks and its objects are created, so the failure comes when
        // Second wakes, after the switch has begun.
        SceneManager.LoadScene("Boom");

        Assert.StartsWith("scenes/Boom.json: building failed: InvalidOperationException: awake failed", Assert.Single(Log.Memory.Errors));
        Assert.Equal("Good", SceneManager.GetActiveScene().name);
        Assert.Equal(["Keeper"], SceneManager.GetActiveScene().GetRootGameObjects().Select(g => g.name));
        // The last entry shows Keeper being enabled again after the failure, so the old scene is
        // running and not merely listed as active.
        Assert.Equal("Keeper.OnEnable", Probe.Log[^1]);
        // First was built without fault but goes with the rest of its scene.
        Assert.Null(GameObject.Find("First"));
    }
}

/// <summary>A script whose Awake fails.</summary>
public sealed class ThrowsOnAwake : MonoBehaviour
{
    /// <summary>
    /// The constructor works and Awake throws, so this fails later than Exploding, which cannot be
    /// created at all.
    /// </summary>
    protected override void Awake() => throw new InvalidOperationException("awake failed");
}
