using System.Numerics;

namespace Ledgecat.Desktop.Rendering;

/// <summary>
/// What the eye sees: the four sides, near and far of a view as planes through space. Boxes wholly outside any
/// of them are not drawn; a software rasteriser would otherwise shade every vertex of the level each frame.
/// </summary>
internal readonly struct ViewFrustum
{
    readonly Vector3 _eye, _forward;
    readonly Vector3 _left, _right, _top, _bottom; // inward normals of the side planes, through the eye
    readonly float _near, _far;

    public ViewFrustum(in ViewPose pose, float aspect)
    {
        _eye = pose.Position;
        _forward = pose.Forward;
        Vector3 up = pose.Up, right = pose.Right;
        float tanV = MathF.Tan(Math.Clamp(pose.FieldOfView, 1f, 179f) * 0.5f * MathF.PI / 180f);
        float tanH = tanV * MathF.Max(aspect, 1e-3f);
        // a point p is inside when |p·right| <= (p·forward) tanH and likewise up
        _right = _forward * tanH - right;
        _left = _forward * tanH + right;
        _top = _forward * tanV - up;
        _bottom = _forward * tanV + up;
        _near = MathF.Max(0.01f, pose.Near);
        _far = MathF.Max(pose.Near + 0.1f, pose.Far);
    }

    /// <summary>True when some of <paramref name="b"/> may be on screen (a box near a corner may be let through).</summary>
    public bool Sees(in DrawBounds b)
    {
        if (b.IsEmpty) return false;
        Vector3 c = (b.Min + b.Max) * 0.5f - _eye, e = (b.Max - b.Min) * 0.5f;
        return Inside(_left, c, e, 0f) && Inside(_right, c, e, 0f) && Inside(_top, c, e, 0f) && Inside(_bottom, c, e, 0f)
            && Inside(_forward, c, e, _near) && Inside(-_forward, c, e, -_far);
    }

    // the box's farthest point along the plane's normal is on the inner side of it
    static bool Inside(Vector3 n, Vector3 c, Vector3 e, float offset) =>
        Vector3.Dot(n, c) + Vector3.Dot(Vector3.Abs(n), e) >= offset;
}
