using System.Numerics;
using System.Text.Json;
using Kelvaro.Climbing;
using Kelvaro.Debugging;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Ledgecat.Kit.Tests.Climbing;

/// <summary>
/// One scripted run over the course's drop edges, written as the player trace and read back: climbing up,
/// walking back to the edge and dropping into the hang must have no snaps or sudden turns, and the paws
/// must stay out of the stone while dropping and hanging.
/// </summary>
public sealed class DropToClimbRunTests
{
    private const float Face = 6f;
    private const float MaxMove = 0.25f;
    private const float MaxTurn = 25f;
    private const float PawSink = 0.03f;

    private readonly ClimbWorld _c = ClimbWorld.OnCourse();
    private readonly MemoryStream _output = new();
    private readonly HashSet<int> _teleports = [];
    private readonly Bounds[] _climbable;
    private int _frame;

    public DropToClimbRunTests()
    {
        int mask = LayerMask.GetMask("Climbable", "Ledge");
        _climbable = [.. EngineObject.FindObjectsOfType<Collider>().Where(col => (mask & (1 << col.gameObject.layer)) != 0 && !col.isTrigger).Select(col => col.bounds)];
    }

    [Fact]
    public void A_run_over_the_drop_edges_moves_and_turns_smoothly_and_keeps_the_paws_out_of_the_edges()
    {
        using var trace = new PlayerTraceWriter(_output);
        _c.World.AfterStep = () =>
        {
            trace.WriteFrame();
            _frame++;
        };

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
        trace.Flush();

        var lines = System.Text.Encoding.UTF8.GetString(_output.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(_frame, lines.Length);
        int dropFrames = 0;
        Vector3? lastPos = null;
        float lastYaw = 0f;
        for (int f = 0; f < lines.Length; f++)
        {
            using var doc = JsonDocument.Parse(lines[f]);
            var row = doc.RootElement;
            var pos = Vec(row.GetProperty("pos"));
            float yaw = row.GetProperty("yaw").GetSingle();
            if (lastPos is { } last && !_teleports.Contains(f))
            {
                float moved = Vector3.Distance(last, pos);
                float turned = MathF.Abs(Mathf.DeltaAngle(lastYaw, yaw));
                Assert.True(moved <= MaxMove, $"frame {f} moved the cat {moved:0.000} m: {lines[f]}");
                Assert.True(turned <= MaxTurn, $"frame {f} turned the cat {turned:0.0}°: {lines[f]}");
            }
            lastPos = pos;
            lastYaw = yaw;
            bool dropping = row.GetProperty("abilities").EnumerateArray().Any(a => a.GetString() == nameof(DropToClimb));
            if (dropping) dropFrames++;
            if (!dropping && row.GetProperty("climb").ValueKind != JsonValueKind.String) continue;
            foreach (var hand in row.GetProperty("hands").EnumerateArray())
            {
                var paw = Vec(hand);
                foreach (var solid in _climbable)
                    Assert.False(Inside(solid, paw), $"frame {f}: a paw at {paw} is inside the block {solid.min}…{solid.max}: {lines[f]}");
            }
        }
        // Two drops of 1.4 s each, less the 5 % the drop leaves to the climb ability.
        Assert.InRange(dropFrames, 2 * 75, 2 * 90);
    }

    private static Vector3 Vec(JsonElement e) => new(e[0].GetSingle(), e[1].GetSingle(), e[2].GetSingle());

    private static bool Inside(Bounds b, Vector3 p) =>
        p.X > b.min.X + PawSink && p.X < b.max.X - PawSink &&
        p.Y > b.min.Y + PawSink && p.Y < b.max.Y - PawSink &&
        p.Z > b.min.Z + PawSink && p.Z < b.max.Z - PawSink;

    private void PlaceAt(string marker)
    {
        _c.World.Script = a => a.move = Vector2.Zero;
        _c.World.PlaceAt(marker);
        _teleports.Add(_frame);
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
