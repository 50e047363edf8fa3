using System.Numerics;

namespace Ledgecat.Engine;

/// <summary>Draws a line through its points (world space, or the object's space when
/// <see cref="useWorldSpace"/> is false) in its material's colour.</summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>The points the line passes through, in order.</summary>
    public Vector3[] positions = [];

    /// <summary>Width of the line, metres.</summary>
    public float widthMultiplier = 0.05f;

    /// <summary>False: <see cref="positions"/> are in the object's own space.</summary>
    public bool useWorldSpace = true;
}
