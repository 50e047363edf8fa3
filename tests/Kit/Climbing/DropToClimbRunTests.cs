using System.Numerics;
using Kelvaro.Climbing;
using Ledgecat.Engine;

using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Climbing;

/// <summary>
/// One scripted run over the course's drop edges, written as the player trace and read back: climbing up,
/// walking back to the edge and dropping into the hang must have no snaps or sudden turns, and the paws
/// must stay out of the stone while dropping and hanging.
/// </summary>
public sealed class DropToClimbRunTests : IDisposable
{
    private const float Face = 6f;

    private readonly ClimbWorld _c = ClimbWorld.OnCourse();
    private readonly TraceRun _run;

    public DropToClimbRunTests() => _run = new TraceRun(_c.World, "Climbable", "Ledge");

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_run_over_the_drop_edges_moves_and_turns_smoothly_and_keeps_the_paws_out_of_the_edges()
    {
        // Up the plain edge from the front, back to it and down into the hang; let go.
        PlaceAt("Drop Edge Start");
        _c.RunAndGrab(Face);
        _c.WaitHanging("the drop edge");
        _c.Press(a => a.jump = true);
        _c.WaitFor(() => !_c.Climbing && _c.World.Mover.IsGrounded(), 3f, "the climb up onto the drop edge");
        Walk(new Vector2(0, 1), 0.6f);
        DropFromTheEdge(new Vector2(0, -1), "the drop edge");
        LetGo();

        PlaceAt("Drop Grab Edge Top");
        DropFromTheEdge(new Vector2(0, 1), "the grab-point edge");
        LetGo();

        PlaceAt("Drop Blocked Edge Top");
        Walk(new Vector2(0, 1), 2f);

        var rows = _run.Read();
        _run.AssertPawsOutside(rows, row => Dropping(row) || TraceRun.Climbing(row));
        // Two drops of 1.4 s each, less the 5 % the drop leaves to the climb ability.
        Assert.InRange(rows.Count(Dropping), 2 * 75, 2 * 90);
    }

    private static bool Dropping(System.Text.Json.JsonElement row) => TraceRun.Running(row, nameof(DropToClimb));

    private void PlaceAt(string marker)
    {
        _c.World.Script = a => a.move = Vector2.Zero;
        _c.World.PlaceAt(marker);
        _run.Teleported();
        _c.World.Step(10);
    }

    private void Walk(Vector2 stick, float seconds)
    {
        _c.World.Script = a => { a.move = stick; a.walk = true; };
        _c.World.Seconds(seconds);
        _c.World.Script = a => a.move = Vector2.Zero;
    }

    private void DropFromTheEdge(Vector2 stick, string edge)
    {
        var drop = _c.World.Cat.GetComponent<DropToClimb>()!;
        _c.World.Script = a => { a.move = stick; a.walk = true; };
        _c.WaitFor(() => drop.IsAbilityRunning, 3f, "the drop to start at " + edge);
        _c.World.Script = a => a.move = Vector2.Zero;
        _c.WaitFor(() => _c.Climbing, 2.5f, "the climb ability to hold " + edge + " after the drop");
        _c.WaitHanging(edge);
        _c.World.Step(20);
    }

    private void LetGo()
    {
        _c.Press(a => a.drop = true);
        _c.WaitFor(() => !_c.Climbing, 1.5f, "the climb to end after letting go");
        _c.WaitFor(() => _c.World.Mover.IsGrounded(), 2f, "the cat to land after letting go");
        _c.World.Step(20);
    }
}
