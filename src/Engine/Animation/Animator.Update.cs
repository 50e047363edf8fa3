/*
 * Advances the state machines, evaluates the pose and writes it to the bones, then turns the
 * evaluator's root motion into world-space deltas. Events, root motion and IK follow in that
 * order, so IK bends limbs that are already posed and moved. Root motion and IK share the script
 * list gathered once per frame.
 */
using System.Numerics;

namespace Ledgecat.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>Advances the animator by <paramref name="deltaTime"/> seconds outside the frame loop (tools, tests, previews).</summary>
    public void Update(float deltaTime)
    {
        if (isActiveAndEnabled) UpdateFrame(deltaTime);
    }

    /// <summary>One frame: state machines, pose, events, root motion, IK.</summary>
    internal void UpdateFrame(float deltaTime)
    {
        if (!Bind()) return;
        var pb = _playback!;
        var ev = _evaluator!;
        float dt = deltaTime * speed;
        pb.Advance(dt);
        ev.Evaluate(pb);
        WritePose(ev);

        var rot = transform.rotation;
        var dp = Vector3.Transform(ev.rootDeltaPosition, rot);
        var dr = RootMotionMath.Yaw(ev.rootDeltaYaw);
        // Must run before the deltas are stored, because move handlers and the built-in root
        // motion read the stored values.
        if (_matching) CorrectForTarget(ref dp, ref dr);
        deltaPosition = dp;
        deltaRotation = dr;
        // Divides by unscaled time, so speed shows in the velocity: at speed 2 a 0.02 s frame
        // plays 0.04 s of motion but divides by 0.02.
        velocity = deltaTime > 0f ? dp / deltaTime : Vector3.Zero;

        gameObject.GetComponents(_scripts);
        if (fireEvents && ev.eventCount > 0) DeliverEvents(ev);
        DeliverRootMotion();
        if (isActiveAndEnabled) RunIK();
    }

    private void WritePose(PoseEvaluator ev)
    {
        var rot = ev.rotations;
        var pos = ev.positions;
        for (int i = 0; i < _bones.Length; i++)
        {
            var b = _bones[i];
            if (b is null) continue;
            b.SetLocalPositionAndRotation(pos[i], rot[i]);
        }
    }

    private void DeliverRootMotion()
    {
        bool handled = false;
        foreach (var s in _scripts)
        {
            if (!s.HandlesAnimatorMove || !s.isActiveAndEnabled) continue;
            handled = true;
            s.CallAnimatorMove();
        }
        if (!handled && applyRootMotion) ApplyBuiltinRootMotion();
    }

    private void DeliverEvents(PoseEvaluator ev)
    {
        // Copy first: a receiver may change the animator and trigger another evaluation.
        int n = ev.eventCount;
        // The live count is tested too, since a nested evaluation may leave fewer events than n.
        for (int i = 0; i < n && i < ev.eventCount; i++)
        {
            var e = ev.events[i];
            if (e.source.functionName.Length == 0) continue;
            // One object serves all deliveries, so a receiver that keeps it sees later events
            // overwrite it.
            var d = _delivery;
            d.CopyFrom(e.source);
            d.animatorClipInfo = e.clipInfo;
            d.animatorStateInfo = e.stateInfo;
            gameObject.SendMessage(d.functionName, d);
            if (!isActiveAndEnabled) return;
        }
    }
}
