using System.Numerics;

namespace Ledgecat.Engine.Debugging;

/// <summary>One queued debug shape: kind, points (m, world), radius (m), colour, text, seconds left.</summary>
public readonly record struct DebugShape(
    DebugShapeKind Kind,
    Vector3 A,
    Vector3 B,
    float Radius,
    Color Color,
    string? Text,
    float Remaining);
