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
    /// <summary>Scale of the texture coordinates (tiling).</summary>
    public Vector2 UvScale;
    /// <summary>Metres per repeat of the generated surface texture (<see cref="TextureId"/>); 0 when the texture is the material's own.</summary>
    public float SurfaceTile;
    /// <summary>The object's scale (metres per local unit) for detail in metres and box rims; zero for merged meshes, whose coordinates hold metres.</summary>
    public Vector3 ObjScale;
    /// <summary>World height of the floor an object drawn alone stands on, for contact darkening (merged meshes bake theirs).</summary>
    public float ContactY;
    /// <summary>Highlight of climbable geometry: x top y (m), y band width (m), z strength, w kind (1 ledge top, 2 ladder rungs, 3 worn box rim, 4 bold box rim, 0 none).</summary>
    public Vector4 EdgeBand;
    /// <summary>Colour of the highlight.</summary>
    public Vector3 EdgeColor;
    /// <summary>How strongly the metre grid darkens the surface (0 = none).</summary>
    public float Grid;
    /// <summary>Sun highlight, 0 matte .. 1 shiny.</summary>
    public float Gloss;
    /// <summary>Skips lighting (markers, shadows).</summary>
    public bool Unlit;
    /// <summary>Drawn after opaque items, blended, without writing depth.</summary>
    public bool Transparent;
    /// <summary>World box round the drawn vertices.</summary>
    public DrawBounds Bounds;
    /// <summary>Order of drawing: squared distance to the eye (of the nearest point for opaque items, the origin for blended ones).</summary>
    public float SortKey;
}
