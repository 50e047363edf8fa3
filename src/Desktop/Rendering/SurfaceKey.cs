using System.Numerics;

namespace Ledgecat.Desktop.Rendering;

/// <summary>What meshes must share to be merged into one draw: texture and shading options (not colour, which goes per vertex).</summary>
internal readonly record struct SurfaceKey(uint TextureId, int TextureWidth, int TextureHeight, Vector2 UvOffset, Vector2 UvScale, float Grid, bool Unlit, float Gloss, float SurfaceTile = 0f)
{
    /// <summary>A draw of a merged <paramref name="mesh"/> with this surface: coordinates in world metres, colours per vertex.</summary>
    public DrawItem Merged(Raylib_cs.Mesh mesh, in DrawBounds bounds) => new()
    {
        Mesh = mesh,
        World = Matrix4x4.Identity,
        Color = Vector4.One,
        TextureId = TextureId,
        TextureWidth = TextureWidth,
        TextureHeight = TextureHeight,
        UvOffset = UvOffset,
        UvScale = UvScale,
        Grid = Grid,
        Unlit = Unlit,
        Gloss = Gloss,
        SurfaceTile = SurfaceTile,
        ContactY = SceneDrawer.NoFloor,
        Bounds = bounds,
    };
}
