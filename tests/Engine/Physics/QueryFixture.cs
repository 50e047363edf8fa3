/*
 * Creates static colliders directly in the current physics world and compares results within a
 * tolerance. Fresh has to come first in a test, because the builders add to whatever world is
 * current. They return the collider's handle, which tests compare with what a query finds.
 */
using System.Numerics;
using Ledgecat.Engine.Physics.Internal;

namespace Ledgecat.Engine.Tests.Physics;

/// <summary>Builds bodies straight in the physics world, without scene objects.</summary>
internal static class QueryFixture
{
    /// <summary>A fresh engine (which drops the world and restores the query settings) and a new, empty world.</summary>
    public static PhysicsWorld Fresh()
    {
        Runtime.Reset();
        return PhysicsWorld.Current;
    }

    /// <summary>
    /// The size is the full edge length, so a size of 2 reaches 1 to each side of the centre. Only
    /// a turn about the vertical axis is offered.
    /// </summary>
    public static ColliderHandle Box(Vector3 center, Vector3 size, int layer = 0, bool trigger = false, float yawDegrees = 0f) =>
        PhysicsWorld.Current.CreateStatic(ColliderGeometry.Box(size), center,
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f), layer, trigger);

    public static ColliderHandle Sphere(Vector3 center, float radius, int layer = 0) =>
        PhysicsWorld.Current.CreateStatic(ColliderGeometry.Sphere(radius), center, Quaternion.Identity, layer);

    public static ColliderHandle Capsule(Vector3 center, float radius, float height, int axis = 1, int layer = 0) =>
        PhysicsWorld.Current.CreateStatic(ColliderGeometry.Capsule(radius, height, axis), center, Quaternion.Identity, layer);

    /// <summary>A flat square of 2 × 2 cells (8 triangles) facing up, <paramref name="size"/> metres wide.</summary>
    public static ColliderHandle Grid(Vector3 center, float size, int layer = 0)
    {
        // Nine vertices, row by row along z, centred on the origin: a size of 4 gives coordinates
        // -2, 0 and 2.
        var v = new List<Vector3>();
        for (int z = 0; z <= 2; z++)
            for (int x = 0; x <= 2; x++)
                v.Add(new Vector3((x - 1) * size / 2, 0, (z - 1) * size / 2));
        var idx = new List<int>();
        for (int z = 0; z < 2; z++)
            for (int x = 0; x < 2; x++)
            {
                // A row holds 3 vertices, so + 3 steps to the next row. The last cell (x = 1, z =
                // 1) has a = 4, b = 5, c = 7, d = 8.
                int a = z * 3 + x, b = a + 1, c = a + 3, d = a + 4;
                // Counter-clockwise seen from above: faces up.
                idx.AddRange([a, c, b, b, c, d]);
            }
        return PhysicsWorld.Current.CreateStatic(ColliderGeometry.Mesh(v.ToArray(), idx.ToArray()), center, Quaternion.Identity, layer);
    }

    /// <summary>
    /// Compares the straight-line distance, so the tolerance covers the three axes together, not
    /// each one.
    /// </summary>
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 2e-3f)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    public static void Near(float expected, float actual, float tolerance = 2e-3f)
    {
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
