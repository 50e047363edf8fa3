/*
 * Plays the ladder ability on two course ladders: the 6 m one is climbed over at its top, the 4 m
 * one stops the cat there. Most tests start with Grab, which runs the cat at the ladder, jumps
 * once and waits for the catch and the slide to finish. Hold then swaps in a stick script that
 * stays in force while time passes and the results are read. Scripts replace each other, so the
 * order of Grab, Hold and the waits decides what the cat is doing at each check.
 */
using System.Numerics;
using Kelvaro.Abilities;
using Kelvaro.Climbing;
using Ledgecat.Engine;

namespace Ledgecat.Kit.Tests.Climbing;

/// <summary>The ladders of the shipped course: catching them, climbing, the top and the bottom, letting go.</summary>
public sealed class LadderScenarios
{
    // The ladder lines are 0.12 m out from the faces at z = 6; the cat holds 0.3 m out from them.
    private const float LineZ = 5.88f;
    private const float HoldZ = LineZ - 0.3f;
    /// <summary>
    /// Added to the position's y, which is at the feet, to get the height of the head.
    /// </summary>
    private const float Capsule = 2f;

    private readonly ClimbWorld _c = ClimbWorld.OnCourse();
    private readonly ClimbLadderAbility _ladder;

    public LadderScenarios() => _ladder = _c.World.Cat.GetComponent<ClimbLadderAbility>()!;

    /// <summary>
    /// True while the scheduler's current ability is this very instance; the ability's own
    /// IsAbilityRunning is checked separately in several tests.
    /// </summary>
    private bool OnLadder => ReferenceEquals(_c.World.Scheduler.CurrentAbility, _ladder);

    private static Ladder LadderNamed(string name) => GameObject.Find(name)!.GetComponent<Ladder>()!;

    private void At(string station)
    {
        _c.World.PlaceAt(station + " Start");
        _c.World.Step();
    }

    // Runs at the ladder and jumps a little before it.
    private void JumpAt(string station)
    {
        // The captured flag makes the jump a one-frame press: it fires on the first frame with z
        // beyond 4.58, then stays off while the run goes on.
        At(station);
        bool jumped = false;
        _c.World.Script = a =>
        {
            a.move = new Vector2(0, 1);
            a.jump = !jumped && _c.World.Position.Z > LineZ - 1.3f;
            jumped |= a.jump;
        };
    }

    /// <summary>
    /// Leaves the cat at rest on the ladder with a zero stick, ready for Hold.
    /// </summary>
    private void Grab(string station)
    {
        JumpAt(station);
        _c.WaitFor(() => OnLadder, 3f, $"the ladder ability to catch the {station} after a jump at it");
        // The run's forward stick is dropped before waiting, because on the ladder the same input
        // would climb.
        _c.World.Script = a => a.move = Vector2.Zero;
        _c.WaitFor(() => Mathf.Approximately(_ladder.SlideWeight, 1f), 0.5f, "the slide onto the ladder to end");
    }

    private void Hold(float stick) => _c.World.Script = a => a.move = new Vector2(0, stick);

    [Fact]
    public void The_cat_carries_the_ladder_ability_above_air_control_and_the_climb()
    {
        var cat = _c.World.Cat;
        // Equality with the single shifted bit means the mask holds the ladder layer and no other.
        Assert.Equal(1 << Layers.Ladder, (int)_ladder.ladderMask);
        Assert.Same(cat.transform.Find("Grab Reference"), _ladder.grabReference);
        Assert.True(_ladder.AbilityPriority > cat.GetComponent<ClimbAbility>()!.AbilityPriority);
        Assert.True(_ladder.AbilityPriority > cat.GetComponent<AirControlAbility>()!.AbilityPriority);
    }

    [Fact]
    public void Walking_up_to_a_ladder_on_the_ground_does_not_catch_it()
    {
        At("Ladder 6 m");
        Hold(1f);
        _c.World.Seconds(3f);
        // Reaching z 5.28 shows the cat really got to the ladder; without this, the missing catch
        // below would also pass for a cat that stopped early.
        Assert.True(_c.World.Position.Z > LineZ - 0.6f, $"the cat walked up to the ladder: {_c.World.Position}");
        Assert.False(_ladder.IsAbilityRunning, "caught the ladder from the ground");
    }

    [Fact]
    public void Jumping_at_a_ladder_catches_it_and_slides_the_cat_onto_it_facing_it()
    {
        Grab("Ladder 6 m");
        Assert.Same(LadderNamed("Ladder 6 m"), _ladder.CurrentLadder);
        _c.World.Step();
        Vector3 p = _c.World.Position;
        // The slide must centre the cat on the ladder's x as well as set its distance from the
        // line.
        Assert.Equal(169f, p.X, 0.01f);
        Assert.Equal(HoldZ, p.Z, 0.01f);
        Assert.True(Vector3.Dot(_c.World.Cat.transform.forward, Vector3.UnitZ) > 0.999f, $"facing {_c.World.Cat.transform.forward}");
        Assert.False(_c.World.Mover.UseGravity, "gravity is off on the ladder");
        Assert.True(_c.Animator.GetCurrentAnimatorStateInfo(0).IsName("Ladder") || _c.Animator.GetNextAnimatorStateInfo(0).IsName("Ladder"),
            "the ladder loop plays");
        // Held with no input: it neither climbs nor slips.
        float y = p.Y;
        _c.World.Seconds(1f);
        Assert.Equal(y, _c.World.Position.Y, 0.01f);
    }

    [Fact]
    public void Climbing_up_moves_at_the_climbing_speed_and_drives_the_vertical_blend()
    {
        Grab("Ladder 6 m");
        Hold(1f);
        // Half a second passes before the first height is taken, so the start of the climb does
        // not count in the measured second.
        _c.World.Seconds(0.5f);
        float y0 = _c.World.Position.Y;
        _c.World.Seconds(1f);
        // 1.2 m gained in one second is the climbing speed, whatever height the cat started from.
        Assert.Equal(1.2f, _c.World.Position.Y - y0, 0.03f);
        Assert.Equal(1f, _c.Animator.GetFloat("Vertical"), 0.02f);
        Hold(-1f);
        _c.World.Seconds(0.5f);
        Assert.Equal(-1f, _c.Animator.GetFloat("Vertical"), 0.02f);
    }

    [Fact]
    public void Climbing_to_the_top_of_the_6_m_ladder_climbs_over_onto_the_platform_and_ends_standing()
    {
        Grab("Ladder 6 m");
        Hold(1f);
        // ClimbingUp marks the climb over the top, which is still part of the ladder ability;
        // OnLadder turns false only when that is finished.
        _c.WaitFor(() => _ladder.ClimbingUp, 6f, "the climb over the top of the 6 m ladder");
        Assert.True(_c.Animator.GetNextAnimatorStateInfo(0).IsName("Climb.Climb up") || _c.Animator.GetCurrentAnimatorStateInfo(0).IsName("Climb.Climb up"),
            "\"Climb.Climb up\" plays");
        Assert.False(_c.World.Mover.Controller.enabled, "collision is off while climbing over");
        _c.WaitFor(() => !OnLadder, 4f, "the ladder ability to end after climbing over");
        Hold(0f);
        _c.World.Seconds(1f);
        Assert.False(_ladder.IsAbilityRunning);
        Assert.True(_c.World.Mover.IsGrounded() && _c.World.Mover.Controller.enabled && _c.World.Mover.UseGravity,
            $"standing with the body back at {_c.World.Position}");
        Assert.Equal(6f, _c.World.Position.Y, 0.05f);
        // The platform's face is at z 6, so the cat must stand more than 0.3 m in from it.
        Assert.True(_c.World.Position.Z > 6.3f, $"on the platform, not at its lip: {_c.World.Position}");
    }

    [Fact]
    public void Climbing_to_the_top_of_the_4_m_ladder_holds_the_head_at_its_top_limit()
    {
        Grab("Ladder 4 m");
        Hold(1f);
        _c.WaitFor(() => _ladder.StopUp, 5f, "the top limit of the 4 m ladder");
        // Up is still held for these two seconds, so the limit has to withstand continued input.
        _c.World.Seconds(2f);
        Assert.True(OnLadder, "still on the ladder");
        Assert.False(_ladder.ClimbingUp, "climbed over a ladder that does not allow it");
        float head = _c.World.Position.Y + Capsule;
        // With a 2 m body the feet are then between 2.3 and 2.35; up to 5 cm over the limit is
        // accepted.
        Assert.InRange(head, 4.3f, 4.3f + 0.05f);
        Assert.Equal(0f, _c.Animator.GetFloat("Vertical"), 0.02f);
    }

    [Fact]
    public void Dropping_lets_go_and_the_same_ladder_is_not_caught_again_for_two_seconds()
    {
        Grab("Ladder 6 m");
        Hold(1f);
        _c.World.Seconds(1f);
        _c.Press(a => a.drop = true);
        Assert.False(OnLadder, "let go on the drop");
        // Letting go records the ladder as blocked, which is what the jump further down runs into.
        Assert.Same(LadderNamed("Ladder 6 m"), _ladder.BlockedLadder);
        Assert.True(_c.World.Mover.UseGravity, "gravity is back");
        _c.WaitFor(() => _c.World.Mover.IsGrounded(), 2f, "the cat to land after letting go");
        float dropped = Time.time;

        // Jump at it again at once: the block holds.
        Hold(0f);
        _c.World.Step(5);
        // Forward goes with the jump press so the cat travels towards the ladder; Hold then keeps
        // pushing during the flight.
        _c.Press(a => a.jump = true, new Vector2(0, 1));
        Hold(1f);
        _c.World.Seconds(0.8f);
        Assert.True(Time.time - dropped < 2f);
        Assert.False(_ladder.IsAbilityRunning, "caught the ladder again within two seconds of letting go");

        // After the block: caught again.
        Hold(0f);
        // Time is counted from the landing, which comes after the let-go, so 2.1 s here is surely
        // more than two seconds of block. Being grounded is needed for the next jump.
        _c.WaitFor(() => Time.time - dropped > 2.1f && _c.World.Mover.IsGrounded(), 3f, "two seconds to pass since letting go");
        _c.Press(a => a.jump = true, new Vector2(0, 1));
        Hold(1f);
        _c.WaitFor(() => OnLadder, 1f, "the ladder to be caught again after two seconds");
    }

    [Fact]
    public void Climbing_down_to_the_ground_ends_the_climb()
    {
        // Climbing up for a second first puts about a metre below the cat, so the descent is a
        // real one.
        Grab("Ladder 6 m");
        Hold(1f);
        _c.World.Seconds(1f);
        Hold(-1f);
        _c.WaitFor(() => !OnLadder, 3f, "the climb to end on reaching the ground");
        Assert.True(_c.World.Position.Y < 0.15f, $"ended at {_c.World.Position}");
        _c.World.Seconds(0.5f);
        Assert.True(_c.World.Mover.IsGrounded(), "standing at the foot of the ladder");
        Assert.False(_ladder.IsAbilityRunning);
    }
}
