using System.Numerics;

namespace Ledgecat.Engine.UI;

/// <summary>An axis-aligned rectangle: position of its minimum corner and its size.</summary>
/// <param name="x">Minimum x.</param>
/// <param name="y">Minimum y.</param>
/// <param name="width">Width (may be negative for a collapsed layout; treated as empty).</param>
/// <param name="height">Height.</param>
public readonly record struct Rect(float x, float y, float width, float height)
{
    /// <summary>Minimum corner.</summary>
    public Vector2 min => new(x, y);

    /// <summary>Maximum corner.</summary>
    public Vector2 max => new(x + width, y + height);

    /// <summary>Centre point.</summary>
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    /// <summary>Width and height.</summary>
    public Vector2 size => new(width, height);

    /// <summary>Maximum x.</summary>
    public float xMax => x + width;

    /// <summary>Maximum y.</summary>
    public float yMax => y + height;

    /// <summary>True when <paramref name="point"/> lies inside (edges included).</summary>
    public bool Contains(Vector2 point) =>
        point.X >= x && point.X <= x + width && point.Y >= y && point.Y <= y + height;

    /// <summary>A rectangle from its corners.</summary>
    public static Rect MinMaxRect(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);
}
