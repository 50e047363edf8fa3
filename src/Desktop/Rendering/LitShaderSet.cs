using Raylib_cs;

namespace Ledgecat.Desktop.Rendering;

/// <summary>
/// The world shader's programs, one per <see cref="ShaderFeatures"/> set, compiled the first time a draw
/// asks for the set (a level asks for a dozen or so, mostly in its first frame).
/// </summary>
internal sealed class LitShaderSet : IDisposable
{
    readonly Dictionary<ShaderProgramKey, LitShader> _programs = new();
    readonly LitShader _everything;

    public LitShaderSet()
    {
        // Every part at once: if this compiles, so does any subset of it.
        _everything = Get(LitShaderSource.Everything);
    }

    /// <summary>True when the driver compiled and linked the shader with every part.</summary>
    public bool IsValid => _everything.IsValid;

    /// <summary>The program <paramref name="key"/>, compiled now if it is the first ask; one that failed is stood in for by the full program.</summary>
    public LitShader Get(ShaderProgramKey key)
    {
        if (_programs.TryGetValue(key, out LitShader? program)) return program;
        program = new LitShader(key);
        if (!program.IsValid && _everything is not null)
        {
            Ledgecat.Engine.Log.Error($"The world shader's program {key} did not compile; drawing its surfaces with the full program");
            program.Dispose();
            program = _everything;
        }
        _programs[key] = program;
        return program;
    }

    public void Dispose()
    {
        foreach (LitShader p in _programs.Values.Distinct()) p.Dispose();
        _programs.Clear();
    }
}
