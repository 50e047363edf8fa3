using System.Numerics;
using Ledgecat.Desktop.Rendering.Surfaces;
using Ledgecat.Engine;
using Ledgecat.Engine.Presentation;

namespace Ledgecat.Desktop.Rendering;

/// <summary>Turns the scene graph's mesh renderers, camera and sun into a <see cref="RenderList"/> and a <see cref="ViewPose"/>.</summary>
internal sealed class SceneDrawer : IDisposable
{
    static readonly Vector3 s_boldEdgeColor = new(1f, 0.86f, 0.05f);
    static readonly Vector3 s_ladderColor = new(0.95f, 0.95f, 0.9f);
    /// <summary>Steps a renderer must keep its pose before it joins the merged still geometry.</summary>
    public const int StillSteps = 10;

    readonly MeshCache _meshes = new();
    readonly TextureCache _textures = new();
    readonly SurfaceTextureSet _surfaces = new();
    readonly StaticBatcher _batcher = new();
    readonly DynamicBatcher _moving = new();
    readonly List<StaticBatcher.Member> _still = new();

    /// <summary>Merge still opaque meshes into a few draws (on by default).</summary>
    public bool Batching { get; set; } = true;

    /// <summary>Merged meshes drawn in the last frame.</summary>
    public int BatchCount => _batcher.BatchCount;

    /// <summary>Renderers merged in the last frame.</summary>
    public int MergedRenderers => _merged;

    /// <summary>Floor height that means none (no darkening).</summary>
    public const float NoFloor = -1e4f;

    int _merged;
    readonly List<(int Count, float Bottom, Vector3 At)> _alone = new();

    // The cat's own parts are left out while the eye is inside the cat (a wall right behind it pushed the
    // camera in): a view full of fur tells the player nothing, the wall and the ledge do. Judged against the
    // box the cat's parts filled in the frame before.
    DrawBounds _playerBox = DrawBounds.Empty;

    /// <summary>How near the box of the cat's parts the eye may come before they are left out, metres.</summary>
    public const float InsidePlayerMargin = 0.1f;

    /// <summary>Bytes of generated surface textures on the GPU.</summary>
    public long SurfaceTextureBytes => _surfaces.Bytes;

    /// <summary>Interpolation history of drawn objects and the camera.</summary>
    public PoseTracks Poses { get; } = new();

    /// <summary>The pose used when the scene has no main camera: above and behind the origin, looking along +z.</summary>
    public static ViewPose FallbackView => new(new Vector3(0f, 4f, -9f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f), 60f, 0.1f, 500f);

    /// <summary>Records every drawn object's pose after a gameplay step.</summary>
    public void CaptureStep()
    {
        foreach (Renderer r in Renderer.LiveRenderers) Poses.Capture(r.transform);
        Camera? cam = Camera.main;
        if (cam is not null) Poses.Capture(cam.transform);
        Poses.EndStep();
    }

    /// <summary>The view of the main camera at <paramref name="alpha"/> between steps.</summary>
    public ViewPose View(float alpha)
    {
        Camera? cam = Camera.main;
        if (cam is null) return FallbackView;
        Poses.Sample(cam.transform, alpha, out Vector3 p, out Quaternion r, out _);
        return new ViewPose(p, r, cam.fieldOfView, cam.nearClipPlane, cam.farClipPlane);
    }

    /// <summary>
    /// Lighting of the scene's <see cref="WorldLook"/> in the direction of its sun; without a look, the sun's own
    /// colours in the default afternoon. Low quality leaves out the haze and the clouds.
    /// </summary>
    public static WorldLighting Lighting()
    {
        WorldLook? look = WorldLook.current;
        WorldLighting l = look is not null ? LookPresets.Apply(look) : WorldLighting.Default;
        Light? sun = Light.sun;
        if (sun is not null)
        {
            Vector3 towards = -sun.transform.forward;
            if (towards.LengthSquared() > 1e-6f) l.TowardsSun = Vector3.Normalize(towards);
            if (look is null)
            {
                l.SunColor = new Vector3(sun.color.r, sun.color.g, sun.color.b);
                l.SunIntensity = sun.intensity * 0.85f;
                var a = new Vector3(sun.ambient.r, sun.ambient.g, sun.ambient.b);
                l.SkyAmbient = a * 1.1f;
                l.GroundAmbient = a * 0.65f;
            }
        }
        if (PresentationSettings.Quality == PresentationQuality.Low)
        {
            l.Haze = false;
            l.Clouds = 0f;
        }
        return l;
    }

    /// <summary>Fills <paramref name="list"/> with the live mesh renderers posed at <paramref name="alpha"/>.</summary>
    public void Collect(RenderList list, float alpha, Vector3 eye)
    {
        list.Clear();
        _still.Clear();
        _moving.Begin();
        _merged = 0;
        long signature = 17;
        bool hidePlayer = !_playerBox.IsEmpty && _playerBox.DistanceSquared(eye) <= InsidePlayerMargin * InsidePlayerMargin;
        DrawBounds playerBox = DrawBounds.Empty;
        foreach (Renderer r in Renderer.LiveRenderers)
        {
            if (r is not MeshRenderer mr || mr.mesh is not { } mesh) continue;
            if (!_meshes.TryGet(mesh, out var gpu, out DrawBounds local)) continue;
            Poses.Sample(r.transform, alpha, out Vector3 p, out Quaternion q, out Vector3 s);
            Material m = r.sharedMaterial ?? s_defaultMaterial;
            var item = new DrawItem
            {
                Mesh = gpu,
                World = Matrix4x4.CreateScale(s) * Matrix4x4.CreateFromQuaternion(q) * Matrix4x4.CreateTranslation(p),
                Color = new Vector4(m.color.r, m.color.g, m.color.b, m.color.a),
                UvOffset = m.mainTextureOffset,
                UvScale = m.mainTextureScale,
                Unlit = m.unlit,
                Gloss = Math.Clamp(m.glossiness, 0f, 1f),
                Transparent = m.color.a < 0.999f,
                ObjScale = Vector3.Abs(s),
                ContactY = NoFloor,
            };
            item.Bounds = local.Transform(item.World);
            if (Poses.IsOnPlayer(r.transform))
            {
                playerBox = playerBox.With(item.Bounds);
                if (hidePlayer) continue;
            }
            if (m.mainTexture is { } tex)
            {
                var e = _textures.Get(tex);
                item.TextureId = e.Gpu.Id;
                item.TextureWidth = e.Gpu.Width;
                item.TextureHeight = e.Gpu.Height;
                item.Transparent |= e.HasAlpha;
            }
            else if (m.surface != SurfaceKind.None && !m.unlit && _surfaces.Get(m.surface) is { Id: not 0 } surface)
            {
                item.TextureId = surface.Id;
                item.TextureWidth = item.TextureHeight = surface.Size;
                item.SurfaceTile = surface.TileMetres;
                if (m.surface == SurfaceKind.Grass) item.Grid = 0.05f;
            }
            else if (mesh.kind is PrimitiveKind.Cube or PrimitiveKind.Plane or PrimitiveKind.Custom && !m.unlit)
            {
                item.Grid = 0.1f;
            }
            Highlight(ref item, r.gameObject.layer, mesh.kind, p, q, s);
            // Round props get a soft shadow under them (glowing bulbs and markers none); the character brings its own blob-shadow quad.
            if (r.castShadows && !item.Transparent && !item.Unlit && PresentationSettings.Quality != PresentationQuality.Low && mesh.kind is PrimitiveKind.Capsule or PrimitiveKind.Sphere
                && r.gameObject.layer is not (Layers.Player or Layers.Ragdoll))
            {
                float radius = MathF.Max(s.X, s.Z) * 0.5f;
                if (radius >= 0.12f) list.AddBlob(p, radius * 1.5f, eye);
            }
            if (Batching && !item.Transparent && _meshes.TryGetGeometry(mesh, out var vp, out var vn, out var vuv, out var vi))
            {
                var key = new SurfaceKey(item.TextureId, item.TextureWidth, item.TextureHeight, item.UvOffset, item.UvScale, item.Grid, item.Unlit, item.Gloss, item.SurfaceTile);
                if (Poses.IsStill(r.transform, StillSteps))
                {
                    // highlighted ones draw alone (their rim needs the object's own measures) but are floors all the same
                    bool alone = item.EdgeBand.W != 0f;
                    _still.Add(new StaticBatcher.Member(vp, vn, vuv, vi, item.World, item.Color, key, alone));
                    signature = Mix(signature, System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(r), item.Color.GetHashCode(), key.GetHashCode(), mesh.version + (alone ? 1 << 30 : 0));
                    if (!alone) { _merged++; continue; }
                }
                else if (_moving.TryAdd(item, key, vp, vn, vuv, vi)) continue;
            }
            if (!item.Unlit && item.EdgeBand.W != 0f) _alone.Add((list.Count, p.Y - TopExtent(mesh.kind, q, s), p));
            list.Add(item);
        }
        _playerBox = playerBox;
        _batcher.Draw(_still, signature, list);
        _moving.Draw(list);
        // walls drawn alone darken towards the floor under them, as merged ones do
        Span<DrawItem> items = list.Items;
        foreach (var (index, bottom, at) in _alone)
        {
            var probe = new Vector3(at.X, bottom + 0.02f, at.Z);
            float h = _batcher.Floors.HeightAbove(probe, -1, float.NaN);
            items[index].ContactY = float.IsNaN(h) ? NoFloor : probe.Y - h;
        }
        _alone.Clear();
        int most = PresentationSettings.Quality == PresentationQuality.Low ? 2 : LitShaderSource.MaxLamps;
        // by index: a foreach over the read-only list would box its enumerator every frame
        IReadOnlyList<Lamp> lamps = Lamp.live;
        for (int i = 0; i < lamps.Count; i++)
        {
            Lamp lamp = lamps[i];
            if (!lamp.isActiveAndEnabled) continue;
            var c = new Vector3(lamp.color.r, lamp.color.g, lamp.color.b) * lamp.intensity;
            list.AddLamp(lamp.transform.position, lamp.range, c, eye, most);
        }
    }

    static long Mix(long h, int a, int b, int c, int d)
    {
        unchecked
        {
            h = h * 1_000_003 ^ a;
            h = h * 1_000_003 ^ b;
            h = h * 1_000_003 ^ c;
            return h * 1_000_003 ^ d;
        }
    }

    static readonly Material s_defaultMaterial = new(new Color(0.8f, 0.8f, 0.8f));

    // Climbable geometry reads at a glance: a worn, lighter line along the rim of ledges' tops (a bold yellow
    // one for players who asked for high contrast), rungs on ladders.
    static void Highlight(ref DrawItem item, int layer, PrimitiveKind kind, Vector3 p, Quaternion q, Vector3 s)
    {
        bool ledge = layer is Layers.Ledge or Layers.Climbable or Layers.ShortClimb or Layers.Vault;
        bool ladder = layer == Layers.Ladder;
        if (!ledge && !ladder) return;
        bool bold = PresentationSettings.HighContrastEdges;
        float top = p.Y + TopExtent(kind, q, s);
        var worn = new Vector3(item.Color.X, item.Color.Y, item.Color.Z) * 1.45f + new Vector3(0.22f, 0.21f, 0.18f);
        if (ladder)
        {
            item.EdgeBand = new Vector4(top, 0f, 0.8f, 2f);
            item.EdgeColor = bold ? s_boldEdgeColor : s_ladderColor;
        }
        else if (kind == PrimitiveKind.Cube)
        {
            item.EdgeBand = bold ? new Vector4(top, 0.09f, 1f, 4f) : new Vector4(top, 0.06f, 0.95f, 3f);
            item.EdgeColor = s_boldEdgeColor;
        }
        else
        {
            item.EdgeBand = new Vector4(top, bold ? 0.12f : 0.06f, bold ? 1f : 0.85f, 1f);
            item.EdgeColor = bold ? s_boldEdgeColor : Vector3.Min(worn, Vector3.One);
        }
        item.Grid = 0f;
    }

    // Height of the shape's top above its centre: half the rotated unit box for boxes, the radius/half height otherwise.
    static float TopExtent(PrimitiveKind kind, Quaternion q, Vector3 s)
    {
        Vector3 half = kind switch
        {
            PrimitiveKind.Capsule or PrimitiveKind.Cylinder => new Vector3(0.5f, 1f, 0.5f) * s,
            PrimitiveKind.Plane => new Vector3(5f, 0f, 5f) * s,
            _ => s * 0.5f,
        };
        Vector3 ax = Vector3.Transform(new Vector3(half.X, 0, 0), q), ay = Vector3.Transform(new Vector3(0, half.Y, 0), q), az = Vector3.Transform(new Vector3(0, 0, half.Z), q);
        return MathF.Abs(ax.Y) + MathF.Abs(ay.Y) + MathF.Abs(az.Y);
    }

    public void Dispose()
    {
        _batcher.Dispose();
        _moving.Dispose();
        _surfaces.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
    }
}
