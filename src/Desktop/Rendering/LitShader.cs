using System.Numerics;
using Raylib_cs;

namespace Ledgecat.Desktop.Rendering;

/// <summary>One program of the world's lit shader (a set of <see cref="ShaderFeatures"/>) with its uniform locations looked up once.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    readonly int _uvOffset, _uvScale, _edgeBand, _edgeColor, _gloss, _grid, _sunDir, _sunColor, _sky, _ground, _fogColor, _fogRange, _viewPos, _blobs;
    readonly int _objScale, _surfaceTile, _contactY, _lamps, _lampColors;
    readonly Vector4[] _blobData = new Vector4[LitShaderSource.MaxBlobs];
    readonly Vector4[] _lampData = new Vector4[LitShaderSource.MaxLamps];
    readonly Vector3[] _lampColorData = new Vector3[LitShaderSource.MaxLamps];

    /// <summary>The loaded shader.</summary>
    public Shader Shader { get; }

    /// <summary>What the program draws.</summary>
    public ShaderProgramKey Key { get; }

    public LitShader(ShaderProgramKey key)
    {
        Key = key;
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex(key), LitShaderSource.Fragment(key));
        _uvOffset = Loc("uvOffset");
        _uvScale = Loc("uvScale");
        _edgeBand = Loc("edgeBand");
        _edgeColor = Loc("edgeColor");
        _gloss = Loc("gloss");
        _grid = Loc("gridStrength");
        _sunDir = Loc("sunDir");
        _sunColor = Loc("sunColor");
        _sky = Loc("skyAmbient");
        _ground = Loc("groundAmbient");
        _fogColor = Loc("fogColor");
        _fogRange = Loc("fogRange");
        _viewPos = Loc("viewPos");
        _blobs = Loc("blobs");
        _objScale = Loc("objScale");
        _surfaceTile = Loc("surfaceTile");
        _contactY = Loc("contactY");
        _lamps = Loc("lamps");
        _lampColors = Loc("lampColors");
    }

    /// <summary>True when the driver compiled and linked the shader.</summary>
    public bool IsValid => Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault();

    int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    int _frame = -1;

    /// <summary>
    /// Readies the program for its first draw of frame <paramref name="frame"/>: the frame's lighting, and the
    /// surface and the lights it holds forgotten (the lights move between frames).
    /// </summary>
    public void BeginFrame(int frame, in WorldLighting light, Vector3 viewPosition)
    {
        if (frame == _frame) return;
        _frame = frame;
        SetFrame(light, viewPosition);
        _haveSurface = false;
        _blobMask = _lampMask = -1;
    }

    // The per-frame lighting: sun direction (towards the sun), colours, haze and the viewer.
    void SetFrame(in WorldLighting light, Vector3 viewPosition)
    {
        Vector3 sun = Vector3.Normalize(light.TowardsSun);
        Set3(_sunDir, sun);
        Set3(_sunColor, light.SunColor * light.SunIntensity);
        Set3(_sky, light.SkyAmbient);
        Set3(_ground, light.GroundAmbient);
        Set3(_fogColor, light.FogColor);
        Vector2 fog = light.Haze ? new(light.FogStart, light.FogEnd) : new(1e6f, 2e6f);
        Raylib.SetShaderValue(Shader, _fogRange, &fog, ShaderUniformDataType.Vec2);
        Set3(_viewPos, viewPosition);
    }

    // Which of the frame's lights this program holds: a draw sends only those that reach it.
    int _blobMask = -1, _lampMask = -1;

    // For the slots a draw leaves empty: a shadow far below the world, a dark lamp there (its colour is zero).
    static readonly Vector4 s_farBelow = new(0f, -1e9f, 0f, 1f);

    /// <summary>
    /// Sends the blob shadows (centre, radius in metres) and lamps (position, range; colours scaled by intensity)
    /// whose bits are set in the masks, unless this program already holds that choice this frame.
    /// </summary>
    public void SetLights(ReadOnlySpan<Vector4> blobs, int blobMask, ReadOnlySpan<Vector4> lamps, ReadOnlySpan<Vector3> lampColors, int lampMask)
    {
        if (Key.BlobSlots > 0 && blobMask != _blobMask)
        {
            int count = 0;
            for (int i = 0; i < blobs.Length && count < Key.BlobSlots; i++)
                if ((blobMask & (1 << i)) != 0) _blobData[count++] = blobs[i];
            while (count < Key.BlobSlots) _blobData[count++] = s_farBelow;
            fixed (Vector4* p = _blobData) Raylib.SetShaderValueV(Shader, _blobs, p, ShaderUniformDataType.Vec4, count);
        }
        if (Key.LampSlots > 0 && lampMask != _lampMask)
        {
            int count = 0;
            for (int i = 0; i < lamps.Length && i < lampColors.Length && count < Key.LampSlots; i++)
            {
                if ((lampMask & (1 << i)) == 0) continue;
                // the shader multiplies by the inverse range
                _lampData[count] = new Vector4(lamps[i].X, lamps[i].Y, lamps[i].Z, 1f / lamps[i].W);
                _lampColorData[count++] = lampColors[i];
            }
            for (; count < Key.LampSlots; count++) (_lampData[count], _lampColorData[count]) = (s_farBelow, Vector3.Zero);
            fixed (Vector4* p = _lampData) Raylib.SetShaderValueV(Shader, _lamps, p, ShaderUniformDataType.Vec4, count);
            fixed (Vector3* p = _lampColorData) Raylib.SetShaderValueV(Shader, _lampColors, p, ShaderUniformDataType.Vec3, count);
        }
        (_blobMask, _lampMask) = (blobMask, lampMask);
    }

    // Uniform writes cost a driver round trip each; most draws share their surface options with the previous one.
    bool _haveSurface;
    Vector2 _lastOffset, _lastScale;
    float _lastGrid, _lastGloss, _lastTile, _lastContact;
    Vector4 _lastBand;
    Vector3 _lastEdge, _lastObjScale;

    /// <summary>Sets the per-draw surface options of <paramref name="item"/> (only those that changed since the last draw).</summary>
    public void SetSurface(in DrawItem item)
    {
        Vector2 uvScale = item.UvScale == default ? Vector2.One : item.UvScale;
        if (!_haveSurface || item.UvOffset != _lastOffset || uvScale != _lastScale
            || item.Grid != _lastGrid || item.EdgeBand != _lastBand || item.EdgeColor != _lastEdge || item.Gloss != _lastGloss)
        {
            _haveSurface = true;
            (_lastOffset, _lastScale, _lastGrid, _lastBand, _lastEdge, _lastGloss) =
                (item.UvOffset, uvScale, item.Grid, item.EdgeBand, item.EdgeColor, item.Gloss);
            float gloss = item.Gloss, grid = item.Grid;
            Vector2 offset = item.UvOffset;
            Vector4 band = item.EdgeBand;
            Raylib.SetShaderValue(Shader, _gloss, &gloss, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(Shader, _uvScale, &uvScale, ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(Shader, _edgeBand, &band, ShaderUniformDataType.Vec4);
            Set3(_edgeColor, item.EdgeColor);
            Raylib.SetShaderValue(Shader, _uvOffset, &offset, ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(Shader, _grid, &grid, ShaderUniformDataType.Float);
            _lastTile = _lastContact = float.NaN;
            _lastObjScale = new Vector3(float.NaN);
        }
        if (item.SurfaceTile != _lastTile)
        {
            _lastTile = item.SurfaceTile;
            float tile = item.SurfaceTile;
            Raylib.SetShaderValue(Shader, _surfaceTile, &tile, ShaderUniformDataType.Float);
        }
        if (item.ContactY != _lastContact)
        {
            _lastContact = item.ContactY;
            float c = item.ContactY;
            Raylib.SetShaderValue(Shader, _contactY, &c, ShaderUniformDataType.Float);
        }
        if (item.ObjScale != _lastObjScale)
        {
            _lastObjScale = item.ObjScale;
            Set3(_objScale, item.ObjScale);
        }
    }

    void Set3(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
