/*
 * Checks the overlap and closest-point queries of the physics world against shapes whose gaps are
 * known by hand. Each test calls Fresh first, because bodies go into the shared current world and
 * leftovers would change the counts. Overlap returns a count and leaves the colliders in Found, so
 * Found has to be read before the next query.
 */
using System.Numerics;
using static Ledgecat.Engine.Tests.Physics.QueryFixture;
using P = Ledgecat.Engine.Physics.Physics;

namespace Ledgecat.Engine.Tests.Physics;

public class OverlapTests
{
    [Fact]
    public void Overlap_lists_each_touching_collider_once_in_creation_order()
    {
        var world = Fresh();
        var grid = Grid(Vector3.Zero, 4f);
        var box = Box(new Vector3(0.8f, 0.5f, 0), new Vector3(1));
        var far = Box(new Vector3(5, 0, 0), new Vector3(1));
        var trigger = Box(new Vector3(-0.5f, 0.3f, 0), new Vector3(0.5f), layer: 4, trigger: true);

        // The sphere has radius 0.35 and lies 0.2 from the grid, 0.3 from the box face at x = 0.3
        // and 0.25 from the trigger. The grid counts once although it has 8 triangles.
        var sphere = Ledgecat.Engine.Physics.Internal.CastShape.Sphere(new Vector3(0, 0.2f, 0), 0.35f);
        Assert.Equal(3, world.Queries.Overlap(sphere, ~0, triggers: true));
        Assert.Equal([grid, box, trigger], world.Queries.Found.ToArray());
        Assert.Equal(2, world.Queries.Overlap(sphere, ~0, triggers: false));
        Assert.Equal(1, world.Queries.Overlap(sphere, 1 << 4, triggers: true));
        _ = far;

        // The capsule's underside is at 1.6 - 0.5 = 1.1, just over the box top at 1.0. At 1.4 it
        // dips to 0.9 and touches, yet still clears the far box, whose top is at 0.5.
        var capsule = Ledgecat.Engine.Physics.Internal.CastShape.Capsule(new Vector3(-2, 1.6f, 0), new Vector3(2, 1.6f, 0), 0.5f);
        Assert.Equal(0, world.Queries.Overlap(capsule, ~0, true));
        capsule = Ledgecat.Engine.Physics.Internal.CastShape.Capsule(new Vector3(-2, 1.4f, 0), new Vector3(6, 1.4f, 0), 0.5f);
        Assert.Equal(1, world.Queries.Overlap(capsule, ~0, true));
        Assert.Same(box, world.Queries.Found[0]);
    }

    [Fact]
    public void Checks_answer_any_overlap()
    {
        Fresh();
        Box(Vector3.Zero, new Vector3(2));
        // The box top is at y = 1, so the sphere reaches down to 0.95 here and only to 1.05 on the
        // next line.
        Assert.True(P.CheckSphere(new Vector3(0, 1.2f, 0), 0.25f));
        Assert.False(P.CheckSphere(new Vector3(0, 1.3f, 0), 0.25f));
        Assert.True(P.CheckCapsule(new Vector3(0, 2, 0), new Vector3(0, 1.4f, 0), 0.5f));
        Assert.False(P.CheckCapsule(new Vector3(0, 3, 0), new Vector3(0, 1.6f, 0), 0.5f));
        Assert.False(P.CheckSphere(new Vector3(0, 1.2f, 0), 0.25f, 1 << 3));
    }

    [Fact]
    public void Closest_point_is_on_the_surface_or_the_point_itself_inside()
    {
        var world = Fresh();
        var box = Box(Vector3.Zero, new Vector3(2));
        Near(new Vector3(1, 0.5f, 0), world.Queries.ClosestPoint(box, new Vector3(3, 0.5f, 0)));
        Near(new Vector3(1, 1, 1), world.Queries.ClosestPoint(box, new Vector3(2, 2, 2)));
        // Exact equality, not Near: a point inside must come back unchanged.
        Assert.Equal(new Vector3(0.2f, 0, 0), world.Queries.ClosestPoint(box, new Vector3(0.2f, 0, 0)));
    }
}
