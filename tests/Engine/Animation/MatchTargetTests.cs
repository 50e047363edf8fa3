/*
 * Plays a one-shot climb on a character and asks the animator to match a body part to a world
 * position between two normalised times, then checks the transforms frame by frame. StartClimb
 * leaves the clip at 0.05, and each further frame adds 0.05, so the frame counts in the tests are
 * clip times. A match request has to come after that first frame, when the climb is already the
 * current state.
 */
using System.Numerics;
using Ledgecat.Engine.Animation;

namespace Ledgecat.Engine.Tests.Animation;

/// <summary>Target matching bends root motion so a body part lands on its target exactly at the target time.</summary>
public sealed class MatchTargetTests : FreshEngine
{
    private const float Dt = 0.05f; // 1 s clip: normalised times 0.2 and 0.5 fall on frame boundaries

    public MatchTargetTests()
    {
        // The base class constructor has run by now, so this step length is the one in force for
        // the frames that follow.
        GameLoop.StepLength = Dt;
    }

    /// <summary>"Climb": 1 s one-shot rising 1 m and moving 0.5 m forward, knees bending; "Idle" holds.</summary>
    private static AnimatorController Climber()
    {
        var c = new AnimatorController("climber");
        var m = c.AddLayer("Base Layer").stateMachine;
        m.AddState("Idle", AnimTestRig.Clip("idle", 1f, true));
        // Besides rising and moving forward, the clip turns 30° over its second, so matching has
        // to cope with a root that turns while it moves.
        var climb = AnimTestRig.Clip("climb", 1f, false, 0f, new Vector3(0, 1f, 0.5f), 30f);
        // The thigh swings by 0.8 rad during the clip, so the right foot moves relative to the
        // root and a match on it cannot treat the two as a fixed pair.
        climb.AddRotationTrack(new RotationTrack("RightUpperLeg", [0f, 1f], [Quaternion.Identity, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.8f)]));
        m.AddState("Climb", climb);
        return c;
    }

    private static (GameObject go, Animator a) StartClimb()
    {
        var (go, a) = AnimatorTests.Character(Climber());
        // Play takes effect at the next update, so the frame below is needed before the climb is
        // the current state.
        a.Play("Climb", 0, 0f);
        GameLoop.Run(1); // t = 0.05
        return (go, a);
    }

    [Theory]
    [InlineData(AvatarTarget.Root, 0.3f, 1.4f, 0.9f)]
    [InlineData(AvatarTarget.RightFoot, 0.1f, 0.6f, 0.8f)]
    [InlineData(AvatarTarget.LeftHand, -1f, 2.2f, 1.2f)]
    public void ThePartReachesItsTargetAtTheTargetTime(AvatarTarget part, float x, float y, float z)
    {
        var (go, a) = StartClimb();
        var target = new Vector3(x, y, z);
        // Full weight on the three position axes and none on rotation: the part must reach the
        // point, while the turn stays the clip's own.
        a.MatchTarget(target, Quaternion.Identity, part, new MatchTargetWeightMask(Vector3.One, 0f), 0.2f, 0.5f);
        Assert.True(a.isMatchingTarget);
        GameLoop.Run(8); // t = 0.45: still matching, not yet there
        Assert.True(a.isMatchingTarget);
        // Guards against a match that jumps to the target early; the correction has to be spread
        // over the window and finish at its end.
        Assert.True(Vector3.Distance(PartPosition(go, a, part), target) > 0.01f);
        GameLoop.Run(1); // t = 0.5
        // The match ends by itself in the frame that reaches the target time.
        Assert.False(a.isMatchingTarget);
        Assert.True(Vector3.Distance(PartPosition(go, a, part), target) < 1e-3f, $"{PartPosition(go, a, part)}");
    }

    [Fact]
    public void BeforeTheStartTimeTheClipsOwnMotionIsUntouched()
    {
        var (go, a) = StartClimb();
        // A target 3 m to the side would show any early pull on X, an axis the clip itself does
        // not move along.
        a.MatchTarget(new Vector3(3f, 0f, 0f), Quaternion.Identity, AvatarTarget.Root, new MatchTargetWeightMask(Vector3.One, 0f), 0.2f, 0.5f);
        GameLoop.Run(3); // t = 0.2
        // The clip rises 1 m per second, so 0.2 m at time 0.2.
        Assert.Equal(0.2f, go.transform.position.Y, 3);
        Assert.Equal(0f, go.transform.position.X, 3);
    }

    [Fact]
    public void WeightedAxesAreLeftToTheClip()
    {
        var (go, a) = StartClimb();
        // The Y weight is 0, so the target height of 5 must be ignored, while X and Z are met in
        // full.
        a.MatchTarget(new Vector3(2f, 5f, 0.9f), Quaternion.Identity, AvatarTarget.Root, new MatchTargetWeightMask(new Vector3(1f, 0f, 1f), 0f), 0.2f, 0.5f);
        GameLoop.Run(9);
        var p = go.transform.position;
        Assert.Equal(2f, p.X, 3);
        Assert.Equal(0.9f, p.Z, 3);
        Assert.Equal(0.5f, p.Y, 3); // the clip's own rise by half time
    }

    [Fact]
    public void RotationWeightTurnsTheRootOntoTheTargetRotation()
    {
        var (go, a) = StartClimb();
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);
        a.MatchTarget(new Vector3(0, 1f, 1f), facing, AvatarTarget.Root, new MatchTargetWeightMask(Vector3.One, 1f), 0.2f, 0.5f);
        GameLoop.Run(9);
        // The absolute value is needed because a quaternion and its negative describe the same
        // rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(go.transform.rotation, facing)) > 0.99999f);
        Assert.True(Vector3.Distance(go.transform.position, new Vector3(0, 1f, 1f)) < 1e-3f);
    }

    [Fact]
    public void ARequestPastTheTargetTimeOrDuringAFadeIsIgnored()
    {
        var (_, a) = StartClimb();
        // 0.05 plus 12 frames of 0.05 is 0.65, past the window's end at 0.6, so the request cannot
        // be met and no match begins.
        GameLoop.Run(12); // t = 0.65
        a.MatchTarget(Vector3.Zero, Quaternion.Identity, AvatarTarget.Root, new MatchTargetWeightMask(Vector3.One, 0f), 0.4f, 0.6f);
        Assert.False(a.isMatchingTarget);
        a.CrossFadeInFixedTime("Idle", 0.2f, 0);
        GameLoop.Run(1);
        a.MatchTarget(Vector3.Zero, Quaternion.Identity, AvatarTarget.Root, new MatchTargetWeightMask(Vector3.One, 0f), 0.4f, 0.6f);
        Assert.False(a.isMatchingTarget);
    }

    [Fact]
    public void LeavingTheStateOrInterruptingEndsTheMatch()
    {
        var (go, a) = StartClimb();
        a.MatchTarget(new Vector3(0, 2f, 0), Quaternion.Identity, AvatarTarget.Root, new MatchTargetWeightMask(Vector3.One, 0f), 0.2f, 0.9f);
        a.Play("Idle", 0, 0f);
        // The Idle request is applied during this frame, and leaving the climb drops the match
        // with it.
        GameLoop.Run(1);
        Assert.False(a.isMatchingTarget);

        a.Play("Climb", 0, 0f);
        GameLoop.Run(1);
        a.MatchTarget(new Vector3(0, 2f, 0), Quaternion.Identity, AvatarTarget.Root, new MatchTargetWeightMask(Vector3.One, 0f), 0.2f, 0.9f);
        a.InterruptMatchTarget(false);
        // No frame runs in between, so the interruption must take effect within the call.
        Assert.False(a.isMatchingTarget);
        var before = go.transform.position;
        GameLoop.Run(1);
        // Compared with the position just before, since the character has already moved in the
        // first climb; one frame of the clip's own rise is 0.05 m.
        Assert.Equal(before.Y + 0.05f, go.transform.position.Y, 3);
    }

    /// <summary>
    /// Gives the world position that the match is measured by: a bone for foot and hand, and the
    /// object's own transform for the root.
    /// </summary>
    private static Vector3 PartPosition(GameObject go, Animator a, AvatarTarget part) => part switch
    {
        AvatarTarget.RightFoot => a.GetBoneTransform(HumanBodyBones.RightFoot)!.position,
        AvatarTarget.LeftHand => a.GetBoneTransform(HumanBodyBones.LeftHand)!.position,
        _ => go.transform.position,
    };
}
