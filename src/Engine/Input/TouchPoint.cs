using System.Numerics;

namespace Ledgecat.Engine.Input;

/// <summary>One finger (or pointer) on the screen.</summary>
/// <param name="fingerId">Stable id for the life of the touch.</param>
/// <param name="position">Screen position in pixels, origin at the top left, y down.</param>
/// <param name="phase">Where the touch is in its life this frame.</param>
public readonly record struct TouchPoint(int fingerId, Vector2 position, TouchPhase phase);
