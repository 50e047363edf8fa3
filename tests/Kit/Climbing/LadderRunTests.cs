using System.Numerics;
using Kelvaro.Abilities;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Climbing;

/// <summary>
/// One scripted run over both ladders of the course, written as the player trace and read back: no snaps or
/// sudden turns, and the paws stay out of the walls behind the ladders while the cat is on them.
/// </summary>
public sealed class LadderRunTests : IDisposable
{
    private const float LineZ = 5.88f;

    private readonly ClimbWorld _c = ClimbWorld.OnCourse();
    private readonly ClimbLadderAbility _ladder;
    private readonly TraceRun _run;

    public LadderRunTests()
    {
        _ladder = _c.World.Cat.GetComponent<ClimbLadderAbility>()!;
        _run = new TraceRun(_c.World, col => col.gameObject.name is "Ladder Platform" or "Ladder Tower");
    }

    public void Dispose() => _run.Dispose();

    private bool OnLadder => ReferenceEquals(_c.World.Scheduler.CurrentAbility, _ladder);

    [Fact]
    public void A_run_over_both_ladders_moves_and_turns_smoothly_and_keeps_the_paws_out_of_the_walls()
    {

        // The 6 m ladder: up, over the top onto the platform.
        JumpOn("Ladder 6 m");
        Stick(1f);
        _c.WaitFor(() => !OnLadder, 9f, "the climb over the top of the 6 m ladder to end");
        Stick(0f);
        _c.World.Seconds(1f);
        Assert.True(_c.World.Mover.IsGrounded() && _c.World.Position.Y > 5.9f, $"standing on the platform at {_c.World.Position}");

        // The 4 m ladder: up to the top, held there, down a little, let go; caught again and climbed down to the ground.
        JumpOn("Ladder 4 m");
        Stick(1f);
        _c.WaitFor(() => _ladder.StopUp, 5f, "the top limit of the 4 m ladder");
        _c.World.Seconds(1f);
        Stick(-1f);
        _c.World.Seconds(1f);
        Stick(0f);
        _c.Press(a => a.drop = true);
        _c.WaitFor(() => _c.World.Mover.IsGrounded(), 3f, "the landing after letting go");
        _c.World.Seconds(2.2f);
        JumpOn("Ladder 4 m");
        Stick(-1f);
        _c.WaitFor(() => !OnLadder, 3f, "the ground at the foot of the 4 m ladder to end the climb");
        Stick(0f);
        _c.World.Seconds(1f);

        var rows = _run.Read();
        static bool Climbing(System.Text.Json.JsonElement row) => TraceRun.Running(row, nameof(ClimbLadderAbility));
        _run.AssertPawsOutside(rows, Climbing);
        int ladderFrames = rows.Count(Climbing);
        Assert.True(ladderFrames > 450, $"only {ladderFrames} frames on a ladder");
    }

    private void Stick(float y) => _c.World.Script = a => a.move = new Vector2(0, y);

    private void JumpOn(string station)
    {
        _c.World.Script = a => a.move = Vector2.Zero;
        _c.World.PlaceAt(station + " Start");
        _run.Teleported();
        _c.World.Step(10);
        bool jumped = false;
        _c.World.Script = a =>
        {
            a.move = new Vector2(0, 1);
            a.jump = !jumped && _c.World.Position.Z > LineZ - 1.3f;
            jumped |= a.jump;
        };
        _c.WaitFor(() => OnLadder, 3f, $"the {station} to be caught after a jump at it");
        Stick(0f);
        _c.World.Step(20);
    }
}
