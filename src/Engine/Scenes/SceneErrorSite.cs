namespace Ledgecat.Engine.Scenes;

/// <summary>Where in a file a value is being read, for error messages.</summary>
internal readonly record struct SceneErrorSite(string File, string? Object = null, string? Component = null, string? Field = null)
{
    public SceneErrorSite WithObject(string name) => this with { Object = name, Component = null, Field = null };

    public SceneErrorSite WithComponent(string type) => this with { Component = type, Field = null };

    public SceneErrorSite WithField(string field) => this with { Field = field };

    /// <summary>A part of the current field: "points" + "[2]" → "points[2]"; "a" + ".b" → "a.b".</summary>
    public SceneErrorSite Sub(string part) => this with { Field = (Field ?? "") + part };

    public SceneLoadException Error(string problem, Exception? inner = null) => new(File, Object, Component, Field, problem, inner);
}
