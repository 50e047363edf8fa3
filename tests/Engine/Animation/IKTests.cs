/*
 * Runs a character through the game loop with a GoalSetter component that sets one IK goal from
 * inside the animator's IK callback. A test fills in the component's goal, target and weight, runs
 * whole frames, then reads the solved bone transforms or what the callback recorded. The fields
 * must be set before GameLoop.Run, since the callback picks them up during the frame.
 */
using System.Numerics;
using Ledgecat.Engine.Animation;

namespace Ledgecat.Engine.Tests.Animation;

/// <summary>The IK pass: goals start at the animated limb ends, weights blend, the two-bone solver places paws.</summary>
public sealed class IKTests : FreshEngine
{
    /// <summary>
    /// Builds one layer with a still idle pose; the flag decides whether the layer gets an IK pass
    /// and so whether OnAnimatorIK is called.
    /// </summary>
    private static AnimatorController Controller(bool ikPass)
    {
        var c = new AnimatorController("ik");
        var layer = c.AddLayer("Base Layer");
        layer.iKPass = ikPass;
        var idle = AnimTestRig.Clip("idle", 1f, true);
        // Slightly bent elbows and knees so the bend direction is defined by the pose.
        foreach (var bone in new[] { "LeftLowerArm", "RightLowerArm" })
            idle.AddRotationTrack(new RotationTrack(bone, [0f], [Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.3f)]));
        // The sign is opposite to the elbows', so knees and elbows fold in opposite directions
        // about X.
        foreach (var bone in new[] { "LeftLowerLeg", "RightLowerLeg" })
            idle.AddRotationTrack(new RotationTrack(bone, [0f], [Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f)]));
        layer.stateMachine.AddState("Idle", idle);
        return c;
    }

    [Theory]
    [InlineData(AvatarIKGoal.RightHand, 0.5f, 1.6f, 0.4f)]
    [InlineData(AvatarIKGoal.LeftHand, -0.3f, 2.1f, 0.2f)]
    [InlineData(AvatarIKGoal.LeftFoot, -0.2f, 0.3f, 0.4f)]
    [InlineData(AvatarIKGoal.RightFoot, 0.1f, 0.5f, -0.2f)]
    public void AFullWeightGoalWithinReachPutsThePawOnIt(AvatarIKGoal goal, float x, float y, float z)
    {
        var (go, a) = AnimatorTests.Character(Controller(true));
        var ik = go.AddComponent<GoalSetter>();
        ik.goal = goal;
        ik.target = new Vector3(x, y, z);
        ik.weight = 1f;
        GameLoop.Run(2);
        // Maps the goal to the bone at the limb's end; the default arm stands for the right foot,
        // the one goal left in the data.
        var end = a.GetBoneTransform(goal switch
        {
            AvatarIKGoal.LeftHand => HumanBodyBones.LeftHand,
            AvatarIKGoal.RightHand => HumanBodyBones.RightHand,
            AvatarIKGoal.LeftFoot => HumanBodyBones.LeftFoot,
            _ => HumanBodyBones.RightFoot,
        })!;
        Assert.True(Vector3.Distance(end.position, ik.target) < 1e-3f, $"{end.position}");
        // Limbs keep their lengths.
        var mid = end.parent!;
        // A bone's local offset is its length, so comparing it with the solved world distance
        // shows that the solver turned the joints instead of stretching the limb.
        Assert.Equal(mid.localPosition.Length(), Vector3.Distance(mid.position, mid.parent!.position), 3);
        Assert.Equal(end.localPosition.Length(), Vector3.Distance(end.position, mid.position), 3);
    }

    [Fact]
    public void GoalsStartAtTheAnimatedPawsEveryPassAndHalfWeightGoesHalfWay()
    {
        var (go, a) = AnimatorTests.Character(Controller(true));
        var ik = go.AddComponent<GoalSetter>();
        ik.goal = AvatarIKGoal.RightHand;
        // At weight 0 the unset target, the origin, has no effect, so the hand's position after
        // this frame is the purely animated one.
        ik.weight = 0f;
        GameLoop.Run(1);
        var animated = a.GetBoneTransform(HumanBodyBones.RightHand)!.position;
        Assert.Equal(animated, ik.seenBeforeSet);

        // The target is 0.2 m up and forward, so half weight must move the hand 0.1 m on both
        // axes. The first frame's position can serve as reference because the idle pose does not
        // move.
        ik.target = animated + new Vector3(0, 0.2f, 0.2f);
        ik.weight = 0.5f;
        GameLoop.Run(1);
        Assert.Equal(animated, ik.seenBeforeSet); // the pose is resampled, not the solved one
        var hand = a.GetBoneTransform(HumanBodyBones.RightHand)!.position;
        Assert.True(Vector3.Distance(hand, animated + new Vector3(0, 0.1f, 0.1f)) < 1e-3f, $"{hand} {animated}");
    }

    [Fact]
    public void AnOutOfReachGoalStretchesTheLimbTowardsIt()
    {
        var (go, a) = AnimatorTests.Character(Controller(true));
        var ik = go.AddComponent<GoalSetter>();
        ik.goal = AvatarIKGoal.RightHand;
        // The target is metres away while the arm is 0.6 m long, so the hand must stop at full
        // stretch on the line from shoulder to target.
        ik.target = new Vector3(3f, 1.7f, 0f);
        ik.weight = 1f;
        GameLoop.Run(1);
        var shoulder = a.GetBoneTransform(HumanBodyBones.RightUpperArm)!.position;
        var hand = a.GetBoneTransform(HumanBodyBones.RightHand)!.position;
        Assert.Equal(0.6f, Vector3.Distance(shoulder, hand), 2);
        // A dot product of 0.999 allows about 2.6° between the arm and the direction to the
        // target.
        Assert.True(Vector3.Dot(Vector3.Normalize(hand - shoulder), Vector3.Normalize(ik.target - shoulder)) > 0.999f);
    }

    [Fact]
    public void TheIKCallbackRunsPerLayerWithIKPassOnly()
    {
        var (go, _) = AnimatorTests.Character(Controller(false));
        var ik = go.AddComponent<GoalSetter>();
        GameLoop.Run(3);
        Assert.Equal(0, ik.calls);

        var (go2, _) = AnimatorTests.Character(Controller(true));
        var ik2 = go2.AddComponent<GoalSetter>();
        GameLoop.Run(3);
        // Three frames with one layer give three calls, so the callback runs once per frame for
        // that layer.
        Assert.Equal(3, ik2.calls);
        Assert.Equal(0, ik2.lastLayer);
    }

    /// <summary>
    /// Passes the test's goal to the animator and records what the callback was given, so tests can
    /// check both the input and the effect of a pass.
    /// </summary>
    private sealed class GoalSetter : MonoBehaviour
    {
        public AvatarIKGoal goal;
        public Vector3 target;
        public float weight;
        public Vector3 seenBeforeSet;
        public int calls;
        /// <summary>
        /// Starts at −1, which is no layer index, so a later 0 proves that the callback passed it.
        /// </summary>
        public int lastLayer = -1;

        protected override void OnAnimatorIK(int layerIndex)
        {
            calls++;
            lastLayer = layerIndex;
            var a = GetComponent<Animator>()!;
            // Must be read before the goal is set below, or it would return this component's own
            // target instead of the animated position.
            seenBeforeSet = a.GetIKPosition(goal);
            // Position and weight are set again on every call because a goal starts each pass from
            // the animated limb.
            a.SetIKPosition(goal, target);
            a.SetIKPositionWeight(goal, weight);
        }
    }
}
