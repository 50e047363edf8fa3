using System.Numerics;
using Kelvaro.Debugging;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Kelvaro.Abilities;

/// <summary>
/// The upward sweep crouch and crawl share: a sphere of the standing radius from the feet straight
/// up, against the ceiling layers, triggers ignored. A ceiling the sphere starts inside is skipped.
/// </summary>
internal static class CeilingProbe
{
    private static readonly Color s_clear = new(0.3f, 0.9f, 1f, 1f);
    private static readonly Color s_blocked = new(1f, 0.45f, 0.1f, 1f);

    /// <summary>
    /// True when the sweep of <paramref name="length"/> m hits; <paramref name="height"/> is then the
    /// hit point's height above <paramref name="feet"/>, m.
    /// </summary>
    public static bool Sweep(Vector3 feet, float radius, float length, LayerMask mask, CastDebug? debug, out float height)
    {
        bool hit = Physics.SphereCast(feet, radius, Vector3.UnitY, out RaycastHit ceiling, length, mask, QueryTriggerInteraction.Ignore);
        height = hit ? ceiling.point.Y - feet.Y : 0f;
        if (debug is not null)
        {
            Vector3 end = feet + (Vector3.UnitY * (hit ? ceiling.distance : length));
            debug.DrawCapsule(feet, end, radius, hit ? s_blocked : s_clear, 0f);
            if (hit) debug.DrawSphere(ceiling.point, 0.04f, s_blocked, 0f);
        }
        return hit;
    }
}
