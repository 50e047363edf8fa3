using System.Numerics;
using Ledgecat.Engine.Debugging;
using Ledgecat.Engine.Physics.Internal;
using static Ledgecat.Engine.Tests.Physics.QueryFixture;
using P = Ledgecat.Engine.Physics.Physics;

namespace Ledgecat.Engine.Tests.Physics;

/// <summary>
/// An engine reset leaves no physics or debug-drawing state behind, however it was made: these run in
/// any order with the other tests, also before any collider component was ever enabled in the process.
/// </summary>
public class ResetTests
{
    [Fact]
    public void Reset_drops_a_world_made_straight_through_the_world()
    {
        Fresh();
        Box(new Vector3(0, 0, 2), new Vector3(1));
        Assert.True(P.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out _, 5f));

        Runtime.Reset();

        Assert.False(PhysicsWorld.Exists);
        Assert.False(P.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out _, 5f));
    }

    [Fact]
    public void Reset_restores_query_and_drawing_settings()
    {
        Runtime.Reset();
        P.queriesHitTriggers = false;
        P.autoSyncTransforms = true;
        P.debugDrawQueries = true;
        P.debugDrawDuration = 2f;
        DebugDraw.Enabled = true;
        DebugDraw.Capacity = 16;

        Runtime.Reset();

        Assert.True(P.queriesHitTriggers);
        Assert.False(P.autoSyncTransforms);
        Assert.False(P.debugDrawQueries);
        Assert.Equal(0f, P.debugDrawDuration);
        Assert.False(DebugDraw.Enabled);
        Assert.Equal(4096, DebugDraw.Capacity);
    }
}
