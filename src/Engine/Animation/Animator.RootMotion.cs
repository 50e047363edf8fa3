using System.Numerics;

namespace Ledgecat.Engine.Animation;

public sealed partial class Animator
{
    private bool _matching;
    private int _matchInstance;
    private AvatarTarget _matchPart;
    private Vector3 _matchPosition;
    private Quaternion _matchRotation;
    private MatchTargetWeightMask _matchMask;
    private float _matchStart, _matchEnd;

    /// <summary>True from a target-matching request until its target time is reached, the state stops playing or it is interrupted.</summary>
    public bool isMatchingTarget => _matching;

    /// <summary>
    /// Bends the root motion of layer 0's current state so that <paramref name="targetBodyPart"/> reaches
    /// <paramref name="matchPosition"/> (per-axis weights) and the root turns to <paramref name="matchRotation"/>
    /// (rotation weight) exactly at <paramref name="targetNormalizedTime"/>, spreading the correction from
    /// <paramref name="startNormalizedTime"/>. Ignored during a transition, while matching, or once the state is past the target time.
    /// Times are within the current loop of a looping state.
    /// </summary>
    public void MatchTarget(Vector3 matchPosition, Quaternion matchRotation, AvatarTarget targetBodyPart, MatchTargetWeightMask weightMask,
        float startNormalizedTime, float targetNormalizedTime = 1f)
    {
        if (!Bind() || _matching) return;
        var layer = _playback!.layers[0];
        if (layer.inTransition) return;
        var inst = layer.current;
        float basis = layer.def.states[inst.state].loop ? MathF.Floor(inst.normalizedTime) : 0f;
        float end = basis + targetNormalizedTime;
        if (inst.normalizedTime >= end || targetNormalizedTime < startNormalizedTime) return;
        _matching = true;
        _matchInstance = inst.instanceId;
        _matchPart = targetBodyPart;
        _matchPosition = matchPosition;
        _matchRotation = Quaternion.Normalize(matchRotation);
        _matchMask = weightMask;
        _matchStart = basis + startNormalizedTime;
        _matchEnd = end;
    }

    /// <summary>Stops target matching; with <paramref name="completeMatch"/> the root jumps to where the match would have put it.</summary>
    public void InterruptMatchTarget(bool completeMatch = true)
    {
        if (!_matching) return;
        if (completeMatch && Bind())
        {
            var dp = Vector3.Zero;
            var dr = Quaternion.Identity;
            _matchStart = float.NegativeInfinity;
            Correct(ref dp, ref dr, 1f);
            transform.SetPositionAndRotation(transform.position + dp, Quaternion.Normalize(dr * transform.rotation));
        }
        _matching = false;
    }

    private void CorrectForTarget(ref Vector3 dp, ref Quaternion dr)
    {
        var inst = _playback!.layers[0].current;
        if (inst.instanceId != _matchInstance) { _matching = false; return; }
        float t = inst.normalizedTime;
        if (t < _matchStart) return;
        float from = MathF.Max(inst.previousTime, _matchStart);
        // Spread what is left of the error over what is left of the window; the last frame takes all of it.
        float f = t >= _matchEnd || _matchEnd - from <= 1e-6f ? 1f : Math.Clamp((t - from) / (_matchEnd - from), 0f, 1f);
        Correct(ref dp, ref dr, f);
        if (t >= _matchEnd) _matching = false;
    }

    /// <summary>Adds fraction <paramref name="f"/> of the error between the predicted body-part pose at the target time and the target.</summary>
    private void Correct(ref Vector3 dp, ref Quaternion dr, float f)
    {
        var layer = _playback!.layers[0];
        var inst = layer.current;
        var ev = _evaluator!;
        var p1 = transform.position + dp;
        var r1 = Quaternion.Normalize(dr * transform.rotation);
        ev.PredictRoot(layer, inst, inst.normalizedTime, _matchEnd, out var restPos, out float restYaw);
        float rw = Math.Clamp(_matchMask.rotationWeight, 0f, 1f) * f;
        if (rw > 0f)
        {
            var predicted = Quaternion.Normalize(r1 * RootMotionMath.Yaw(restYaw));
            var error = Quaternion.Normalize(_matchRotation * Quaternion.Inverse(predicted));
            var step = Quaternion.Slerp(Quaternion.Identity, error, rw);
            dr = Quaternion.Normalize(step * dr);
            r1 = Quaternion.Normalize(step * r1);
        }
        var endRot = Quaternion.Normalize(r1 * RootMotionMath.Yaw(restYaw));
        var predictedPart = p1 + Vector3.Transform(restPos, r1) + Vector3.Transform(PartOffsetAtEnd(layer, inst), endRot);
        var e = (_matchPosition - predictedPart) * Vector3.Clamp(_matchMask.positionXYZWeight, Vector3.Zero, Vector3.One);
        dp += e * f;
    }

    private Vector3 PartOffsetAtEnd(LayerPlayback layer, StatePlayback inst)
    {
        int bone = _matchPart switch
        {
            AvatarTarget.Body => HumanIndex(HumanBodyBones.Hips),
            AvatarTarget.LeftFoot => HumanIndex(HumanBodyBones.LeftFoot),
            AvatarTarget.RightFoot => HumanIndex(HumanBodyBones.RightFoot),
            AvatarTarget.LeftHand => HumanIndex(HumanBodyBones.LeftHand),
            AvatarTarget.RightHand => HumanIndex(HumanBodyBones.RightHand),
            _ => -1,
        };
        return bone < 0 ? Vector3.Zero : _evaluator!.BoneInRootAt(layer, inst, _matchEnd, bone);
    }

    private int HumanIndex(HumanBodyBones b) => _avatar?.HumanBoneIndex(b) ?? -1;
}
