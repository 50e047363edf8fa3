using System.Numerics;
using Ledgecat.Engine;

namespace Ledgecat.Content.Cat;

/// <summary>
/// The cat's own low-poly shapes, built once and shared by every cat: each fits the unit box round its
/// origin like the built-in primitives, so a part's scale is its size.
/// </summary>
public static class CatMeshes
{
    // First: the shapes below already ask for limbs while the class starts.
    private static readonly Dictionary<(int, int), Mesh> s_limbs = new();

    /// <summary>A coarse ball for small parts (eyes, pads): a quarter of the built-in sphere's triangles.</summary>
    public static Mesh Bead { get; } = Lathe("Cat Bead", 12, Ellipse(0.5f, 0.5f, 0f, 8, 0f, MathF.PI));

    /// <summary>A coarser ball still for the toes and beans, a few pixels across even close up: 64 triangles.</summary>
    public static Mesh Pip { get; } = Lathe("Cat Pip", 8, Ellipse(0.5f, 0.5f, 0f, 5, 0f, MathF.PI));

    /// <summary>A ball for the body and head (fewer triangles than the built-in sphere, the same outline at the cat's size).</summary>
    public static Mesh Ball { get; } = Lathe("Cat Ball", 20, Ellipse(0.5f, 0.5f, 0f, 12, 0f, MathF.PI));

    /// <summary>Three toes side by side along x.</summary>
    public static Mesh Toes { get; } = Merge("Cat Toes",
        (Pip, Matrix4x4.CreateScale(0.36f, 1f, 1f) * Matrix4x4.CreateTranslation(-0.32f, 0f, 0f)),
        (Pip, Matrix4x4.CreateScale(0.36f, 1f, 1f)),
        (Pip, Matrix4x4.CreateScale(0.36f, 1f, 1f) * Matrix4x4.CreateTranslation(0.32f, 0f, 0f)));

    /// <summary>Toe beans facing +z: the big pad below, four toe pads fanned above it (toes towards +y).</summary>
    public static Mesh Beans { get; } = Merge("Cat Beans",
        (Pip, Matrix4x4.CreateScale(0.56f, 0.42f, 1f) * Matrix4x4.CreateTranslation(0f, -0.25f, 0f)),
        (Pip, Matrix4x4.CreateScale(0.22f, 0.27f, 0.8f) * Matrix4x4.CreateTranslation(-0.36f, 0.1f, 0f)),
        (Pip, Matrix4x4.CreateScale(0.22f, 0.27f, 0.8f) * Matrix4x4.CreateTranslation(-0.12f, 0.33f, 0f)),
        (Pip, Matrix4x4.CreateScale(0.22f, 0.27f, 0.8f) * Matrix4x4.CreateTranslation(0.12f, 0.33f, 0f)),
        (Pip, Matrix4x4.CreateScale(0.22f, 0.27f, 0.8f) * Matrix4x4.CreateTranslation(0.36f, 0.1f, 0f)));

    /// <summary>The fixed shapes above, for checks.</summary>
    public static IReadOnlyList<Mesh> All { get; } = [Bead, Pip, Ball, Toes, Beans, Limb(0.1f, 0.3f, 0.7f)];

    /// <summary>
    /// A limb along y for a part <paramref name="width"/> across and <paramref name="length"/> long: full width
    /// at the top, <paramref name="taper"/> of it at the bottom, with ends that stay round at that size (the
    /// unit mesh is made for the part's proportions). Shared between parts of the same shape.
    /// </summary>
    public static Mesh Limb(float width, float length, float taper)
    {
        var key = ((int)MathF.Round(length / width * 4f), (int)MathF.Round(taper * 20f));
        lock (s_limbs)
        {
            if (!s_limbs.TryGetValue(key, out var mesh)) s_limbs[key] = mesh = Build(key.Item1 / 4f, key.Item2 / 20f);
            return mesh;
        }
    }

    private static Mesh Build(float aspect, float t)
    {
        float r0 = 0.5f, r1 = 0.5f * t;
        // Caps are circles once the part is scaled: in the unit box their height is the radius over the aspect.
        float top = 0.5f - (r0 / aspect), bottom = -0.5f + (r1 / aspect);
        var profile = new List<(float r, float y)>();
        profile.AddRange(Ellipse(r0, r0 / aspect, top, 5, 0f, MathF.PI / 2f));
        profile.AddRange(Ellipse(r1, r1 / aspect, bottom, 5, MathF.PI / 2f, MathF.PI));
        return Lathe($"Cat Limb {aspect:0.##} {t:0.##}", 12, [.. profile]);
    }

    // Points of a half ellipse profile from angle a0 to a1 (0 = top pole, pi = bottom pole).
    private static (float r, float y)[] Ellipse(float rx, float ry, float centre, int steps, float a0, float a1)
    {
        var points = new (float, float)[steps + 1];
        for (int k = 0; k <= steps; k++)
        {
            float a = float.Lerp(a0, a1, k / (float)steps);
            points[k] = (rx * MathF.Sin(a), centre + (ry * MathF.Cos(a)));
        }
        return points;
    }

    /// <summary>
    /// A surface of revolution about y through the <paramref name="profile"/> points (radius, height) from the
    /// top down, <paramref name="slices"/> round.
    /// </summary>
    public static Mesh Lathe(string name, int slices, (float r, float y)[] profile)
    {
        int rings = profile.Length - 1;
        var positions = new Vector3[(rings + 1) * (slices + 1)];
        var normals = new Vector3[positions.Length];
        var uvs = new Vector2[positions.Length];
        for (int k = 0; k <= rings; k++)
        {
            var (r, y) = profile[k];
            // Normal from the profile's slope (outward: the profile runs downwards).
            var (ra, ya) = profile[Math.Max(0, k - 1)];
            var (rb, yb) = profile[Math.Min(rings, k + 1)];
            var n2 = Vector2.Normalize(new Vector2(-(yb - ya), rb - ra));
            for (int j = 0; j <= slices; j++)
            {
                float th = 2f * MathF.PI * j / slices;
                float s = MathF.Sin(th), c = MathF.Cos(th);
                int i = (k * (slices + 1)) + j;
                positions[i] = new Vector3(r * s, y, r * c);
                normals[i] = Vector3.Normalize(new Vector3(n2.X * s, n2.Y, n2.X * c));
                // v runs with height, so bands in the texture stay evenly spaced along a limb.
                uvs[i] = new Vector2(j / (float)slices, 0.5f - y);
            }
        }
        var triangles = new List<int>(rings * slices * 6);
        for (int k = 0; k < rings; k++)
        {
            for (int j = 0; j < slices; j++)
            {
                int a = (k * (slices + 1)) + j, b = a + 1, c = a + slices + 1, d = c + 1;
                // Counter-clockwise seen from outside; the degenerate triangles at the poles are dropped.
                if (profile[k].r > 1e-4f) { triangles.Add(a); triangles.Add(c); triangles.Add(b); }
                if (profile[k + 1].r > 1e-4f) { triangles.Add(b); triangles.Add(c); triangles.Add(d); }
            }
        }
        return new Mesh { name = name, vertices = positions, normals = normals, uv = uvs, triangles = [.. triangles] };
    }

    /// <summary>One mesh made of copies of others, each placed by its matrix.</summary>
    public static Mesh Merge(string name, params (Mesh mesh, Matrix4x4 place)[] pieces)
    {
        var p = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var tri = new List<int>();
        foreach (var (mesh, place) in pieces)
        {
            Matrix4x4.Invert(place, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            int b = p.Count;
            for (int i = 0; i < mesh.vertices.Length; i++)
            {
                p.Add(Vector3.Transform(mesh.vertices[i], place));
                n.Add(Vector3.Normalize(Vector3.TransformNormal(mesh.normals[i], normalMatrix)));
                uv.Add(mesh.uv[i]);
            }
            foreach (int t in mesh.triangles) tri.Add(b + t);
        }
        return new Mesh { name = name, vertices = [.. p], normals = [.. n], uv = [.. uv], triangles = [.. tri] };
    }
}
