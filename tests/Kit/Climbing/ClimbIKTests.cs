/*
 * Tests the pass that places the cat's paws on a ledge and its feet on the wall while it hangs.
 * The constructor builds the pose once for each test: scheduler off, wall in place, braced idle
 * playing and the wall face handed to ClimbIK. Each test then switches the IK on or off, steps the
 * world and reads goals and weights back from the animator. Three separate values matter: the
 * overall WeightIK, the per-hand blend towards a jump target, and the animator's HangWeight, 0
 * when braced and 1 when hanging free.
 */
using System.Numerics;
using Kelvaro;
using Kelvaro.Climbing;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Physics;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Climbing;

/// <summary>
/// The cat held in the braced idle in front of a ledge 1.75 m up (its hanging height), with the
/// abilities stopped so nothing but the animator and the IK pass moves it.
/// </summary>
public class ClimbIKTests
{
    private const float LedgeTop = 1.75f;
    private const float WallFace = 0.3f;

    private readonly KitWorld _world;
    private readonly Animator _animator;
    private readonly ClimbIK _ik;
    private readonly GameObject _wall;

    public ClimbIKTests()
    {
        _world = new KitWorld().WithFloor().SpawnCat(Vector3.Zero);
        // A running ability could change the animation or move the cat and spoil the fixed pose.
        _world.Scheduler.enabled = false;
        // The box is 1 m deep and centred 0.5 m behind the face, so its near side lies at z = 0.3;
        // centred at half its height, it reaches from the floor to 1.75 m.
        _wall = KitWorld.Box("Wall", new Vector3(0, LedgeTop / 2, WallFace + 0.5f), new Vector3(4, LedgeTop, 1), layer: "Climbable");
        _animator = _world.Cat.GetComponent<Animator>()!;
        _ik = _world.Cat.GetComponent<ClimbIK>() ?? _world.Cat.AddComponent<ClimbIK>();
        // With no offset the hand goals fall right on the ledge edge, so they can be compared with
        // LedgeTop and WallFace.
        _ik.handIKOffset = Vector3.Zero;
        _world.Step();
        _animator.Play("Climb.Brace Idle", 0, 0f);
        _animator.SetFloat("HangWeight", 0f);
        // The ray starts 5 cm below the top, so it meets the face 0.3 m ahead and doesn't pass
        // over the wall.
        Assert.True(Physics.Raycast(new Vector3(0, LedgeTop - 0.05f, 0), Vector3.UnitZ, out var face, 2f), "the wall face is in front of the cat");
        int climbable = LayerMask.GetMask("Climbable");
        _ik.UpdateIKReferences(climbable, climbable, face);
    }

    private Vector3 Goal(AvatarIKGoal g) => _animator.GetIKPosition(g);
    private float Weight(AvatarIKGoal g) => _animator.GetIKPositionWeight(g);

    [Fact]
    public void RunIK_fades_in_within_0_12_s_and_puts_both_paws_on_the_ledge_top()
    {
        _ik.RunIK();
        // Four steps land inside the fade and eight are past its end, hence a partial weight first
        // and exactly 1 afterwards.
        _world.Step(4);
        Assert.InRange(_ik.WeightIK, 0.2f, 0.8f);
        _world.Step(4);
        Assert.Equal(1f, _ik.WeightIK);
        foreach (var hand in new[] { AvatarIKGoal.LeftHand, AvatarIKGoal.RightHand })
        {
            Assert.Equal(1f, Weight(hand));
            Assert.True(MathF.Abs(Goal(hand).Y - LedgeTop) < 0.01f, $"{hand} goal at {Goal(hand)} should sit on the top at {LedgeTop}");
            Assert.True(MathF.Abs(Goal(hand).Z - WallFace) < 0.01f, $"{hand} goal at {Goal(hand)} should be at the wall edge {WallFace}");
        }
        // Each paw is drawn inwards by handIKOffset.x (in the cat's frame: left is -x).
        _ik.applyIK = false;
        _world.Step();
        float animatedGap = Goal(AvatarIKGoal.RightHand).X - Goal(AvatarIKGoal.LeftHand).X;
        _ik.applyIK = true;
        _ik.handIKOffset = new Vector3(0.03f, 0f, 0f);
        _world.Step();
        float gap = Goal(AvatarIKGoal.RightHand).X - Goal(AvatarIKGoal.LeftHand).X;
        // Each paw moves 0.03 m inwards, so the gap narrows by twice that, 0.06 m.
        Assert.True(MathF.Abs(gap - (animatedGap - 0.06f)) < 0.005f, $"paw gap {gap}, animated {animatedGap}");
    }

    [Fact]
    public void Braced_feet_are_pushed_to_the_wall_and_a_free_hang_leaves_them_alone()
    {
        _ik.RunIK();
        _world.Step(60);
        Assert.True(Weight(AvatarIKGoal.RightFoot) > 0.99f, $"braced foot weight {Weight(AvatarIKGoal.RightFoot)}");
        float footZ = Goal(AvatarIKGoal.RightFoot).Z;
        // A wall 0.2 m further away draws the braced paws 0.2 m after it.
        _wall.transform.position += new Vector3(0, 0, 0.2f);
        _world.Step(60);
        float moved = Goal(AvatarIKGoal.RightFoot).Z - footZ;
        Assert.True(MathF.Abs(moved - 0.2f) < 0.02f, $"braced foot followed the wall by {moved} m");

        // A free hang has no wall to brace against, and the foot weights drop to 0 within one
        // step.
        _animator.SetFloat("HangWeight", 1f);
        _world.Step();
        Assert.Equal(0f, Weight(AvatarIKGoal.RightFoot));
        Assert.Equal(0f, Weight(AvatarIKGoal.LeftFoot));
    }

    [Fact]
    public void With_applyIK_cleared_no_goal_is_touched()
    {
        _ik.applyIK = false;
        _ik.RunIK();
        _world.Step(20);
        foreach (AvatarIKGoal g in Enum.GetValues<AvatarIKGoal>()) Assert.Equal(0f, Weight(g));
    }

    [Fact]
    public void Without_a_held_ledge_the_paws_keep_their_animated_height()
    {
        // An empty mask and a default hit stand for no held ledge. The hands still get weight, but
        // the goal height has to come from the animation.
        _ik.UpdateIKReferences(LayerMask.GetMask("Climbable"), 0, default);
        _ik.RunIK();
        _ik.applyIK = false;
        _world.Step(20);
        float animated = Goal(AvatarIKGoal.RightHand).Y; // an untouched goal is the animated paw
        _ik.applyIK = true;
        _world.Step();
        Assert.True(Weight(AvatarIKGoal.RightHand) > 0f);
        Assert.True(MathF.Abs(Goal(AvatarIKGoal.RightHand).Y - animated) < 0.01f,
            $"goal {Goal(AvatarIKGoal.RightHand)} vs animated height {animated}");
    }

    [Fact]
    public void A_hop_down_blends_the_left_paw_to_its_target_and_back_in_a_tenth_of_a_second()
    {
        _ik.RunIK();
        _world.Step(10);
        // The target lies 1 m below the ledge top. LeftHandIKWeight blends from the ledge at 0 to
        // this point at 1, and the right hand stays on the ledge.
        _ik.SetLeftHandJumpEffector(new Vector3(0.2f, 0.75f, WallFace));
        _world.Step(7);
        Assert.Equal(1f, _ik.LeftHandIKWeight);
        Assert.Equal(0f, _ik.RightHandIKWeight);
        _ik.SetLeftHandIKTarget(ClimbIK.TargetHandIK.OnLedge);
        _world.Step(7);
        Assert.Equal(0f, _ik.LeftHandIKWeight);
    }

    [Fact]
    public void RunIK_at_full_weight_stays_full_and_StopIK_fades_out_and_stays_at_zero()
    {
        _ik.RunIK();
        _world.Step(10);
        // A second RunIK must not restart the fade; a restart would show as a weight below 1 after
        // the single step.
        _ik.RunIK();
        _world.Step();
        Assert.Equal(1f, _ik.WeightIK);
        _ik.StopIK();
        _world.Step(8);
        Assert.Equal(0f, _ik.WeightIK);
        // Stopping again at zero must neither push the weight below 0 nor start another fade.
        _ik.StopIK();
        _world.Step(3);
        Assert.Equal(0f, _ik.WeightIK);
        Assert.Equal(0f, Weight(AvatarIKGoal.LeftHand));
    }
}
