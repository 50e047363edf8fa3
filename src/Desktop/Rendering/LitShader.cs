using System.Numerics;
using Raylib_cs;

namespace Ledgecat.Desktop.Rendering;

/// <summary>The world's lit shader with its uniform locations looked up once.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    readonly int _uvOffset, _uvScale, _edgeBand, _edgeColor, _gloss, _useTexture, _grid, _unlit, _sunDir, _sunColor, _sky, _ground, _fogColor, _fogRange, _viewPos, _blobCount, _blobs;
    readonly Vector4[] _blobData = new Vector4[LitShaderSource.MaxBlobs];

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
    }

    /// <summary>True when the driver compiled and linked the shader.</summary>
    public bool IsValid => Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault();

    int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>Sets the per-frame lighting: sun direction (towards the sun), colours, haze and the viewer.</summary>
    public void SetFrame(in WorldLighting light, Vector3 viewPosition)
    {
        Vector3 sun = Vector3.Normalize(light.TowardsSun);
        Set3(_sunDir, sun);
        Set3(_sunColor, light.SunColor * light.SunIntensity);
        Set3(_sky, light.SkyAmbient);
        Set3(_ground, light.GroundAmbient);
        Set3(_fogColor, light.FogColor);
        Vector2 fog = new(light.FogStart, light.FogEnd);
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

    // Uniform writes cost a driver round trip each; most draws share their surface options with the previous one.
    bool _haveSurface;
    bool _lastTextured, _lastUnlit;
    Vector2 _lastOffset, _lastScale;
    float _lastGrid, _lastGloss;
    Vector4 _lastBand;
    Vector3 _lastEdge;

    /// <summary>Forgets the cached surface so the next <see cref="SetSurface"/> writes every uniform (start of a pass).</summary>
    public void InvalidateSurface() => _haveSurface = false;

    /// <summary>Sets the per-draw surface options (only those that changed since the last draw).</summary>
    public void SetSurface(bool textured, Vector2 uvOffset, Vector2 uvScale, float gridStrength, bool unlit, Vector4 edgeBand, Vector3 edgeColor, float gloss)
    {
        if (_haveSurface && textured == _lastTextured && unlit == _lastUnlit && uvOffset == _lastOffset && uvScale == _lastScale
            && gridStrength == _lastGrid && edgeBand == _lastBand && edgeColor == _lastEdge && gloss == _lastGloss) return;
        _haveSurface = true;
        _lastGloss = gloss;
        Raylib.SetShaderValue(Shader, _gloss, &gloss, ShaderUniformDataType.Float);
        (_lastTextured, _lastUnlit, _lastOffset, _lastScale, _lastGrid, _lastBand, _lastEdge) = (textured, unlit, uvOffset, uvScale, gridStrength, edgeBand, edgeColor);
        Raylib.SetShaderValue(Shader, _uvScale, &uvScale, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _edgeBand, &edgeBand, ShaderUniformDataType.Vec4);
        Set3(_edgeColor, edgeColor);
        float t = textured ? 1f : 0f, u = unlit ? 1f : 0f;
        Raylib.SetShaderValue(Shader, _useTexture, &t, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _uvOffset, &uvOffset, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _grid, &gridStrength, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _unlit, &u, ShaderUniformDataType.Float);
    }

    void Set3(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
