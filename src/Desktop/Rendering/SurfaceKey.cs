using System.Numerics;

namespace Ledgecat.Desktop.Rendering;

/// <summary>What meshes must share to be merged into one draw: texture and shading options (not colour, which goes per vertex).</summary>
internal readonly record struct SurfaceKey(uint TextureId, int TextureWidth, int TextureHeight, Vector2 UvOffset, Vector2 UvScale, float Grid, bool Unlit, float Gloss, float SurfaceTile = 0f);
