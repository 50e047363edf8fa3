using System.Globalization;
using System.Numerics;
using Kelvaro.Controller;
using Ledgecat.Engine;
using Ledgecat.Engine.Input;
using Ledgecat.Engine.Physics;

/// <summary>
/// The end of a level: a trigger volume that, the first time the player enters it, stops the
/// cat, keeps the best time and shows the level-complete panel with the time and the way on.
/// The clock counts scaled time from the level's load, so a pause does not count.
/// </summary>
public class LevelFinish : MonoBehaviour
{
    /// <summary>The scene the panel's "Next level" button loads; empty for the last level.</summary>
    public string nextLevel = "";

    /// <summary>The panel to show; when unset, the scene's own.</summary>
    public LevelCompletePanel? panel;

    float _elapsed;
    bool _finished;

    /// <summary>Seconds of play so far (frozen at the finish).</summary>
    public float Elapsed => _elapsed;

    /// <summary>True once the player has reached the finish.</summary>
    public bool Finished => _finished;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!_finished) _elapsed += Time.deltaTime;
    }

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.tag == "Player") Finish(other.gameObject);
    }

    /// <summary>Ends the level for <paramref name="player"/> (once).</summary>
    public void Finish(GameObject player)
    {
        if (_finished) return;
        _finished = true;
        StopPlayer(player);
        if (LevelController.instance is { } level && EngineObject.Exists(level)) level.EndTimedAds();
        string scene = SceneManager.GetActiveScene().name;
        var record = LevelRecords.Record(scene, _elapsed);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Level complete {scene} {_elapsed:0.0} s"));
        PlatformSdks.Analytics.NewDesignEvent("LevelComplete" + scene);
        if (!EngineObject.Exists(panel)) panel = FindObjectOfType<LevelCompletePanel>();
        if (EngineObject.Exists(panel)) panel!.Show(_elapsed, record, nextLevel);
        else Log.Error($"{name}: no level-complete panel in the scene");
    }

    // The cat comes to rest under the panel: its controller, which copies input (the on-screen and
    // bound axes alike) into the abilities' record, goes off, and that record is left with nothing held.
    static void StopPlayer(GameObject player)
    {
        if (player.GetComponent<PlayerInput>() is { } input) input.enabled = false;
        if (player.GetComponent<TPSPlayerController>() is not { } controller) return;
        if (controller.Scheduler?.characterActions is { } actions)
        {
            actions.move = Vector2.Zero;
            actions.jump = actions.walk = actions.roll = actions.crouch = false;
            actions.crawl = actions.zoom = actions.interact = false;
        }
        controller.enabled = false;
    }
}
