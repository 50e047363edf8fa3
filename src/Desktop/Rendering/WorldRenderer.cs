using System.Numerics;
using Raylib_cs;

namespace Ledgecat.Desktop.Rendering;

/// <summary>Draws a <see cref="RenderList"/>: sky, opaque meshes, then blended ones back to front.</summary>
internal sealed unsafe class WorldRenderer : IDisposable
{
    readonly LitShader _shader;
    readonly SkyDetail _sky = new();
    Material _material;
    readonly Comparison<DrawItem> _order = Order;

    // Opaque first, nearest first (hidden surfaces then fail the depth test before shading, which is most of
    // the cost on a software renderer); blended ones after, farthest first.
    static int Order(DrawItem a, DrawItem b)
    {
        if (a.Transparent != b.Transparent) return a.Transparent ? 1 : -1;
        return a.Transparent ? b.SortKey.CompareTo(a.SortKey) : a.SortKey.CompareTo(b.SortKey);
    }

    /// <summary>Lighting used by the next frames.</summary>
    public WorldLighting Lighting = WorldLighting.Default;

    /// <summary>Items drawn in the last frame.</summary>
    public int LastDrawCount { get; private set; }

    public WorldRenderer()
    {
        _shader = new LitShader();
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
    }

    /// <summary>True when the lit shader compiled.</summary>
    public bool ShaderValid => _shader.IsValid;

    /// <summary>Paints the sky and the world seen from <paramref name="pose"/>.</summary>
    public void Draw(in ViewPose pose, RenderList list, int width, int height)
    {
        // Colour and depth from the last frame must go: the depth test would keep rejecting what lies behind it.
        Raylib.ClearBackground(ColorBytes.From(Lighting.Nadir));
        SkyPainter.Paint(pose, Lighting, width, height);
        _sky.Paint(pose, Lighting, width, height, Engine.Time.time);
        WorldView.Begin(pose);
        _shader.SetFrame(Lighting, pose.Position);
        _shader.InvalidateSurface();
        _shader.SetBlobs(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list.Blobs));
        _shader.SetLamps(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list.Lamps), System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list.LampColors));

        Span<DrawItem> items = list.Items;
        for (int i = 0; i < items.Length; i++)
            items[i].SortKey = Vector3.DistanceSquared(items[i].World.Translation, pose.Position);
        items.Sort(_order);
        bool blending = false;
        for (int i = 0; i < items.Length; i++)
        {
            if (items[i].Transparent && !blending)
            {
                blending = true;
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthMask();
            }
            DrawOne(items[i]);
        }
        if (blending) Rlgl.EnableDepthMask();
        LastDrawCount = items.Length;
        WorldView.End();
    }

    void DrawOne(in DrawItem item)
    {
        _shader.SetSurface(item);
        MaterialMap* map = &_material.Maps[(int)MaterialMapIndex.Albedo];
        map->Color = ColorBytes.From(item.Color);
        map->Texture = item.TextureId != 0
            ? new Texture2D { Id = item.TextureId, Width = item.TextureWidth, Height = item.TextureHeight, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }
            : new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.DrawMesh(item.Mesh, _material, WorldView.ToLibrary(item.World));
    }

    public void Dispose()
    {
        _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        _shader.Dispose();
        _sky.Dispose();
    }

    /// <summary>Bytes of the sky's cloud texture on the GPU.</summary>
    public long SkyTextureBytes => _sky.Bytes;
}
