using System.Numerics;
using Ledgecat.Engine.Platform;

namespace Ledgecat.Engine;

// Screen points as the renderer draws them: x to the right (the game's right), y up from the bottom edge.
public sealed partial class Camera
{
    /// <summary>Width ÷ height of the screen the camera draws to.</summary>
    public float aspect => Screen.width / (float)Math.Max(1, Screen.height);

    /// <summary>
    /// Distance in pixels from the eye to a screen <paramref name="height"/> pixels tall that a vertical field of view
    /// of <paramref name="fieldOfView"/> degrees just spans: a point at (x, y, z) in front of the eye lands x·f/z, y·f/z
    /// pixels from the screen's centre.
    /// </summary>
    public static float FocalLength(float fieldOfView, float height) => height * 0.5f / MathF.Tan(fieldOfView * MathF.PI / 360f);

    /// <summary>
    /// Where <paramref name="world"/> appears on the screen: x, y in pixels from the bottom-left corner, z its
    /// distance in front of the camera in metres (negative behind it, where x and y mean nothing).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 rel = Vector3.Transform(world - transform.position, Quaternion.Conjugate(transform.rotation));
        if (rel.Z <= 1e-5f) return new Vector3(0f, 0f, rel.Z);
        float f = FocalLength(fieldOfView, Screen.height);
        return new Vector3(Screen.width * 0.5f + rel.X / rel.Z * f, Screen.height * 0.5f + rel.Y / rel.Z * f, rel.Z);
    }

    /// <summary>The unit direction in world space from the camera through a screen point (pixels from the bottom left).</summary>
    public Vector3 ScreenPointToDirection(Vector2 screen)
    {
        float f = FocalLength(fieldOfView, Screen.height);
        var local = new Vector3((screen.X - Screen.width * 0.5f) / f, (screen.Y - Screen.height * 0.5f) / f, 1f);
        return Vector3.Normalize(Vector3.Transform(local, transform.rotation));
    }
}
