/*
 * Puts a field or a property behind one name, type, getter and setter, so callers can read and
 * assign either by the same calls.
 */
using System.Reflection;

namespace Ledgecat.Engine.Scenes;

/// <summary>A field (or, on engine types, a public settable property) that scene data may set.</summary>
internal sealed class SerializedMember
{
    /// <summary>
    /// Each constructor fills one of these two; accessors test the field and otherwise rely on the
    /// property.
    /// </summary>
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    public SerializedMember(FieldInfo field) => _field = field;

    public SerializedMember(PropertyInfo property) => _property = property;

    public string Name => _field?.Name ?? _property!.Name;

    public Type Type => _field?.FieldType ?? _property!.PropertyType;

    public object? Get(object target) => _field != null ? _field.GetValue(target) : _property!.GetValue(target);

    public void Set(object target, object? value)
    {
        if (_field != null) _field.SetValue(target, value);
        else _property!.SetValue(target, value);
    }
}
