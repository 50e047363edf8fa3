using System.Numerics;
using Raylib_cs;

namespace Ledgecat.Desktop.Debugging;

/// <summary>Wire spheres, capsules and lines in world space (inside the world pass).</summary>
internal static class WireShapes
{
    const int Segments = 20;

    /// <summary>A line from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static void Line(Vector3 a, Vector3 b, Color c) => Raylib.DrawLine3D(a, b, c);

    /// <summary>Three great circles of a sphere.</summary>
    public static void Sphere(Vector3 centre, float r, Color c)
    {
        Circle(centre, Vector3.UnitX, Vector3.UnitY, r, c);
        Circle(centre, Vector3.UnitY, Vector3.UnitZ, r, c);
        Circle(centre, Vector3.UnitX, Vector3.UnitZ, r, c);
    }

    /// <summary>Two end spheres joined by four lines at ±radius along x and z.</summary>
    public static void Capsule(Vector3 bottom, Vector3 top, float r, Color c)
    {
        Sphere(bottom, r, c);
        Sphere(top, r, c);
        Line(bottom + new Vector3(r, 0, 0), top + new Vector3(r, 0, 0), c);
        Line(bottom + new Vector3(0, 0, r), top + new Vector3(0, 0, r), c);
        Line(bottom - new Vector3(r, 0, 0), top - new Vector3(r, 0, 0), c);
        Line(bottom - new Vector3(0, 0, r), top - new Vector3(0, 0, r), c);
    }

    static void Circle(Vector3 centre, Vector3 u, Vector3 v, float r, Color c)
    {
        Vector3 prev = centre + u * r;
        for (int i = 1; i <= Segments; i++)
        {
            float a = MathF.PI * 2f * i / Segments;
            Vector3 next = centre + (u * MathF.Cos(a) + v * MathF.Sin(a)) * r;
            Raylib.DrawLine3D(prev, next, c);
            prev = next;
        }
    }
}
