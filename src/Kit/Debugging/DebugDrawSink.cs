using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Debugging;

namespace Kelvaro.Debugging;

/// <summary>Hands cast-debug shapes to the engine's debug queue for one frame each.</summary>
internal sealed class DebugDrawSink : ICastDebugSink
{
    public static readonly DebugDrawSink Instance = new();

    public void WireSphere(Vector3 center, float radius, Color color) => DebugDraw.WireSphere(center, radius, color);

    public void Line(Vector3 a, Vector3 b, Color color) => DebugDraw.Line(a, b, color);

    public void Label(Vector3 position, string text, Color color) => DebugDraw.Label(position, text, color);
}
