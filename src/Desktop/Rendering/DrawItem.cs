using System.Numerics;

namespace Ledgecat.Desktop.Rendering;

/// <summary>One mesh to draw this frame, with its world pose and surface.</summary>
internal struct DrawItem
{
    /// <summary>The uploaded mesh.</summary>
    public Raylib_cs.Mesh Mesh;
    /// <summary>Local-to-world matrix (System.Numerics convention).</summary>
    public Matrix4x4 World;
    /// <summary>Surface colour, linear 0..1 with alpha.</summary>
    public Vector4 Color;
    /// <summary>GPU texture id, 0 for none.</summary>
    public uint TextureId;
    /// <summary>Texture size in pixels (needed by the library's texture record).</summary>
    public int TextureWidth, TextureHeight;
    /// <summary>Offset added to the texture coordinates.</summary>
    public Vector2 UvOffset;
    /// <summary>How strongly the metre grid darkens the surface (0 = none).</summary>
    public float Grid;
    /// <summary>Skips lighting (markers, shadows).</summary>
    public bool Unlit;
    /// <summary>Drawn after opaque items, blended, without writing depth.</summary>
    public bool Transparent;
    /// <summary>Squared distance to the eye, for sorting transparent items.</summary>
    public float SortKey;
}
