using System.Text.Json;

namespace Ledgecat.Engine.Scenes;

/// <summary>What a <see cref="SceneValueConverter"/> gets besides the value: where it is, and the loader's own reader.</summary>
public sealed class SceneValueContext
{
    private readonly SceneValueReader _reader;
    private readonly SceneErrorSite _site;
    private readonly PlanScope _scope;

    internal SceneValueContext(SceneValueReader reader, SceneErrorSite site, PlanScope scope, bool building)
    {
        _reader = reader;
        _site = site;
        _scope = scope;
        this.building = building;
    }

    /// <summary>False while the file is only being checked (objects do not exist yet); true while building.</summary>
    public bool building { get; }

    /// <summary>The error to throw for a bad value; it names the file, object, component and field.</summary>
    public SceneLoadException Fail(string problem) => _site.Error(problem);

    /// <summary>Reads a part of the value as <paramref name="type"/> with the loader's rules (for nested values).</summary>
    public object? Read(JsonElement value, Type type, string? part = null) =>
        _reader.Read(value, type, part == null ? _site : _site.Sub(part), _scope);
}
