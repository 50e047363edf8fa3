using System.Numerics;
using Ledgecat.Engine;

namespace Kelvaro.Debugging;

/// <summary>Where a <see cref="CastDebug"/> draw pass puts its shapes for one frame.</summary>
public interface ICastDebugSink
{
    /// <summary>A wire sphere, <paramref name="radius"/> in metres.</summary>
    void WireSphere(Vector3 center, float radius, Color color);

    /// <summary>A straight line between two world points.</summary>
    void Line(Vector3 a, Vector3 b, Color color);

    /// <summary>A text label at a world point.</summary>
    void Label(Vector3 position, string text, Color color);
}
