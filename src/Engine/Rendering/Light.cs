namespace Ledgecat.Engine;

/// <summary>A directional sun light (the only kind the renderer needs).</summary>
public sealed class Light : Behaviour
{
    private static readonly List<Light> s_live = new();

    public Color color { get; set; } = new(1f, 0.96f, 0.88f);
    public float intensity { get; set; } = 1f;
    /// <summary>Ambient light level the renderer adds everywhere.</summary>
    public Color ambient { get; set; } = new(0.38f, 0.42f, 0.5f);
    public bool shadows { get; set; } = true;

    /// <summary>The first enabled light (the sun).</summary>
    public static Light? sun => s_live.Count > 0 ? s_live[0] : null;

    internal override void EngineEnable() => s_live.Add(this);
    internal override void EngineDisable() => s_live.Remove(this);
    internal static void ClearRegistry() => s_live.Clear();
}
