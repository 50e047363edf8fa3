/*
 * Keeps one GPU copy per engine texture and hands it out until the stored version differs from the
 * engine's, so changed pixels show only once the version changes too.
 */
using Raylib_cs;
using EngineTexture = Ledgecat.Engine.Texture2D;

namespace Ledgecat.Desktop.Rendering;

/// <summary>GPU copies of the engine's textures, uploaded again whenever a texture's version changes.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    /// <summary>One uploaded texture.</summary>
    internal readonly record struct Entry(Texture2D Gpu, int Version, bool HasAlpha);

    readonly Dictionary<EngineTexture, Entry> _entries = new();

    /// <summary>The GPU texture for <paramref name="texture"/>, uploading it when new or changed.</summary>
    public Entry Get(EngineTexture texture)
    {
        if (_entries.TryGetValue(texture, out Entry e) && e.Version == texture.version) return e;
        // After a miss e is default and its Id of 0 skips this; only an outdated copy is released.
        if (e.Gpu.Id != 0) Raylib.UnloadTexture(e.Gpu);
        byte[] px = texture.pixels;
        bool alpha = false;
        // Reads the alpha byte of each RGBA pixel up to the first below 250: 249 sets the flag,
        // 250 still passes as opaque.
        for (int i = 3; i < px.Length; i += 4) if (px[i] < 250) { alpha = true; break; }
        uint id;
        fixed (byte* p = px) id = Rlgl.LoadTexture(p, texture.width, texture.height, PixelFormat.UncompressedR8G8B8A8, 1);
        var gpu = new Texture2D { Id = id, Width = texture.width, Height = texture.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(gpu, texture.filterPoint ? TextureFilter.Point : TextureFilter.Bilinear);
        e = new Entry(gpu, texture.version, alpha);
        _entries[texture] = e;
        return e;
    }

    public void Dispose()
    {
        foreach (var (_, e) in _entries) Raylib.UnloadTexture(e.Gpu);
        // Emptied so that no entry keeps an unloaded id.
        _entries.Clear();
    }
}
