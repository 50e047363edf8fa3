using System.Numerics;

namespace Ledgecat.Desktop.Rendering;

/// <summary>Where the world is seen from in one frame.</summary>
/// <param name="Position">Eye position, world metres.</param>
/// <param name="Rotation">Eye rotation; forward is +z, up is +y.</param>
/// <param name="FieldOfView">Vertical field of view, degrees.</param>
/// <param name="Near">Near clip distance, metres.</param>
/// <param name="Far">Far clip distance, metres.</param>
internal readonly record struct ViewPose(Vector3 Position, Quaternion Rotation, float FieldOfView, float Near, float Far)
{
    /// <summary>Unit forward direction.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>Unit up direction.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Unit right direction (cross(up, forward): the game's right).</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>Pitch of the forward direction above the horizon, radians.</summary>
    public float Pitch
    {
        get
        {
            Vector3 f = Forward;
            return MathF.Atan2(f.Y, MathF.Sqrt(f.X * f.X + f.Z * f.Z));
        }
    }

    /// <summary>
    /// Projects a world point to screen pixels as the renderer draws it (x mirrored so the game's right is the
    /// screen's right). Returns false for points behind the eye.
    /// </summary>
    public bool WorldToScreen(Vector3 world, float width, float height, out Vector2 screen)
    {
        Vector3 rel = Vector3.Transform(world - Position, Quaternion.Conjugate(Rotation));
        screen = default;
        if (rel.Z <= 1e-4f) return false;
        float f = Engine.Camera.FocalLength(FieldOfView, height);
        screen = new Vector2(width * 0.5f + rel.X / rel.Z * f, height * 0.5f - rel.Y / rel.Z * f);
        return true;
    }
}
