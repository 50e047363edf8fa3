using System.Numerics;
using Raylib_cs;

namespace Ledgecat.Desktop.Rendering;

/// <summary>The world's lit shader with its uniform locations looked up once.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    readonly int _uvOffset, _uvScale, _edgeBand, _edgeColor, _gloss, _useTexture, _grid, _unlit, _sunDir, _sunColor, _sky, _ground, _fogColor, _fogRange, _viewPos, _blobCount, _blobs;
    readonly int _objScale, _surfaceTile, _contactY, _lampCount, _lamps, _lampColors;
    readonly Vector4[] _blobData = new Vector4[LitShaderSource.MaxBlobs];
    readonly Vector4[] _lampData = new Vector4[LitShaderSource.MaxLamps];
    readonly Vector3[] _lampColorData = new Vector3[LitShaderSource.MaxLamps];

    /// <summary>The loaded shader.</summary>
    public Shader Shader { get; }

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        _uvOffset = Loc("uvOffset");
        _uvScale = Loc("uvScale");
        _edgeBand = Loc("edgeBand");
        _edgeColor = Loc("edgeColor");
        _gloss = Loc("gloss");
        _useTexture = Loc("useTexture");
        _grid = Loc("gridStrength");
        _unlit = Loc("unlit");
        _sunDir = Loc("sunDir");
        _sunColor = Loc("sunColor");
        _sky = Loc("skyAmbient");
        _ground = Loc("groundAmbient");
        _fogColor = Loc("fogColor");
        _fogRange = Loc("fogRange");
        _viewPos = Loc("viewPos");
        _blobCount = Loc("blobCount");
        _blobs = Loc("blobs");
        _objScale = Loc("objScale");
        _surfaceTile = Loc("surfaceTile");
        _contactY = Loc("contactY");
        _lampCount = Loc("lampCount");
        _lamps = Loc("lamps");
        _lampColors = Loc("lampColors");
    }

    /// <summary>True when the driver compiled and linked the shader.</summary>
    public bool IsValid => Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault();

    int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>Sets the per-frame lighting: sun direction (towards the sun), colours, haze, lamps and the viewer.</summary>
    public void SetFrame(in WorldLighting light, Vector3 viewPosition)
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

    /// <summary>Sets the blob shadows (centre in world space, radius in metres); extra entries are ignored.</summary>
    public void SetBlobs(ReadOnlySpan<Vector4> blobs)
    {
        int count = Math.Min(blobs.Length, LitShaderSource.MaxBlobs);
        for (int i = 0; i < count; i++) _blobData[i] = blobs[i];
        Raylib.SetShaderValue(Shader, _blobCount, &count, ShaderUniformDataType.Int);
        if (count > 0)
            fixed (Vector4* p = _blobData) Raylib.SetShaderValueV(Shader, _blobs, p, ShaderUniformDataType.Vec4, count);
    }

    /// <summary>Sets the lamps (xyz position, w range; colours already scaled by intensity); extra entries are ignored.</summary>
    public void SetLamps(ReadOnlySpan<Vector4> lamps, ReadOnlySpan<Vector3> colors)
    {
        int count = Math.Min(Math.Min(lamps.Length, colors.Length), LitShaderSource.MaxLamps);
        for (int i = 0; i < count; i++) (_lampData[i], _lampColorData[i]) = (lamps[i], colors[i]);
        Raylib.SetShaderValue(Shader, _lampCount, &count, ShaderUniformDataType.Int);
        if (count == 0) return;
        fixed (Vector4* p = _lampData) Raylib.SetShaderValueV(Shader, _lamps, p, ShaderUniformDataType.Vec4, count);
        fixed (Vector3* p = _lampColorData) Raylib.SetShaderValueV(Shader, _lampColors, p, ShaderUniformDataType.Vec3, count);
    }

    // Uniform writes cost a driver round trip each; most draws share their surface options with the previous one.
    bool _haveSurface;
    bool _lastTextured, _lastUnlit;
    Vector2 _lastOffset, _lastScale;
    float _lastGrid, _lastGloss, _lastTile, _lastContact;
    Vector4 _lastBand;
    Vector3 _lastEdge, _lastObjScale;

    /// <summary>Forgets the cached surface so the next <see cref="SetSurface"/> writes every uniform (start of a pass).</summary>
    public void InvalidateSurface() => _haveSurface = false;

    /// <summary>Sets the per-draw surface options of <paramref name="item"/> (only those that changed since the last draw).</summary>
    public void SetSurface(in DrawItem item)
    {
        bool textured = item.TextureId != 0 && item.SurfaceTile == 0f;
        Vector2 uvScale = item.UvScale == default ? Vector2.One : item.UvScale;
        if (!_haveSurface || textured != _lastTextured || item.Unlit != _lastUnlit || item.UvOffset != _lastOffset || uvScale != _lastScale
            || item.Grid != _lastGrid || item.EdgeBand != _lastBand || item.EdgeColor != _lastEdge || item.Gloss != _lastGloss)
        {
            _haveSurface = true;
            (_lastTextured, _lastUnlit, _lastOffset, _lastScale, _lastGrid, _lastBand, _lastEdge, _lastGloss) =
                (textured, item.Unlit, item.UvOffset, uvScale, item.Grid, item.EdgeBand, item.EdgeColor, item.Gloss);
            float gloss = item.Gloss, grid = item.Grid;
            Vector2 offset = item.UvOffset;
            Vector4 band = item.EdgeBand;
            Raylib.SetShaderValue(Shader, _gloss, &gloss, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(Shader, _uvScale, &uvScale, ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(Shader, _edgeBand, &band, ShaderUniformDataType.Vec4);
            Set3(_edgeColor, item.EdgeColor);
            float t = textured ? 1f : 0f, u = item.Unlit ? 1f : 0f;
            Raylib.SetShaderValue(Shader, _useTexture, &t, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(Shader, _uvOffset, &offset, ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(Shader, _grid, &grid, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(Shader, _unlit, &u, ShaderUniformDataType.Float);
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
