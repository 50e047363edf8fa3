using System.Numerics;

namespace Ledgecat.Engine.Animation;

public sealed partial class Animator
{
    private readonly IKGoalState[] _goals = new IKGoalState[4];
    private readonly Transform?[][] _limbs = new Transform?[4][];
    private readonly Transform?[] _human = new Transform?[(int)HumanBodyBones.LastBone];

    /// <summary>The bone in humanoid role <paramref name="humanBoneId"/>, or null when the skeleton lacks it.</summary>
    public Transform? GetBoneTransform(HumanBodyBones humanBoneId)
    {
        Bind();
        return humanBoneId is >= 0 and < HumanBodyBones.LastBone ? _human[(int)humanBoneId] : null;
    }

    /// <summary>Sets where a limb goal should be, world space (inside <c>OnAnimatorIK</c>).</summary>
    public void SetIKPosition(AvatarIKGoal goal, Vector3 goalPosition) => _goals[(int)goal].position = goalPosition;

    /// <summary>Sets how a limb end should be turned, world space.</summary>
    public void SetIKRotation(AvatarIKGoal goal, Quaternion goalRotation) => _goals[(int)goal].rotation = goalRotation;

    /// <summary>Blend between the animated limb end (0) and the goal position (1).</summary>
    public void SetIKPositionWeight(AvatarIKGoal goal, float value) => _goals[(int)goal].positionWeight = Math.Clamp(value, 0f, 1f);

    /// <summary>Blend between the animated limb end (0) and the goal rotation (1).</summary>
    public void SetIKRotationWeight(AvatarIKGoal goal, float value) => _goals[(int)goal].rotationWeight = Math.Clamp(value, 0f, 1f);

    /// <summary>The goal position: the animated limb end for this frame until a script sets it.</summary>
    public Vector3 GetIKPosition(AvatarIKGoal goal) => _goals[(int)goal].position;

    /// <summary>The goal rotation: the animated limb end's until a script sets it.</summary>
    public Quaternion GetIKRotation(AvatarIKGoal goal) => _goals[(int)goal].rotation;

    /// <summary>Current position weight of a goal.</summary>
    public float GetIKPositionWeight(AvatarIKGoal goal) => _goals[(int)goal].positionWeight;

    /// <summary>Current rotation weight of a goal.</summary>
    public float GetIKRotationWeight(AvatarIKGoal goal) => _goals[(int)goal].rotationWeight;

    private void BindIK(Avatar skeleton)
    {
        Array.Clear(_human);
        for (int b = 0; b < _human.Length; b++)
        {
            int i = skeleton.HumanBoneIndex((HumanBodyBones)b);
            if (i >= 0) _human[b] = _bones[i];
        }
        _limbs[(int)AvatarIKGoal.LeftFoot] = Limb(HumanBodyBones.LeftUpperLeg, HumanBodyBones.LeftLowerLeg, HumanBodyBones.LeftFoot);
        _limbs[(int)AvatarIKGoal.RightFoot] = Limb(HumanBodyBones.RightUpperLeg, HumanBodyBones.RightLowerLeg, HumanBodyBones.RightFoot);
        _limbs[(int)AvatarIKGoal.LeftHand] = Limb(HumanBodyBones.LeftUpperArm, HumanBodyBones.LeftLowerArm, HumanBodyBones.LeftHand);
        _limbs[(int)AvatarIKGoal.RightHand] = Limb(HumanBodyBones.RightUpperArm, HumanBodyBones.RightLowerArm, HumanBodyBones.RightHand);
    }

    private Transform?[] Limb(HumanBodyBones a, HumanBodyBones b, HumanBodyBones c) => [_human[(int)a], _human[(int)b], _human[(int)c]];

    private void RunIK()
    {
        bool listening = false;
        foreach (var s in _scripts) listening |= s.Hooks.Has(Hook.AnimatorIK) && s.isActiveAndEnabled;
        if (!listening) return;
        var layers = _playback!.layers;
        for (int l = 0; l < layers.Length; l++)
        {
            if (!layers[l].def.iKPass) continue;
            ResetGoals();
            foreach (var s in _scripts)
                if (s.Hooks.Has(Hook.AnimatorIK) && s.isActiveAndEnabled) s.CallAnimatorIK(l);
            SolveGoals();
        }
    }

    /// <summary>Goals start each pass at the animated limb ends with zero weight.</summary>
    private void ResetGoals()
    {
        for (int g = 0; g < 4; g++)
        {
            var end = _limbs[g][2];
            _goals[g] = new IKGoalState
            {
                position = end?.position ?? transform.position,
                rotation = end?.rotation ?? transform.rotation,
            };
        }
    }

    private void SolveGoals()
    {
        var forward = transform.forward;
        for (int g = 0; g < 4; g++)
        {
            var goal = _goals[g];
            var limb = _limbs[g];
            if (limb[0] is not { } upper || limb[1] is not { } mid || limb[2] is not { } end) continue;
            if (goal.positionWeight > 0f)
            {
                var target = Vector3.Lerp(end.position, goal.position, goal.positionWeight);
                // Knees bend forward, elbows back, when the animated pose is straight.
                var hint = g <= (int)AvatarIKGoal.RightFoot ? forward : -forward;
                TwoBoneIK.Solve(upper.position, mid.position, end.position, target, hint, out var du, out _);
                upper.rotation = Quaternion.Normalize(du * upper.rotation);
                var midDelta = TwoBoneIK.FromTo(end.position - mid.position, target - mid.position);
                mid.rotation = Quaternion.Normalize(midDelta * mid.rotation);
            }
            if (goal.rotationWeight > 0f)
                end.rotation = Quaternion.Slerp(end.rotation, Quaternion.Normalize(goal.rotation), goal.rotationWeight);
        }
    }

    private struct IKGoalState
    {
        public Vector3 position;
        public Quaternion rotation;
        public float positionWeight;
        public float rotationWeight;
    }
}
