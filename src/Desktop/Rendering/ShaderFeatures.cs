namespace Ledgecat.Desktop.Rendering;

/// <summary>
/// What one draw's pixels need of the world shader. Each set compiles to its own program: the software
/// rasteriser runs both sides of every branch, so a pixel only pays for what its surface uses.
/// </summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    /// <summary>Colour (and texture) only: markers, glows.</summary>
    Unlit = 1,
    /// <summary>The material's own texture.</summary>
    Texture = 2,
    /// <summary>Generated surface detail in metres (brick, wood...).</summary>
    Surface = 4,
    /// <summary>The faint metre grid of plain surfaces.</summary>
    Grid = 8,
    /// <summary>The worn or bold rim along a climbable box's top.</summary>
    Rim = 16,
    /// <summary>The band along a ledge's top or the rungs of a ladder.</summary>
    Band = 32,
    /// <summary>Blob shadows reach the draw.</summary>
    Blobs = 64,
    /// <summary>Lamps reach the draw.</summary>
    Lamps = 128,
    /// <summary>A sun highlight.</summary>
    Gloss = 256,
    /// <summary>Part of the draw lies in the distance haze.</summary>
    Haze = 512,
}
