/*
 * Follows right-hand requests from the scheduler to the animator. A request is stored as one pass
 * per goal, whose own weight eases towards a target over the frames; the weight that reaches the
 * animator is the pass weight times the requested one, and only from 0.1 on. The tests hold on to
 * the stored pass object and step the world to watch its weight move. A stop turns the easing
 * round without removing the pass.
 */
using System.Numerics;
using Kelvaro.Components;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Components;

/// <summary>The IK scheduler on the real cat: requests ease in and out and reach the animator's goals.</summary>
public sealed class IKSchedulerTests
{
    private static readonly Vector3 s_target = new(0.3f, 1.1f, 0.6f);

    private readonly KitWorld _world = new KitWorld().WithFloor().SpawnCat(Vector3.Zero);
    private readonly IKScheduler _ik;
    private readonly Animator _animator;

    public IKSchedulerTests()
    {
        _ik = _world.Cat.GetComponent<IKScheduler>()!;
        _animator = _world.Cat.GetComponent<Animator>()!;
        // A few frames let the cat and its components start before a request is made.
        _world.Step(5);
    }

    private static IKPass Hand(Vector3 at, float positionWeight = 1f, float rotationWeight = 1f) =>
        new(at, Quaternion.Identity, AvatarIKGoal.RightHand, positionWeight, rotationWeight);

    private float GoalWeight => _animator.GetIKPositionWeight(AvatarIKGoal.RightHand);

    [Fact]
    public void A_new_request_starts_at_weight_0_and_drives_its_goal_only_from_0_1_on()
    {
        _ik.ApplyIK(Hand(s_target, positionWeight: 0.5f, rotationWeight: 0.8f));
        IKPass pass = Assert.Single(_ik.Passes);
        Assert.Equal(0f, pass.weight);

        _world.Step();
        // The first frame must move the weight, yet leave it under the threshold, so that the next
        // line can show the goal still untouched.
        Assert.InRange(pass.weight, 0.001f, IKScheduler.MinimumAppliedWeight - 0.001f);
        Assert.Equal(0f, GoalWeight);

        // Counts the step already made, so frames is the total number of steps to reach the
        // threshold. If it is not reached in time, the counter ends at 31 and the range check
        // below fails.
        int frames = 1;
        while (pass.weight < IKScheduler.MinimumAppliedWeight && frames++ < 30) _world.Step();
        Assert.InRange(frames, 2, 10);
        // Both weights are scaled by the same eased factor: at a pass weight of 0.2 the position
        // goal gets 0.1 and the rotation goal 0.16.
        Assert.Equal(pass.weight * 0.5f, GoalWeight, 1e-5f);
        Assert.Equal(0.8f * pass.weight, _animator.GetIKRotationWeight(AvatarIKGoal.RightHand), 1e-5f);
        Assert.Equal(s_target, _animator.GetIKPosition(AvatarIKGoal.RightHand));

        _world.Seconds(1f);
        Assert.Equal(1f, pass.weight, 0.01f);
        Assert.Equal(0.5f, GoalWeight, 0.01f);
    }

    [Fact]
    public void A_second_request_for_the_same_goal_updates_the_one_pass_and_keeps_its_weight()
    {
        _ik.ApplyIK(Hand(s_target));
        _world.Seconds(0.2f);
        IKPass pass = Assert.Single(_ik.Passes);
        float weight = pass.weight;
        var moved = s_target + new Vector3(0f, -0.2f, 0f);
        // Differs in place and position weight but names the same goal, which is what identifies
        // the pass. Keeping the eased weight avoids a jump back to 0 in the middle of a reach.
        _ik.ApplyIK(Hand(moved, positionWeight: 0.7f));
        Assert.Same(pass, Assert.Single(_ik.Passes));
        Assert.Equal(moved, pass.position);
        Assert.Equal(0.7f, pass.positionWeight);
        Assert.Equal(weight, pass.weight);
        Assert.Equal(AvatarIKGoal.RightHand, pass.ikGoal);
    }

    [Fact]
    public void A_stop_fades_the_pass_out_and_drops_it_under_0_1_while_it_stays_stored()
    {
        // Stopping a goal that was never requested must not create a pass for it.
        _ik.StopIK(AvatarIKGoal.LeftFoot);
        Assert.Empty(_ik.Passes);

        _ik.ApplyIK(Hand(s_target));
        _world.Seconds(1f);
        _ik.StopIK(AvatarIKGoal.RightHand);
        IKPass pass = Assert.Single(_ik.Passes);
        Assert.Equal(0f, pass.targetWeight);
        _world.Step();
        // Falls within one frame but not to 0, so a stop fades and does not cut off.
        Assert.True(pass.weight is > 0.5f and < 1f, $"weight {pass.weight} one frame into the fade");
        _world.StepUntil("the pass to fade under 0.1", () => pass.weight < IKScheduler.MinimumAppliedWeight, 1f);
        Assert.Equal(0f, GoalWeight);
        Assert.Single(_ik.Passes);
    }

    [Fact]
    public void Switched_off_the_weights_keep_easing_but_no_goal_is_driven()
    {
        // The switch blocks only the hand-over to the animator. Because easing goes on underneath,
        // switching it back on drives the goal at nearly full weight within one frame.
        _ik._applyIK = false;
        _ik.ApplyIK(Hand(s_target));
        _world.Seconds(0.5f);
        Assert.True(_ik.Passes[0].weight > 0.9f, $"weight {_ik.Passes[0].weight}");
        Assert.Equal(0f, GoalWeight);
        _ik._applyIK = true;
        _world.Step();
        Assert.True(GoalWeight > 0.9f);
    }
}
