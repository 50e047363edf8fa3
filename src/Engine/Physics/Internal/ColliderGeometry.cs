using System.Numerics;

namespace Ledgecat.Engine.Physics.Internal;

/// <summary>What kind of primitive a collider is.</summary>
internal enum ColliderKind
{
    Box,
    Sphere,
    Capsule,
    Mesh,
}

/// <summary>
/// The shape of one collider in its object's local space, scale already applied:
/// box full size, sphere/capsule radius, capsule total height along <see cref="Axis"/>.
/// </summary>
internal readonly record struct ColliderGeometry(
    ColliderKind Kind,
    Vector3 Center,
    Vector3 Size,
    float Radius,
    float Height,
    int Axis,
    Vector3[]? Vertices = null,
    int[]? Indices = null)
{
    public static ColliderGeometry Box(Vector3 size, Vector3 center = default) =>
        new(ColliderKind.Box, center, size, 0f, 0f, 1);

    public static ColliderGeometry Sphere(float radius, Vector3 center = default) =>
        new(ColliderKind.Sphere, center, default, radius, 0f, 1);

    /// <summary>Capsule of total <paramref name="height"/> (caps included) along axis 0 = X, 1 = Y, 2 = Z.</summary>
    public static ColliderGeometry Capsule(float radius, float height, int axis = 1, Vector3 center = default) =>
        new(ColliderKind.Capsule, center, default, radius, height, axis);

    public static ColliderGeometry Mesh(Vector3[] vertices, int[] indices) =>
        new(ColliderKind.Mesh, default, default, 0f, 0f, 1, vertices, indices);

    /// <summary>Unit vector of the capsule axis in local space.</summary>
    public Vector3 AxisVector => Axis switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };
}
