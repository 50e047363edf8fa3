using System.Numerics;

namespace Ledgecat.Engine;

/// <summary>
/// Geometry to draw: a primitive (unit cube 1 m, sphere 1 m across, capsule 2 m tall and 1 m across,
/// cylinder 2 m tall and 1 m across, plane 10 × 10 m, quad 1 × 1 m) scaled by its transform, or triangles.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private int[] _triangles = [];

    public Mesh() { }
    private Mesh(PrimitiveKind kind, string name) { this.kind = kind; this.name = name; }

    public string name { get; set; } = "";
    public PrimitiveKind kind { get; }

    public static Mesh Cube { get; } = new(PrimitiveKind.Cube, "Cube");
    public static Mesh Sphere { get; } = new(PrimitiveKind.Sphere, "Sphere");
    public static Mesh Capsule { get; } = new(PrimitiveKind.Capsule, "Capsule");
    public static Mesh Cylinder { get; } = new(PrimitiveKind.Cylinder, "Cylinder");
    public static Mesh Plane { get; } = new(PrimitiveKind.Plane, "Plane");
    public static Mesh Quad { get; } = new(PrimitiveKind.Quad, "Quad");
    public static Mesh Cone { get; } = new(PrimitiveKind.Cone, "Cone");

    /// <summary>The primitive with this name ("Cube", "Sphere", …), or null.</summary>
    public static Mesh? Primitive(string name) => name switch
    {
        "Cube" or "Box" => Cube,
        "Sphere" => Sphere,
        "Capsule" => Capsule,
        "Cylinder" => Cylinder,
        "Plane" => Plane,
        "Quad" => Quad,
        "Cone" => Cone,
        _ => null,
    };

    /// <summary>Bumped on every change so the host re-uploads the geometry.</summary>
    public int version { get; private set; }

    public Vector3[] vertices { get => _vertices; set { _vertices = value; version++; } }
    public Vector3[] normals { get => _normals; set { _normals = value; version++; } }
    public Vector2[] uv { get => _uv; set { _uv = value; version++; } }
    /// <summary>Vertex indices, three per triangle, counter-clockwise seen from outside.</summary>
    public int[] triangles { get => _triangles; set { _triangles = value; version++; } }

    /// <summary>Computes smooth normals from the triangles.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[_vertices.Length];
        for (int i = 0; i + 2 < _triangles.Length; i += 3)
        {
            int a = _triangles[i], b = _triangles[i + 1], c = _triangles[i + 2];
            Vector3 face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            n[a] += face; n[b] += face; n[c] += face;
        }
        for (int i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 0f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        normals = n;
    }
}
