using System.Numerics;
using Raylib_cs;

namespace Ledgecat.Desktop.Rendering;

/// <summary>0..1 colour channels as the window library's bytes: clamped, rounded to the nearest level.</summary>
internal static class ColorBytes
{
    /// <summary>One 0..1 channel as a byte.</summary>
    public static byte Channel(float v) => (byte)Math.Clamp(v * 255f + 0.5f, 0f, 255f);

    /// <summary>An RGB colour (0..1) with alpha <paramref name="a"/> (0..1).</summary>
    public static Color From(Vector3 c, float a = 1f) => new(Channel(c.X), Channel(c.Y), Channel(c.Z), Channel(a));

    /// <summary>An RGBA colour (0..1).</summary>
    public static Color From(Vector4 c) => new(Channel(c.X), Channel(c.Y), Channel(c.Z), Channel(c.W));

    /// <summary>The engine's colour.</summary>
    public static Color From(Engine.Color c) => new(Channel(c.r), Channel(c.g), Channel(c.b), Channel(c.a));
}
