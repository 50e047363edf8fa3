using System.Numerics;
using Raylib_cs;

namespace Ledgecat.Desktop.Rendering;

/// <summary>Paints the sky gradient behind the world, following the camera's pitch so the horizon stays put.</summary>
internal static class SkyPainter
{
    const int Bands = 24;

    /// <summary>Fills the screen with the sky seen from <paramref name="pose"/>.</summary>
    public static void Paint(in ViewPose pose, in WorldLighting light, int width, int height)
    {
        float f = Engine.Camera.FocalLength(pose.FieldOfView, height);
        float pitch = pose.Pitch;
        float bandHeight = height / (float)Bands;
        for (int i = 0; i < Bands; i++)
        {
            float y0 = i * bandHeight, y1 = (i + 1) * bandHeight;
            Color top = ColorBytes.From(SkyAt(pitch - MathF.Atan((y0 - height * 0.5f) / f), light));
            Color bottom = ColorBytes.From(SkyAt(pitch - MathF.Atan((y1 - height * 0.5f) / f), light));
            int iy0 = (int)MathF.Floor(y0), iy1 = (int)MathF.Ceiling(y1);
            Raylib.DrawRectangleGradientV(0, iy0, width, iy1 - iy0, top, bottom);
        }
    }

    /// <summary>Sky colour at an elevation above the horizon, radians.</summary>
    public static Vector3 SkyAt(float elevation, in WorldLighting light)
    {
        if (elevation >= 0f)
        {
            float t = MathF.Pow(Math.Clamp(elevation / 1.1f, 0f, 1f), 0.6f);
            return Vector3.Lerp(light.FogColor, light.Zenith, t);
        }
        float d = Math.Clamp(-elevation / 0.25f, 0f, 1f);
        return Vector3.Lerp(light.FogColor, light.Nadir, d);
    }
}
