using Ledgecat.Engine;

namespace Ledgecat.Content.Cat;

/// <summary>The coats offered in the character selection, in page order.</summary>
public static class CatVariants
{
    private static readonly Color Pink = new(0.95f, 0.55f, 0.62f);

    /// <summary>Orange tabby (the starting cat).</summary>
    public static CatVariant Ginger { get; } = new("Ginger", new Color(0.95f, 0.55f, 0.2f), new Color(1f, 0.9f, 0.76f),
        new Color(1f, 0.9f, 0.76f), new Color(0.72f, 0.33f, 0.08f), new Color(0.72f, 0.33f, 0.08f), new Color(0.4f, 0.8f, 0.3f), Pink);

    /// <summary>Black with a white front and white socks.</summary>
    public static CatVariant Tuxedo { get; } = new("Tuxedo", new Color(0.1f, 0.1f, 0.12f), new Color(0.96f, 0.96f, 0.96f),
        new Color(0.96f, 0.96f, 0.96f), null, new Color(0.1f, 0.1f, 0.12f), new Color(0.98f, 0.82f, 0.2f), new Color(0.85f, 0.45f, 0.5f));

    /// <summary>Grey with dark stripes and a dark tail tip.</summary>
    public static CatVariant Tabby { get; } = new("Grey Tabby", new Color(0.56f, 0.58f, 0.62f), new Color(0.88f, 0.88f, 0.88f),
        new Color(0.88f, 0.88f, 0.88f), new Color(0.28f, 0.29f, 0.33f), new Color(0.22f, 0.23f, 0.26f), new Color(0.96f, 0.62f, 0.15f), Pink);

    /// <summary>White with blue eyes and a grey tail tip.</summary>
    public static CatVariant Snowball { get; } = new("Snowball", new Color(0.96f, 0.96f, 0.97f), new Color(1f, 0.92f, 0.9f),
        new Color(1f, 0.93f, 0.92f), null, new Color(0.7f, 0.72f, 0.78f), new Color(0.3f, 0.62f, 0.98f), Pink);

    /// <summary>All coats, in page order.</summary>
    public static IReadOnlyList<CatVariant> All { get; } = [Ginger, Tuxedo, Tabby, Snowball];

    /// <summary>The coat at <paramref name="index"/>, wrapping round (any index is valid).</summary>
    public static CatVariant At(int index) => All[((index % All.Count) + All.Count) % All.Count];
}
