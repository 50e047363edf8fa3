using Ledgecat.Engine;

namespace Ledgecat.Content.Cat;

/// <summary>The coats offered in the character selection, in page order; each reads apart from the others at a glance.</summary>
public static class CatVariants
{
    private static readonly Color Pink = new(0.95f, 0.55f, 0.62f);
    private static readonly Color BeanPink = new(0.93f, 0.5f, 0.58f);

    /// <summary>Orange tabby with a cream front and ringed tail (the starting cat).</summary>
    public static CatVariant Ginger { get; } = new("Ginger", new Color(0.96f, 0.52f, 0.16f), new Color(1f, 0.9f, 0.74f),
        new Color(1f, 0.9f, 0.74f), new Color(0.7f, 0.3f, 0.06f), new Color(1f, 0.9f, 0.74f), new Color(0.45f, 0.82f, 0.25f), Pink,
        BeanPink, new Color(0.96f, 0.52f, 0.16f));

    /// <summary>Black with a white bib, muzzle and socks, gold eyes.</summary>
    public static CatVariant Tuxedo { get; } = new("Tuxedo", new Color(0.09f, 0.09f, 0.11f), new Color(0.97f, 0.97f, 0.97f),
        new Color(0.97f, 0.97f, 0.97f), null, new Color(0.09f, 0.09f, 0.11f), new Color(0.99f, 0.8f, 0.15f), new Color(0.3f, 0.24f, 0.26f),
        new Color(0.3f, 0.24f, 0.26f), new Color(0.09f, 0.09f, 0.11f));

    /// <summary>Silver grey with bold dark stripes, a black tail tip and amber eyes.</summary>
    public static CatVariant Tabby { get; } = new("Grey Tabby", new Color(0.6f, 0.62f, 0.66f), new Color(0.9f, 0.9f, 0.9f),
        new Color(0.9f, 0.9f, 0.9f), new Color(0.2f, 0.21f, 0.24f), new Color(0.16f, 0.17f, 0.2f), new Color(0.98f, 0.6f, 0.12f),
        new Color(0.62f, 0.42f, 0.45f), new Color(0.28f, 0.26f, 0.3f), new Color(0.6f, 0.62f, 0.66f));

    /// <summary>White with blue eyes, pink nose and beans, and soft grey points on the ears and tail tip.</summary>
    public static CatVariant Snowball { get; } = new("Snowball", new Color(0.97f, 0.97f, 0.98f), new Color(1f, 0.95f, 0.93f),
        new Color(1f, 0.96f, 0.95f), null, new Color(0.56f, 0.58f, 0.68f), new Color(0.3f, 0.62f, 0.98f), Pink, BeanPink,
        new Color(0.62f, 0.64f, 0.74f));

    /// <summary>All coats, in page order.</summary>
    public static IReadOnlyList<CatVariant> All { get; } = [Ginger, Tuxedo, Tabby, Snowball];

    /// <summary>The coat at <paramref name="index"/>, wrapping round (any index is valid).</summary>
    public static CatVariant At(int index) => All[((index % All.Count) + All.Count) % All.Count];
}
