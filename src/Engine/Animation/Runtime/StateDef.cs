/*
 * Holds a state's data ready for playback; a parameter index of -1 means none, which
 * `StatePlayback.Refresh` reads as multiplier 1 and no mirroring.
 */
namespace Ledgecat.Engine.Animation;

/// <summary>A compiled state: hashes, flattened motion and transitions.</summary>
internal sealed class StateDef
{
    public required AnimatorState state;
    public required string path;
    public int fullPathHash, pathHash, shortNameHash, tagHash;
    public MotionNode? motion;
    public LeafDef[] leaves = [];
    public bool loop;
    public int speedParameter = -1;
    public int mirrorParameter = -1;
    public TransitionDef[] transitions = [];
}
