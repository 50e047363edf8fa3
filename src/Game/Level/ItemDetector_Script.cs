using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

/// <summary>On the player: reports the checkpoint volumes it runs into to the level controller.</summary>
public class ItemDetector_Script : MonoBehaviour
{
    /// <summary>The tag of a checkpoint volume, exactly as spelt.</summary>
    public const string CheckpointTag = "Checkpoint";

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other) => Entered(other.gameObject);

    internal static void Entered(GameObject volume)
    {
        if (volume.tag != CheckpointTag) return;
        // A level without a controller has no checkpoints to keep.
        if (LevelController.instance is { } level && EngineObject.Exists(level)) level.EnteredCheckPoint(volume);
    }
}
