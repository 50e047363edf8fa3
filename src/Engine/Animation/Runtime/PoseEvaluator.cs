/*
 * Turns the playing states of all layers into one skeleton pose per call of Evaluate. Layer 0 is
 * written straight into the output arrays and alone supplies root motion and curve values; each
 * further layer is resolved into a scratch pose and blended over the output through its bone mask.
 * SampleInstance handles one state, or both states of a cross-fade, and passes each weighted leaf
 * clip to the accumulators and to CollectEvents. Time is not moved here: Evaluate reads the times
 * and weights that ControllerPlayback.Advance left behind.
 */
using System.Numerics;

namespace Ledgecat.Engine.Animation;

/// <summary>
/// Samples a controller's playing states into a skeleton pose (local bone rotations and positions), sums the
/// root motion of layer 0, collects passed events and writes clip-driven parameters. Allocation-free per frame.
/// </summary>
internal sealed partial class PoseEvaluator
{
    private readonly Avatar _avatar;
    /// <summary>
    /// Maps a bone index to the bone that receives its motion when a state plays mirrored.
    /// </summary>
    private readonly int[] _mirror;
    private readonly ClipBinding[] _bindings;
    private readonly Vector4[] _rotAcc;
    private readonly float[] _rotWeight;
    private readonly Vector3[] _posAcc;
    private readonly float[] _posWeight;
    /// <summary>
    /// Scratch pose for the layers above the base and for BoneInRootAt.
    /// </summary>
    private readonly Quaternion[] _layerRot;
    private readonly Vector3[] _layerPos;
    private readonly bool[][] _layerMasks;
    private readonly float[] _curveSum;
    private readonly float[] _curveWeight;
    private PendingEvent[] _events = new PendingEvent[8];

    public PoseEvaluator(ControllerDefinition def, Avatar avatar)
    {
        _avatar = avatar;
        _mirror = avatar.MirrorMap;
        int n = avatar.bones.Count;
        // Keeps the order of def.clips, because LeafDef.clipIndex indexes this array.
        _bindings = [.. def.clips.Select(c => ClipBinding.Bind(c, avatar, def))];
        rotations = new Quaternion[n];
        positions = new Vector3[n];
        _rotAcc = new Vector4[n];
        _rotWeight = new float[n];
        _posAcc = new Vector3[n];
        _posWeight = new float[n];
        _layerRot = new Quaternion[n];
        _layerPos = new Vector3[n];
        _layerMasks = [.. def.layers.Select(l => MaskOf(l, avatar))];
        _curveSum = new float[def.parameters.Length];
        _curveWeight = new float[def.parameters.Length];
        // Gives readers a valid pose before the first Evaluate.
        for (int i = 0; i < n; i++) { rotations[i] = avatar.bones[i].restRotation; positions[i] = avatar.bones[i].restPosition; }
    }

    /// <summary>Local bone rotations of the last evaluation.</summary>
    public readonly Quaternion[] rotations;

    /// <summary>Local bone positions of the last evaluation.</summary>
    public readonly Vector3[] positions;

    /// <summary>Root travel of the last evaluation in the root's frame before it (metres).</summary>
    public Vector3 rootDeltaPosition;

    /// <summary>Root turn of the last evaluation, degrees.</summary>
    public float rootDeltaYaw;

    public int eventCount;

    /// <summary>
    /// Valid only until the next Evaluate, which restarts the count and overwrites the buffer.
    /// </summary>
    public ReadOnlySpan<PendingEvent> events => _events.AsSpan(0, eventCount);

    /// <summary>
    /// A second call without an Advance in between measures the same time span and reports the same
    /// root travel again.
    /// </summary>
    public void Evaluate(ControllerPlayback playback)
    {
        eventCount = 0;
        rootDeltaPosition = Vector3.Zero;
        rootDeltaYaw = 0f;
        var layers = playback.layers;
        for (int l = 0; l < layers.Length; l++)
        {
            var layer = layers[l];
            float lw = l == 0 ? 1f : Math.Clamp(layer.weight, 0f, 1f);
            // The entry flags are cleared although nothing is sampled, so that a layer faded in
            // later does not deliver events of an entry long past.
            if (l > 0 && lw <= 0f) { ClearFresh(layer); continue; }
            BeginAccumulate();
            float tw = layer.transitionWeight;
            if (l == 0) BeginCurves();
            SampleInstance(playback, layer, layer.current, 1f - tw, lw, l == 0);
            if (layer.inTransition) SampleInstance(playback, layer, layer.next, tw, lw, l == 0);
            if (l == 0)
            {
                // No mask is applied to the base layer, and its weight is taken as 1.
                Resolve(rotations, positions);
                // Runs after the state machines have advanced, so their conditions see these
                // values at the next Advance.
                WriteCurves(playback.parameters);
            }
            else
            {
                Resolve(_layerRot, _layerPos);
                Override(_layerMasks[l], lw);
            }
        }
    }

    private void SampleInstance(ControllerPlayback playback, LayerPlayback layer, StatePlayback inst, float stateWeight, float layerWeight, bool baseLayer)
    {
        var state = layer.def.states[inst.state];
        var leaves = state.leaves;
        // The flag lasts for one evaluation, even when the weight is zero and the method returns
        // early.
        bool fresh = inst.fresh;
        inst.fresh = false;
        if (stateWeight <= 0f) return;
        for (int i = 0; i < leaves.Length; i++)
        {
            // The leaf's share within the state times the state's share in the cross-fade; the
            // layer weight enters only through Override and the event weight.
            float w = inst.weights[i] * stateWeight;
            if (w <= 0f) continue;
            ref readonly var leaf = ref leaves[i];
            var binding = _bindings[leaf.clipIndex];
            float clipTime = StatePlayback.ClipTime(leaf, inst.normalizedTime);
            AccumulateClip(binding, clipTime, w, inst.mirror);
            if (baseLayer)
            {
                AccumulateCurves(binding, clipTime, w);
                if (leaf.clip.rootMotion != null)
                {
                    RootMotionMath.Delta(leaf.clip, inst.previousTime, inst.normalizedTime, out var dp, out float dy);
                    // Mirroring reverses sideways travel and the turn but keeps forward and
                    // vertical motion.
                    if (inst.mirror) { dp.X = -dp.X; dy = -dy; }
                    rootDeltaPosition += dp * w;
                    rootDeltaYaw += dy * w;
                }
            }
            if (binding.events.Length > 0) CollectEvents(binding, leaf, inst, state, fresh, w * layerWeight);
        }
    }

    private static void ClearFresh(LayerPlayback layer)
    {
        layer.current.fresh = false;
        layer.next.fresh = false;
    }

    private void CollectEvents(ClipBinding binding, in LeafDef leaf, StatePlayback inst, StateDef state, bool fresh, float weight)
    {
        float a = inst.previousTime, b = inst.normalizedTime;
        // Without forward movement no event can be crossed, except one exactly at the entry point.
        if (b <= a && !fresh) return;
        float len = leaf.clip.length;
        foreach (var evt in binding.events)
        {
            // In a looping clip an event at 0.25 is passed between 0.9 and 1.3, since the floors
            // of 0.65 and 1.05 differ. One step spanning several loops still reports it once.
            float e = evt.time / len;
            bool passed;
            if (leaf.clip.loop)
            {
                // Crossed e + k for some whole k; an event at the entry point counts on the first frame.
                passed = MathF.Floor(a - e) < MathF.Floor(b - e) || (fresh && a - MathF.Floor(a) == e);
                if (e >= 1f) passed = false;
            }
            else
            {
                // The start is excluded and the end included, so neighbouring frames do not report
                // an event twice; the entry frame includes its start as well. Clamping lets an
                // event at 1 fire on a step from 0.9 to 1.2 and not on the one after.
                float ca = Math.Clamp(a, 0f, 1f), cb = Math.Clamp(b, 0f, 1f);
                passed = (fresh ? ca <= e : ca < e) && e <= cb && !(ca == cb && !fresh);
            }
            if (!passed) continue;
            // The larger buffer is kept, so only a new peak of events allocates.
            if (eventCount == _events.Length) Array.Resize(ref _events, _events.Length * 2);
            _events[eventCount++] = new PendingEvent(evt, new AnimatorClipInfo(leaf.clip, weight), inst.Info(state));
        }
    }
}
