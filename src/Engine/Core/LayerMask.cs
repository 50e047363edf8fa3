namespace Ledgecat.Engine;

/// <summary>A set of collision layers, one bit per layer.</summary>
public record struct LayerMask(int value)
{
    public static implicit operator int(LayerMask m) => m.value;
    public static implicit operator LayerMask(int v) => new(v);

    public static LayerMask Everything => new(-1);
    public static LayerMask Nothing => new(0);

    public static int NameToLayer(string name) => Layers.IndexOf(name);
    public static string LayerToName(int layer) => Layers.NameOf(layer);

    /// <summary>The mask of the named layers; unknown names are an error (a typo in level data must show).</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (string n in names)
        {
            int layer = Layers.IndexOf(n);
            if (layer < 0) throw new ArgumentException($"Unknown layer '{n}'.", nameof(names));
            mask |= 1 << layer;
        }
        return mask;
    }

    public bool Contains(int layer) => (value & (1 << layer)) != 0;
}
