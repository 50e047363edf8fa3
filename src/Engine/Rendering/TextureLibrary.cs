using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Ledgecat.Engine.Scenes;

namespace Ledgecat.Engine;

/// <summary>
/// Textures by name for scene files ("mainTexture": "blob_shadow"). The engine's own are the soft round blob
/// shadow laid under characters ("blob_shadow"), a grey checker ("checker") and a white disc ("disc", for round
/// on-screen controls); content may add more. An `Image.sprite` in scene data names a texture too: the whole of it.
/// </summary>
public static class TextureLibrary
{
    static readonly Dictionary<string, Texture2D> s_added = new(StringComparer.Ordinal);
    static Texture2D? s_blob, s_checker, s_disc;

    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Scene files may name textures before anything else touches rendering.")]
    internal static void Install()
    {
        SceneLoader.RegisterConverter(typeof(Texture2D), (json, ctx) => Named(json, ctx));
        // A sprite named in scene data is the whole of that texture, pivot in the middle.
        SceneLoader.RegisterConverter(typeof(UI.Sprite), (json, ctx) =>
            Named(json, ctx) is { } t ? UI.Sprite.Create(t, new UI.Rect(0, 0, t.width, t.height), new System.Numerics.Vector2(0.5f, 0.5f)) : null);
    }

    static Texture2D? Named(JsonElement json, SceneValueContext ctx)
    {
        if (json.ValueKind == JsonValueKind.Null) return null;
        if (json.ValueKind != JsonValueKind.String) throw ctx.Fail("expected the name of a texture");
        string name = json.GetString()!;
        return Find(name) ?? throw ctx.Fail($"no texture is named \"{name}\"");
    }

    /// <summary>A 128 × 128 white disc with a soft one-pixel rim (on-screen controls, round icons).</summary>
    public static Texture2D Disc => s_disc ??= MakeDisc(128);

    /// <summary>A 64 × 64 black disc fading to transparent at its rim (at most 67 % opaque).</summary>
    public static Texture2D BlobShadow => s_blob ??= MakeBlob(64);

    /// <summary>A 64 × 64 light/dark grey checker of 8 × 8 squares.</summary>
    public static Texture2D Checker => s_checker ??= MakeChecker(64, 8);

    /// <summary>Makes <paramref name="texture"/> known to scene files as <paramref name="name"/>.</summary>
    public static void Register(string name, Texture2D texture)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(texture);
        lock (s_added) s_added[name] = texture;
    }

    /// <summary>The texture with this name, or null.</summary>
    public static Texture2D? Find(string name)
    {
        switch (name)
        {
            case "blob_shadow": return BlobShadow;
            case "checker": return Checker;
            case "disc": return Disc;
        }
        lock (s_added) return s_added.GetValueOrDefault(name);
    }

    static Texture2D MakeBlob(int size)
    {
        var t = new Texture2D(size, size) { name = "blob_shadow" };
        var px = new byte[size * size * 4];
        float c = (size - 1) / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / c;
                float a = Math.Clamp(1f - d, 0f, 1f);
                px[(y * size + x) * 4 + 3] = (byte)(a * a * (3f - 2f * a) * 170f);
            }
        t.SetPixels(px, size, size);
        return t;
    }

    static Texture2D MakeDisc(int size)
    {
        var t = new Texture2D(size, size) { name = "disc" };
        var px = new byte[size * size * 4];
        float c = (size - 1) / 2f, radius = size / 2f - 1f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
                int i = (y * size + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)(Math.Clamp(radius - d + 0.5f, 0f, 1f) * 255f);
            }
        t.SetPixels(px, size, size);
        return t;
    }

    static Texture2D MakeChecker(int size, int square)
    {
        var t = new Texture2D(size, size) { name = "checker" };
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                byte v = ((x / square + y / square) & 1) == 0 ? (byte)230 : (byte)170;
                int i = (y * size + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = v;
                px[i + 3] = 255;
            }
        t.SetPixels(px, size, size);
        return t;
    }
}
