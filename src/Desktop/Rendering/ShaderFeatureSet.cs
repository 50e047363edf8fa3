namespace Ledgecat.Desktop.Rendering;

/// <summary>Picks the <see cref="ShaderFeatures"/> a draw's surface needs (the lights that reach it are counted apart).</summary>
internal static class ShaderFeatureSet
{
    /// <summary>The surface features of <paramref name="item"/>; <paramref name="haze"/> says whether part of it lies in the haze.</summary>
    public static ShaderFeatures Of(in DrawItem item, bool haze)
    {
        var f = ShaderFeatures.None;
        if (item.TextureId != 0 && item.SurfaceTile == 0f) f |= ShaderFeatures.Texture;
        if (item.Unlit) return f | ShaderFeatures.Unlit;
        if (item.TextureId != 0 && item.SurfaceTile > 0f) f |= ShaderFeatures.Surface;
        if (item.Grid > 0f) f |= ShaderFeatures.Grid;
        if (item.EdgeBand.W > 2.5f) f |= ShaderFeatures.Rim;
        else if (item.EdgeBand.W > 0.5f) f |= ShaderFeatures.Band;
        if (item.Gloss > 0f) f |= ShaderFeatures.Gloss;
        if (haze) f |= ShaderFeatures.Haze;
        return f;
    }
}
