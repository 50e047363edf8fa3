using System.Numerics;

namespace Ledgecat.Engine;

/// <summary>How a surface looks: a colour, an optional texture and its offset/tiling.</summary>
public sealed class Material
{
    public Material() { }
    public Material(Color color) => this.color = color;

    public string name { get; set; } = "";
    public Color color { get; set; } = Color.white;
    public Texture2D? mainTexture { get; set; }
    public Vector2 mainTextureOffset { get; set; }
    public Vector2 mainTextureScale { get; set; } = Vector2.One;
    /// <summary>Unlit materials ignore the sun (sky, UI-like props, markers).</summary>
    public bool unlit { get; set; }
    /// <summary>0 = matte, 1 = shiny highlight.</summary>
    public float glossiness { get; set; } = 0.2f;
    /// <summary>What the surface is made of: the renderer lays a generated detail texture over the colour.</summary>
    public SurfaceKind surface { get; set; }

    public Material Clone() => (Material)MemberwiseClone();
}
