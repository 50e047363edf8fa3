namespace Ledgecat.Engine;

/// <summary>Something drawn with a material.</summary>
public abstract class Renderer : SwitchableComponent
{
    private static readonly List<Renderer> s_live = new();

    static Renderer() => Runtime.Resetting += s_live.Clear;

    /// <summary>Renderers enabled on active objects, in the order they were enabled (the host draws these).</summary>
    internal static List<Renderer> LiveRenderers => s_live;

    internal override void EngineEnable() => s_live.Add(this);
    internal override void EngineDisable() => s_live.Remove(this);

    private Material? _sharedMaterial;
    private Material? _instance;

    /// <summary>The material as shared with other renderers (an asset).</summary>
    public Material? sharedMaterial
    {
        get => _sharedMaterial;
        set { _sharedMaterial = value; _instance = null; }
    }

    /// <summary>This renderer's own material: the first access copies the shared one, so changes stay local.</summary>
    public Material material
    {
        get
        {
            if (_instance is not null) return _instance;
            _instance = _sharedMaterial?.Clone() ?? new Material();
            _sharedMaterial = _instance;
            return _instance;
        }
        set { _sharedMaterial = value; _instance = value; }
    }

    public bool castShadows { get; set; } = true;
    /// <summary>True while the renderer is enabled on an active object.</summary>
    public bool isVisible => Live;
}
