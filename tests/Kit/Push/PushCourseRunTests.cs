using System.Numerics;
using System.Text.Json;
using Kelvaro.Abilities;
using Kelvaro.Debugging;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Ledgecat.Kit.Tests.Push;

/// <summary>
/// One scripted run through the push stations of the ground course, written as the player trace and read
/// back: no snaps or sudden turns while walking onto a block, pushing, pulling and letting go, and the paws
/// never sink into a block while the cat holds it.
/// </summary>
public sealed class PushCourseRunTests
{
    private const float MaxMove = 0.25f;
    private const float MaxTurn = 25f;
    private const float PawSink = 0.03f;

    private readonly PushCourse _c = new();
    private readonly MemoryStream _output = new();
    private readonly HashSet<int> _teleports = [];
    private readonly List<Bounds[]> _blocksPerFrame = [];
    private readonly Collider[] _blocks;
    private int _frame;

    public PushCourseRunTests()
    {
        int draggable = LayerMask.NameToLayer("Draggable");
        _blocks = [.. EngineObject.FindObjectsOfType<DraggableObject>().Select(b => b.GetComponent<Collider>()!)
            .Where(col => col.gameObject.layer == draggable && !col.isTrigger)];
    }

    [Fact]
    public void A_run_through_the_push_stations_moves_and_turns_smoothly_and_keeps_the_paws_out_of_the_blocks()
    {
        Assert.Equal(2, _blocks.Length);
        using var trace = new PlayerTraceWriter(_output);
        _c.World.AfterStep = () =>
        {
            trace.WriteFrame();
            _blocksPerFrame.Add([.. _blocks.Select(col => col.bounds)]);
            _frame++;
        };

        var pushBlock = PushCourse.Block("Push Block");
        Walk("Push Block");
        float z0 = pushBlock.position.Z;
        _c.Grab();
        _c.SlideUntil(Vector3.UnitZ, "the block pushed 2 m", () => pushBlock.position.Z >= z0 + 2f);
        _c.SlideUntil(-Vector3.UnitZ, "the block pulled back 1 m", () => pushBlock.position.Z <= z0 + 1f);
        _c.LetGo();
        _c.World.Step(20);

        Walk("Push Block Pull");
        _c.Grab();
        _c.World.Script = a => a.move = Scenarios.KitWorld.StickToward(Vector3.UnitZ);
        _c.World.Seconds(2.5f);
        _c.LetGo();
        _c.World.Step(20);

        var ledgeBlock = PushCourse.Block("Ledge Block");
        Walk("Ledge Block");
        _c.Grab();
        _c.World.Script = a => a.move = Scenarios.KitWorld.StickToward(Vector3.UnitZ);
        _c.World.Seconds(3f);
        _c.LetGo();
        _c.World.Script = a => { a.move = new Vector2(0, -1); a.walk = true; };
        _c.World.StepUntil("the cat to back off the block", () => _c.World.Position.Z < ledgeBlock.position.Z - 2.5f, 4f);
        _c.World.Script = a => a.move = Vector2.Zero;
        _c.World.Step(30);
        trace.Flush();

        var lines = System.Text.Encoding.UTF8.GetString(_output.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(_frame, lines.Length);
        Vector3? lastPos = null;
        float lastYaw = 0f;
        int pushingFrames = 0;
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
            var abilities = row.GetProperty("abilities");
            if (abilities.GetArrayLength() == 0 || abilities[0].GetString() != nameof(PushAbility)) continue;
            pushingFrames++;
            foreach (var hand in row.GetProperty("hands").EnumerateArray())
            {
                var paw = Vec(hand);
                foreach (var block in _blocksPerFrame[f])
                    Assert.False(Inside(block, paw), $"frame {f}: a paw at {paw} is inside the block {block.min}…{block.max}: {lines[f]}");
            }
        }
        Assert.True(pushingFrames > 300, $"only {pushingFrames} frames of pushing in the run");
    }

    private static Vector3 Vec(JsonElement e) => new(e[0].GetSingle(), e[1].GetSingle(), e[2].GetSingle());

    private static bool Inside(Bounds b, Vector3 p) =>
        p.X > b.min.X + PawSink && p.X < b.max.X - PawSink &&
        p.Y > b.min.Y + PawSink && p.Y < b.max.Y - PawSink &&
        p.Z > b.min.Z + PawSink && p.Z < b.max.Z - PawSink;

    private void Walk(string station)
    {
        _teleports.Add(_frame); // the next frame written is the first at the start marker
        _c.WalkIntoGrabVolume(station);
    }
}
