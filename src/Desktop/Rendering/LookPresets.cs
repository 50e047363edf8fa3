/*
 * Builds the WorldLighting values a scene is drawn with, in two layers. Of starts from the default
 * lighting, writes the values its time of day needs and derives the nadir colour from two of them.
 * Apply calls Of, then lays the look's optional settings over the result in a fixed order, since
 * some of them recompute colours that depend on others. Nothing is kept between calls.
 */
using System.Numerics;
using Ledgecat.Engine;

namespace Ledgecat.Desktop.Rendering;

/// <summary>The colours of each time of day a <see cref="WorldLook"/> can name; the sun's direction comes from the scene's light.</summary>
internal static class LookPresets
{
    /// <summary>The lighting of <paramref name="preset"/> before a level's own colours replace any of it.</summary>
    public static WorldLighting Of(LookPreset preset)
    {
        // Whatever a case leaves unset keeps its default: Day, for one, sets no haze distances,
        // sun disc or cloud colours. A preset without a case gets the defaults with only Nadir
        // recomputed.
        WorldLighting l = WorldLighting.Default;
        switch (preset)
        {
            case LookPreset.Day:
                l.SunColor = new Vector3(1f, 0.95f, 0.86f);
                l.SunIntensity = 0.9f;
                l.SkyAmbient = new Vector3(0.44f, 0.49f, 0.58f);
                l.GroundAmbient = new Vector3(0.3f, 0.27f, 0.22f);
                l.Zenith = new Vector3(0.2f, 0.44f, 0.8f);
                l.FogColor = new Vector3(0.73f, 0.83f, 0.93f);
                l.Clouds = 0.5f;
                break;
            case LookPreset.Dusk:
                l.SunColor = new Vector3(1f, 0.6f, 0.34f);
                l.SunIntensity = 0.95f;
                l.SkyAmbient = new Vector3(0.42f, 0.34f, 0.5f);
                l.GroundAmbient = new Vector3(0.3f, 0.21f, 0.2f);
                l.Zenith = new Vector3(0.2f, 0.17f, 0.4f);
                l.FogColor = new Vector3(0.96f, 0.6f, 0.44f);
                l.FogStart = 25f;
                l.FogEnd = 170f;
                l.SunDisc = 0.045f;
                l.DiscColor = new Vector3(1f, 0.84f, 0.55f);
                l.Clouds = 0.55f;
                l.CloudLit = new Vector3(1f, 0.72f, 0.6f);
                l.CloudShade = new Vector3(0.5f, 0.36f, 0.5f);
                break;
            case LookPreset.Night:
                l.SunColor = new Vector3(0.55f, 0.64f, 0.9f);
                l.SunIntensity = 0.32f;
                l.SkyAmbient = new Vector3(0.13f, 0.15f, 0.24f);
                l.GroundAmbient = new Vector3(0.06f, 0.06f, 0.08f);
                l.Zenith = new Vector3(0.015f, 0.025f, 0.07f);
                l.FogColor = new Vector3(0.08f, 0.1f, 0.18f);
                l.FogStart = 18f;
                l.FogEnd = 110f;
                l.SunDisc = 0.022f;
                l.DiscColor = new Vector3(0.92f, 0.94f, 1f);
                l.Clouds = 0.35f;
                l.CloudLit = new Vector3(0.22f, 0.25f, 0.34f);
                l.CloudShade = new Vector3(0.07f, 0.08f, 0.13f);
                break;
            case LookPreset.Overcast:
                l.SunColor = new Vector3(0.92f, 0.92f, 0.9f);
                l.SunIntensity = 0.45f;
                l.SkyAmbient = new Vector3(0.56f, 0.57f, 0.6f);
                l.GroundAmbient = new Vector3(0.34f, 0.33f, 0.32f);
                l.Zenith = new Vector3(0.52f, 0.55f, 0.6f);
                l.FogColor = new Vector3(0.74f, 0.76f, 0.78f);
                l.FogStart = 20f;
                l.FogEnd = 140f;
                l.SunDisc = 0f;
                l.Clouds = 0.95f;
                l.CloudLit = new Vector3(0.86f, 0.87f, 0.88f);
                l.CloudShade = new Vector3(0.6f, 0.62f, 0.66f);
                break;
        }
        // Derived after the switch so it follows the chosen preset: 60% of the way from haze to
        // ground ambient. Day's red goes from 0.73 towards 0.3, giving 0.472.
        l.Nadir = Vector3.Lerp(l.FogColor, l.GroundAmbient, 0.6f);
        return l;
    }

    /// <summary>The preset with the look's own colours and distances laid over it.</summary>
    public static WorldLighting Apply(WorldLook look)
    {
        WorldLighting l = Of(look.preset);
        // Here and below, a null setting leaves the preset's value alone.
        if (look.zenith is { } z) l.Zenith = V(z);
        // Nadir depends on the haze colour, so it is mixed again; the ground ambient used is still
        // the preset's, as the look's own ambient comes later.
        if (look.horizon is { } h) { l.FogColor = V(h); l.Nadir = Vector3.Lerp(l.FogColor, l.GroundAmbient, 0.6f); }
        // The disc is drawn halfway to white from the light's colour: (1, 0.6, 0.2) gives (1, 0.8,
        // 0.6).
        if (look.sunColor is { } s) { l.SunColor = V(s); l.DiscColor = Vector3.Lerp(V(s), Vector3.One, 0.5f); }
        if (look.sunIntensity is { } i) l.SunIntensity = i;
        // One colour feeds both halves of the ambient, the ground at 60%: 0.5 becomes 0.3.
        if (look.ambient is { } a) { l.SkyAmbient = V(a); l.GroundAmbient = V(a) * 0.6f; }
        if (look.hazeStart is { } hs) l.FogStart = hs;
        if (look.hazeEnd is { } he) l.FogEnd = he;
        // Must follow both distance overrides, as either alone can cross the preset's other end:
        // Dusk with a start of 200 has its end moved from 170 to 201. GLSL's smoothstep, which
        // fades the haze, is undefined unless the end exceeds the start.
        if (l.FogEnd <= l.FogStart) l.FogEnd = l.FogStart + 1f;
        if (look.clouds is { } c) l.Clouds = c;
        // Can only remove the disc: true leaves the preset's size, so Overcast stays at 0.
        if (!look.sunDisc) l.SunDisc = 0f;
        return l;
    }

    /// <summary>
    /// Drops alpha.
    /// </summary>
    static Vector3 V(Color c) => new(c.r, c.g, c.b);
}
