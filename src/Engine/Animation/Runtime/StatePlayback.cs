/*
 * Tracks where one entered state is in its motion. `Enter` sets the start time, `Refresh` derives
 * weights, length and multiplier from the parameters, and `Advance` moves the time using that
 * length and multiplier, so refresh first or the step uses old values. The state's definition is
 * passed in on each call; only its index is kept here.
 */
namespace Ledgecat.Engine.Animation;

/// <summary>One playing instance of a state: its unwrapped normalised time and its leaves' current weights.</summary>
internal sealed class StatePlayback
{
    private static int s_nextInstance;

    public StatePlayback(int maxLeaves) => weights = new float[Math.Max(1, maxLeaves)];

    public int state = -1;
    public int instanceId;
    /// <summary>
    /// Not wrapped: 2.25 is a quarter into the third cycle, which `ClipTime` reduces to 0.25 for
    /// looping clips.
    /// </summary>
    public float normalizedTime;
    public float previousTime;
    public bool fresh;
    public bool mirror;
    public float length = 1f;
    public float speedMultiplier = 1f;
    public readonly float[] weights;

    public void Enter(int stateIndex, float time)
    {
        state = stateIndex;
        instanceId = ++s_nextInstance;
        normalizedTime = previousTime = time;
        fresh = true;
    }

    /// <summary>
    /// Copies the weights into this object's own array, so both sides need arrays of matching size.
    /// </summary>
    public void CopyFrom(StatePlayback other)
    {
        state = other.state;
        instanceId = other.instanceId;
        normalizedTime = other.normalizedTime;
        previousTime = other.previousTime;
        fresh = other.fresh;
        mirror = other.mirror;
        length = other.length;
        speedMultiplier = other.speedMultiplier;
        Array.Copy(other.weights, weights, weights.Length);
    }

    /// <summary>Leaf weights, blended length (seconds at speed 1), mirror and speed multiplier from the parameters.</summary>
    public void Refresh(StateDef def, ParameterSet parameters)
    {
        var leaves = def.leaves;
        Array.Clear(weights, 0, leaves.Length);
        float len = 0f;
        if (def.motion != null)
        {
            BlendWeights.Compute(def.motion, 1f, parameters.values, weights);
            // Each leaf adds its weighted playing time: weights 0.25 and 0.75 on clips of 1 s and
            // 2 s at scale 1 give 1.75 s.
            for (int i = 0; i < leaves.Length; i++) len += weights[i] * leaves[i].clip.length / MathF.Max(1e-4f, MathF.Abs(leaves[i].timeScale));
        }
        // `Advance` divides by this, so a state without usable motion counts as one second long.
        length = len > 1e-5f ? len : 1f;
        speedMultiplier = def.speedParameter >= 0 ? parameters.Get(def.speedParameter) : 1f;
        mirror = def.mirrorParameter >= 0 && parameters.Get(def.mirrorParameter) != 0f;
    }

    public void Advance(StateDef def, float deltaTime)
    {
        previousTime = normalizedTime;
        normalizedTime += deltaTime * def.state.speed * speedMultiplier / length;
    }

    /// <summary>Clip time (seconds) of leaf <paramref name="leaf"/> at normalised time <paramref name="t"/>.</summary>
    public static float ClipTime(in LeafDef leaf, float t) =>
        leaf.clip.loop ? (t - MathF.Floor(t)) * leaf.clip.length : Math.Clamp(t, 0f, 1f) * leaf.clip.length;

    public AnimatorStateInfo Info(StateDef def) => new(def.fullPathHash, def.shortNameHash, def.pathHash, def.tagHash, normalizedTime,
        length / MathF.Max(1e-4f, MathF.Abs(def.state.speed)), def.state.speed, speedMultiplier, def.loop);
}
