using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ledgecat.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="RenderList"/>: sky, what the eye can see of the opaque meshes nearest first, then blended
/// ones back to front — each with the program of the lit shader that holds only what it needs.
/// </summary>
internal sealed unsafe class WorldRenderer : IDisposable
{
    readonly LitShaderSet _shaders;
    readonly SkyDetail _sky = new();
    Material _material;
    readonly Comparison<DrawItem> _order = Order;
    int _frame;

    // Opaque first, nearest first (hidden surfaces then fail the depth test before shading, which is most of
    // the cost on a software renderer); blended ones after, farthest first.
    static int Order(DrawItem a, DrawItem b)
    {
        if (a.Transparent != b.Transparent) return a.Transparent ? 1 : -1;
        return a.Transparent ? b.SortKey.CompareTo(a.SortKey) : a.SortKey.CompareTo(b.SortKey);
    }

    /// <summary>Lighting used by the next frames.</summary>
    public WorldLighting Lighting = WorldLighting.Default;

    /// <summary>Items drawn in the last frame (those the eye could see).</summary>
    public int LastDrawCount { get; private set; }

    public WorldRenderer()
    {
        _shaders = new LitShaderSet();
        _material = Raylib.LoadMaterialDefault();
    }

    /// <summary>True when the lit shader compiled.</summary>
    public bool ShaderValid => _shaders.IsValid;

    /// <summary>Triangles submitted between two flushes: enough to keep the rasteriser's threads busy, few enough flushes to cost nothing.</summary>
    public const int FlushTriangles = 12_000;

    /// <summary>Paints the sky and the world seen from <paramref name="pose"/>.</summary>
    public void Draw(in ViewPose pose, RenderList list, int width, int height)
    {
        _frame++;
        // Colour and depth from the last frame must go: the depth test would keep rejecting what lies behind it.
        Raylib.ClearBackground(ColorBytes.From(Lighting.Nadir));
        SkyPainter.Paint(pose, Lighting, width, height);
        _sky.Paint(pose, Lighting, width, height, Engine.Time.time);
        GpuFlush.Kick();
        WorldView.Begin(pose);

        int seen = Visible(list.Items, new ViewFrustum(pose, width / (float)Math.Max(1, height)), pose.Position);
        Span<DrawItem> items = list.Items[..seen];
        items.Sort(_order);
        var lights = new FrameLights(CollectionsMarshal.AsSpan(list.Blobs), CollectionsMarshal.AsSpan(list.Lamps), CollectionsMarshal.AsSpan(list.LampColors),
            pose.Position, Lighting.Haze ? Lighting.FogStart * Lighting.FogStart : float.PositiveInfinity);
        // Opaque pixels replace what is behind them: blending them would only read the screen back for nothing.
        // (Beginning the world pass drew out the library's batch, so the switch applies from here.)
        Rlgl.DisableColorBlend();
        bool blending = false;
        int sinceFlush = 0;
        for (int i = 0; i < items.Length; i++)
        {
            if (items[i].Transparent && !blending)
            {
                blending = true;
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableColorBlend();
                Rlgl.DisableDepthMask();
            }
            DrawOne(items[i], lights);
            sinceFlush += items[i].Mesh.TriangleCount;
            if (sinceFlush >= FlushTriangles)
            {
                sinceFlush = 0;
                GpuFlush.Kick();
            }
        }
        if (blending) Rlgl.EnableDepthMask();
        else Rlgl.EnableColorBlend();
        LastDrawCount = items.Length;
        WorldView.End();
    }

    // The frame's lights and haze, handed to each draw.
    readonly ref struct FrameLights(ReadOnlySpan<Vector4> blobs, ReadOnlySpan<Vector4> lamps, ReadOnlySpan<Vector3> lampColors, Vector3 eye, float hazeFromSquared)
    {
        public readonly ReadOnlySpan<Vector4> Blobs = blobs, Lamps = lamps;
        public readonly ReadOnlySpan<Vector3> LampColors = lampColors;
        public readonly Vector3 Eye = eye;
        public readonly float HazeFromSquared = hazeFromSquared;
    }

    // Moves the items the eye can see to the front, with their order keys; returns how many there are.
    static int Visible(Span<DrawItem> items, in ViewFrustum view, Vector3 eye)
    {
        int seen = 0;
        for (int i = 0; i < items.Length; i++)
        {
            if (!view.Sees(items[i].Bounds)) continue;
            ref DrawItem item = ref items[i];
            item.SortKey = item.Transparent ? Vector3.DistanceSquared(item.World.Translation, eye) : item.Bounds.DistanceSquared(eye);
            if (seen != i) (items[seen], items[i]) = (items[i], items[seen]);
            seen++;
        }
        return seen;
    }

    // Picks the program for the item's surface and the lights that reach it, then draws it.
    void DrawOne(in DrawItem item, in FrameLights lights)
    {
        int blobMask = item.Unlit ? 0 : LightReach.Blobs(lights.Blobs, item.Bounds);
        int lampMask = item.Unlit ? 0 : LightReach.Lamps(lights.Lamps, item.Bounds);
        bool haze = item.Bounds.FarthestSquared(lights.Eye) > lights.HazeFromSquared;
        var key = ShaderProgramKey.For(ShaderFeatureSet.Of(item, haze), BitOperations.PopCount((uint)blobMask), BitOperations.PopCount((uint)lampMask));
        LitShader shader = _shaders.Get(key);
        shader.BeginFrame(_frame, Lighting, lights.Eye);
        shader.SetLights(lights.Blobs, blobMask, lights.Lamps, lights.LampColors, lampMask);
        shader.SetSurface(item);
        _material.Shader = shader.Shader;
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
        _shaders.Dispose();
        _sky.Dispose();
    }

    /// <summary>Bytes of the sky's cloud texture on the GPU.</summary>
    public long SkyTextureBytes => _sky.Bytes;
}
