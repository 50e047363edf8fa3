/*
 * Checks the queue of debug shapes: when it records, how long a shape lives, what a full queue
 * drops, and that physics queries can draw themselves. Shapes go in through DebugDraw or through
 * physics calls, and Snapshot copies the current ones into a list for the asserts. The queue is
 * static, so the constructor, which xUnit runs before each test, empties it and restores its
 * capacity.
 */
using System.Numerics;
using Ledgecat.Engine.Debugging;
using P = Ledgecat.Engine.Physics.Physics;

namespace Ledgecat.Engine.Tests.Debugging;

public class DebugDrawTests : FreshEngine
{
    readonly List<DebugShape> _shapes = new();

    public DebugDrawTests()
    {
        DebugDraw.Clear();
        DebugDraw.Capacity = 4096;
    }

    [Fact]
    public void Nothing_is_recorded_while_disabled()
    {
        // Enabled is not set here, so the test relies on recording being off at the start.
        DebugDraw.Line(Vector3.Zero, Vector3.One, Color.red);
        Assert.Equal(0, DebugDraw.Count);
    }

    [Fact]
    public void Duration_zero_survives_one_frame_end_and_longer_ones_their_time()
    {
        DebugDraw.Enabled = true;
        DebugDraw.WireSphere(Vector3.Zero, 1f, Color.green);
        DebugDraw.Label(Vector3.One, "ledge", Color.white, 0.05f);
        GameLoop.Step(1f / 60f);
        DebugDraw.Snapshot(_shapes);
        Assert.Equal([DebugShapeKind.WireSphere, DebugShapeKind.Label], _shapes.Select(s => s.Kind));
        GameLoop.Step(1f / 60f);
        // Two steps make 0.033 s, so the 0.05 s label is still there; four more make 0.1 s and end
        // it. Snapshot replaces the list's contents, or the sphere would still be in it.
        DebugDraw.Snapshot(_shapes);
        Assert.Equal("ledge", Assert.Single(_shapes).Text);
        GameLoop.Run(4);
        DebugDraw.Snapshot(_shapes);
        Assert.Empty(_shapes);
    }

    [Fact]
    public void A_full_queue_drops_the_oldest()
    {
        DebugDraw.Enabled = true;
        DebugDraw.Capacity = 16;
        for (int i = 0; i < 20; i++) DebugDraw.Line(new Vector3(i, 0, 0), Vector3.Zero, Color.red, 1f);
        DebugDraw.Snapshot(_shapes);
        Assert.Equal(16, _shapes.Count);
        // 20 lines into 16 places push out numbers 0 to 3, so 4 is now the oldest and comes first.
        Assert.Equal(4f, _shapes[0].A.X);
        Assert.Equal(19f, _shapes[^1].A.X);
    }

    [Fact]
    public void Queries_are_recorded_when_asked()
    {
        DebugDraw.Enabled = true;
        P.debugDrawQueries = true;
        P.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out _, 5f);
        P.CheckCapsule(Vector3.Zero, Vector3.UnitY, 0.3f);
        DebugDraw.Snapshot(_shapes);
        Assert.Contains(_shapes, s => s.Kind == DebugShapeKind.WireSphere && s.Color == Color.green);
        Assert.Contains(_shapes, s => s.Kind == DebugShapeKind.WireCapsule);
        P.debugDrawQueries = false;
        DebugDraw.Clear();
        // DebugDraw itself is still enabled, so an empty queue shows that debugDrawQueries alone
        // silences the queries.
        P.Raycast(Vector3.Zero, Vector3.UnitZ, 5f);
        Assert.Equal(0, DebugDraw.Count);
    }
}
