/*
 * Carries one transition's settings as plain data without logic; `conditions` starts empty, so it
 * can be looped over unset.
 */
namespace Ledgecat.Engine.Animation;

/// <summary>A compiled automatic transition.</summary>
internal sealed class TransitionDef
{
    public int destination;
    public bool hasExitTime;
    public float exitTime;
    public float duration;
    public bool hasFixedDuration;
    public float offset;
    public ConditionDef[] conditions = [];
}
