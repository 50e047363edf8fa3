/*
 * Places the hands and feet for layer 0 of the animator's IK request. OnAnimatorIK first moves the
 * blend weights towards targets that RunIK, StopIK and the hand setters choose. Each hand then
 * gets a marker on the held ledge and one towards its jump target, and its goal is a blend of the
 * two. Each foot is probed against the wall and carries a smoothed depth offset from pass to pass.
 * The masks and wall hit come from UpdateIKReferences, and each goal is read from the animator
 * before it is overwritten.
 */
using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Physics;

namespace Kelvaro.Climbing;

public partial class ClimbIK
{
    private const int TopProbes = 20;
    private const float TopProbeStep = 0.075f;
    private const float TopProbeRadius = 0.1f;
    private const float TopProbeLength = 1.5f;
    /// <summary>
    /// Accepts tops tilted up to about 41 degrees (acos 0.75), which rules out the ledge's side
    /// faces.
    /// </summary>
    private const float MinTopNormalY = 0.75f;
    private const float MinHandDepth = 0.2f;
    private const float FootProbeRadius = 0.1f;
    private const float FootProbeLength = 1f;
    private const float FootSmoothing = 0.1f;

    private static readonly int HangWeightId = Animator.StringToHash("HangWeight");
    private static readonly int FootIKId = Animator.StringToHash("FootIK");
    private static readonly int HandHorOffsetId = Animator.StringToHash("HandHorOffset");
    private static readonly int LeftHandId = Animator.StringToHash("LeftHand");
    private static readonly int RightHandId = Animator.StringToHash("RightHand");

    /// <summary>
    /// Each top probe overwrites this buffer, so its hits must be read before the next cast; hits
    /// past 16 are not stored.
    /// </summary>
    private readonly RaycastHit[] _hits = new RaycastHit[16];

    protected override void OnAnimatorIK(int layerIndex)
    {
        if (layerIndex != 0 || !applyIK || _animator is null) return;
        // Faded out and staying so (every frame off the ledges): at weight 0 the pass would move
        // nothing, so its 42 probes are skipped.
        if (_weightIK == 0f && _weightTarget == 0f) return;
        float dt = Time.deltaTime;
        // The step was sized from the weight at the time of the call: RunIK at 0.25 gives 0.75 /
        // 0.12 = 6.25 per second.
        if (!Mathf.Approximately(_weightIK, _weightTarget))
            _weightIK = Mathf.MoveTowards(_weightIK, _weightTarget, _weightStep * dt);

        HandsOnLedge();
        HandsToJumpTargets();
        if (!Mathf.Approximately(_leftHandIKWeight, _lhTargetWeight))
            _leftHandIKWeight = Mathf.MoveTowards(_leftHandIKWeight, _lhTargetWeight, _lhStep * dt);
        if (!Mathf.Approximately(_rightHandIKWeight, _rhTargetWeight))
            _rightHandIKWeight = Mathf.MoveTowards(_rightHandIKWeight, _rhTargetWeight, _rhStep * dt);
        // Both source markers must already be set for this pass, or the hand would blend towards
        // last frame's places.
        _leftHandFinalIK.position = Vector3.Lerp(_leftHandOnLedgeEffector.position, _leftHandJumpEffector.position,
            Math.Clamp(_leftHandIKWeight, 0f, 1f));
        _rightHandFinalIK.position = Vector3.Lerp(_rightHandOnLedgeEffector.position, _rightHandJumpEffector.position,
            Math.Clamp(_rightHandIKWeight, 0f, 1f));
        Apply(AvatarIKGoal.RightHand, _weightIK, _rightHandFinalIK.position);
        Apply(AvatarIKGoal.LeftHand, _weightIK, _leftHandFinalIK.position);

        // Runs even when the foot weight is 0, so the offset is current when the feet are next
        // corrected.
        _rightFootDelta = FootAgainstWall(AvatarIKGoal.RightFoot, _rightFootEffector, _rightFootDelta);
        _leftFootDelta = FootAgainstWall(AvatarIKGoal.LeftFoot, _leftFootEffector, _leftFootDelta);
        // Feet are corrected only while braced, and only where the clip lets them.
        float footWeight = (1f - _animator.GetFloat(HangWeightId)) * _animator.GetFloat(FootIKId) * _weightIK;
        // HangWeight 0.25, FootIK 1 and master weight 0.5 give 0.75 * 1 * 0.5 = 0.375; HangWeight
        // 1 gives 0 and Apply skips the feet.
        Apply(AvatarIKGoal.RightFoot, footWeight, _rightFootEffector.position);
        Apply(AvatarIKGoal.LeftFoot, footWeight, _leftFootEffector.position);
    }

    private void Apply(AvatarIKGoal goal, float weight, Vector3 position)
    {
        // Every pass starts with the goals at weight 0: an idle correction leaves them to the IK scheduler.
        if (weight <= 0f) return;
        _animator!.SetIKPositionWeight(goal, weight);
        _animator.SetIKPosition(goal, position);
    }

    private void HandsOnLedge()
    {
        var animator = _animator!;
        _leftHandOnLedgeEffector.position = animator.GetIKPosition(AvatarIKGoal.LeftHand);
        _rightHandOnLedgeEffector.position = animator.GetIKPosition(AvatarIKGoal.RightHand);

        // The curve cancels the shift: an offset of 0.2 with HandHorOffset at 0.25 moves each hand
        // 0.15 towards the other, and at 1 not at all.
        float inwards = handIKOffset.X * (1f - animator.GetFloat(HandHorOffsetId));
        _leftHandOnLedgeEffector.localPosition += new Vector3(inwards, 0f, 0f);
        _rightHandOnLedgeEffector.localPosition -= new Vector3(inwards, 0f, 0f);
        _leftHandOnLedgeEffector.localRotation = handIKRotation;
        _rightHandOnLedgeEffector.localRotation = handIKRotation;

        float rightTop = LedgeTopUnder(_rightHandOnLedgeEffector.position);
        float leftTop = LedgeTopUnder(_leftHandOnLedgeEffector.position);
        float r = animator.GetFloat(RightHandId);
        float l = animator.GetFloat(LeftHandId);
        // Without a held ledge the markers keep the animated pose plus the inward shift.
        if (_currentHorizontalHit.collider is null) return;

        PlaceOnTop(_leftHandOnLedgeEffector, leftTop, l);
        PlaceOnTop(_rightHandOnLedgeEffector, rightTop, r);

        // The markers' container sits at identity under this transform, so this depth compares
        // directly with their local Z.
        float wallDepth = transform.InverseTransformPoint(_currentHorizontalHit.point).Z;
        PlaceAtDepth(_leftHandOnLedgeEffector, wallDepth, l);
        PlaceAtDepth(_rightHandOnLedgeEffector, wallDepth, r);
    }

    /// <summary>Height of the held ledge's top near a hand: a fan of downward probes walking forwards from behind it.</summary>
    private float LedgeTopUnder(Vector3 hand)
    {
        var forward = transform.forward;
        var start = hand - forward;
        var held = _currentHorizontalHit.collider;
        for (int i = 0; i < TopProbes; i++)
        {
            // Origins run from 1 m behind the hand to 19 * 0.075 - 1 = 0.425 m ahead, so the first
            // accepted hit lies near the ledge's front edge.
            var origin = start + Vector3.UnitY + forward * (TopProbeStep * i);
            int n = Physics.SphereCastNonAlloc(origin, TopProbeRadius, -Vector3.UnitY, _hits, TopProbeLength,
                _climbMask, QueryTriggerInteraction.Collide);
            for (int h = 0; h < n; h++)
                if (held is not null && _hits[h].collider == held && _hits[h].normal.Y > MinTopNormalY)
                    return _hits[h].point.Y;
        }
        // With a level forward this is the hand's own height, so only the Y offset still moves it.
        return start.Y;
    }

    private void PlaceOnTop(Transform marker, float top, float firmness)
    {
        var p = marker.position;
        p.Y = Mathf.Lerp(p.Y, top + handIKOffset.Y, firmness);
        marker.position = p;
    }

    private void PlaceAtDepth(Transform marker, float wallDepth, float firmness)
    {
        var local = marker.localPosition;
        float z = Mathf.Lerp(local.Z, wallDepth + handIKOffset.Z, firmness);
        // A hand pulled in closer than this would reach into the cat's own chest.
        if (z < MinHandDepth) return;
        // A rejected depth is not clamped; the marker keeps the depth it had.
        marker.localPosition = local with { Z = z };
    }

    private void HandsToJumpTargets()
    {
        var animator = _animator!;
        // A full jump blend alone does not reach the target: with the LeftHand curve at 0.5 the
        // marker is halfway from the animated hand.
        _leftHandJumpEffector.position = Vector3.Lerp(animator.GetIKPosition(AvatarIKGoal.LeftHand),
            _targetLHJump.position, Math.Clamp(animator.GetFloat(LeftHandId), 0f, 1f));
        _rightHandJumpEffector.position = Vector3.Lerp(animator.GetIKPosition(AvatarIKGoal.RightHand),
            _targetRHJump.position, Math.Clamp(animator.GetFloat(RightHandId), 0f, 1f));
    }

    private float FootAgainstWall(AvatarIKGoal foot, Transform marker, float delta)
    {
        var animated = _animator!.GetIKPosition(foot);
        marker.position = animated;
        // Starts the probe in the character's own plane, so the animated foot depth does not
        // affect the measured wall distance.
        marker.localPosition = marker.localPosition with { Z = 0f };
        float correction = 0f;
        var origin = marker.position;
        var forward = transform.forward;
        bool hit = Physics.SphereCast(origin, FootProbeRadius, forward, out var wall, FootProbeLength, _footMask,
            QueryTriggerInteraction.Collide);
        if (hit)
        {
            marker.position = wall.point;
            correction = marker.localPosition.Z - footOffset;
        }
        // Closes a tenth of the gap per pass: a wall at depth 0.5 with offset 0.4 wants 0.1, so
        // delta goes 0, 0.01, 0.019. With no hit it decays towards 0.
        delta += (correction - delta) * FootSmoothing;
        // The marker was moved for measuring, so it returns to the animated place before the
        // offset is added.
        marker.position = animated;
        marker.localPosition += new Vector3(0f, 0f, delta);
        return delta;
    }
}
