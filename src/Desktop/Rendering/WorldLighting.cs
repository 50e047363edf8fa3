using System.Numerics;

namespace Ledgecat.Desktop.Rendering;

/// <summary>Lighting and sky of one frame, gathered from the scene's sun and the host's defaults.</summary>
internal struct WorldLighting
{
    /// <summary>Unit vector from the ground towards the sun.</summary>
    public Vector3 TowardsSun;
    /// <summary>Sun colour, linear 0..1.</summary>
    public Vector3 SunColor;
    /// <summary>Sun brightness multiplier.</summary>
    public float SunIntensity;
    /// <summary>Ambient light from above.</summary>
    public Vector3 SkyAmbient;
    /// <summary>Ambient light from below.</summary>
    public Vector3 GroundAmbient;
    /// <summary>Colour of the sky at its top.</summary>
    public Vector3 Zenith;
    /// <summary>Colour of the sky at the horizon; also the haze colour.</summary>
    public Vector3 FogColor;
    /// <summary>Colour below the horizon where no geometry is.</summary>
    public Vector3 Nadir;
    /// <summary>Distance where haze starts, metres.</summary>
    public float FogStart;
    /// <summary>Distance of full haze, metres.</summary>
    public float FogEnd;
    /// <summary>Whether the haze is drawn at all (off at low quality).</summary>
    public bool Haze;
    /// <summary>Angular radius of the sun's (or moon's) disc, radians; 0 hides it.</summary>
    public float SunDisc;
    /// <summary>Colour of the disc itself (brighter than the light it casts).</summary>
    public Vector3 DiscColor;
    /// <summary>Share of the sky the clouds cover, 0..1 (0 at low quality).</summary>
    public float Clouds;
    /// <summary>Colour of the clouds' lit tops.</summary>
    public Vector3 CloudLit;
    /// <summary>Colour of the clouds' undersides.</summary>
    public Vector3 CloudShade;

    /// <summary>A clear afternoon: warm sun from the upper right behind the viewer, blue sky.</summary>
    public static WorldLighting Default => new()
    {
        TowardsSun = Vector3.Normalize(new Vector3(0.45f, 0.85f, -0.35f)),
        SunColor = new Vector3(1f, 0.95f, 0.85f),
        SunIntensity = 0.85f,
        SkyAmbient = new Vector3(0.42f, 0.47f, 0.55f),
        GroundAmbient = new Vector3(0.28f, 0.25f, 0.22f),
        Zenith = new Vector3(0.22f, 0.45f, 0.78f),
        FogColor = new Vector3(0.72f, 0.82f, 0.92f),
        Nadir = new Vector3(0.45f, 0.47f, 0.5f),
        FogStart = 40f,
        FogEnd = 220f,
        Haze = true,
        SunDisc = 0.03f,
        DiscColor = new Vector3(1f, 0.98f, 0.9f),
        Clouds = 0.4f,
        CloudLit = new Vector3(1f, 1f, 1f),
        CloudShade = new Vector3(0.78f, 0.82f, 0.9f),
    };
}
