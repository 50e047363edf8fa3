namespace Ledgecat.Engine;

/// <summary>Marks a private field as level data: scene files may set it and copies keep it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute;
