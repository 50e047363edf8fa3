using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Kelvaro.Components;

/// <summary>What the ground under a character is made of: the surface of the ground collider's material.</summary>
public static class GroundSurface
{
    /// <summary>The surface of <paramref name="ground"/>'s renderer material; None when there is none.</summary>
    public static SurfaceKind Of(Collider? ground)
    {
        if (ground is null || !EngineObject.Exists(ground)) return SurfaceKind.None;
        if (ground.GetComponent<Renderer>() is not { sharedMaterial: { } material }) return SurfaceKind.None;
        return material.surface;
    }
}
