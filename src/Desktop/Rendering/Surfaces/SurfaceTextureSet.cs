using Ledgecat.Engine;
using Raylib_cs;

namespace Ledgecat.Desktop.Rendering.Surfaces;

/// <summary>
/// The GPU copies of the surface textures: generated on worker threads from the start (while the splash and menu
/// show), uploaded the first time a kind is drawn.
/// </summary>
internal sealed unsafe class SurfaceTextureSet : IDisposable
{
    /// <summary>One uploaded kind.</summary>
    internal readonly record struct Entry(uint Id, int Size, float TileMetres);

    readonly Entry[] _entries = new Entry[Enum.GetValues<SurfaceKind>().Length];
    readonly Task<SurfaceTexture>?[] _made = new Task<SurfaceTexture>?[Enum.GetValues<SurfaceKind>().Length];

    public SurfaceTextureSet()
    {
        for (int k = 1; k < _made.Length; k++)
        {
            var kind = (SurfaceKind)k;
            _made[k] = Task.Run(() => SurfaceTexture.Make(kind));
        }
    }

    /// <summary>Bytes of texture memory uploaded so far (every level).</summary>
    public long Bytes { get; private set; }

    /// <summary>The texture of <paramref name="kind"/>; default for <see cref="SurfaceKind.None"/> or a kind out of range.</summary>
    public Entry Get(SurfaceKind kind)
    {
        int k = (int)kind;
        if (kind == SurfaceKind.None || (uint)k >= (uint)_entries.Length) return default;
        if (_entries[k].Id != 0) return _entries[k];
        SurfaceTexture t = _made[k]!.GetAwaiter().GetResult();
        uint id;
        fixed (byte* p = t.Levels) id = Rlgl.LoadTexture(p, SurfaceTexture.Size, SurfaceTexture.Size, PixelFormat.UncompressedR8G8B8A8, t.LevelCount);
        var gpu = new Raylib_cs.Texture2D { Id = id, Width = SurfaceTexture.Size, Height = SurfaceTexture.Size, Mipmaps = t.LevelCount, Format = PixelFormat.UncompressedR8G8B8A8 };
        // the nearest mip level, blended within it: no shimmer far off, half the cost of blending two levels
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        Bytes += t.Levels.Length;
        _made[k] = null; // the GPU holds it now
        _entries[k] = new Entry(id, SurfaceTexture.Size, t.TileMetres);
        return _entries[k];
    }

    public void Dispose()
    {
        for (int i = 0; i < _entries.Length; i++)
            if (_entries[i].Id != 0) Rlgl.UnloadTexture(_entries[i].Id);
        Array.Clear(_entries);
    }
}
