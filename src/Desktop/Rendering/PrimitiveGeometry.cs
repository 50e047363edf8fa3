/*
 * Builds vertex and index arrays for the built-in shapes entirely in code, centred on the origin.
 * Of creates a fresh instance, runs the one builder that matches the kind, and hands it back
 * filled. The larger builders are put together from Quad, Wall and Cap, all of which append to the
 * same four lists, so each part first notes how many vertices already exist and offsets its
 * indices by that.
 */
using System.Numerics;
using Ledgecat.Engine;

namespace Ledgecat.Desktop.Rendering;

/// <summary>
/// Vertex data of the built-in shapes at the engine's sizes: cube 1 m, sphere 1 m across, capsule 2 m tall and
/// 1 m across, cylinder 2 m tall and 1 m across, plane 10 × 10 m facing up, quad 1 × 1 m facing −z, cone 1 m tall.
/// Triangles are counter-clockwise seen from outside.
/// </summary>
internal sealed class PrimitiveGeometry
{
    /// <summary>
    /// Positions, normals and texture coordinates run in parallel: entry n of each describes vertex
    /// n, so every append to one needs an append to the other two. The public properties copy the
    /// lists into new arrays on each read, so read them once and keep the result.
    /// </summary>
    readonly List<Vector3> _p = new(), _n = new();
    readonly List<Vector2> _uv = new();
    /// <summary>
    /// Three entries per triangle, counted from the start of the whole shape and not from the part
    /// being added.
    /// </summary>
    readonly List<int> _i = new();

    /// <summary>Positions.</summary>
    public Vector3[] Positions => _p.ToArray();
    /// <summary>Normals.</summary>
    public Vector3[] Normals => _n.ToArray();
    /// <summary>Texture coordinates.</summary>
    public Vector2[] Uvs => _uv.ToArray();
    /// <summary>Triangle indices.</summary>
    public int[] Indices => _i.ToArray();

    /// <summary>The geometry of <paramref name="kind"/>. Slice counts are multiples of 4 so the shapes reach their full width on both axes.</summary>
    public static PrimitiveGeometry Of(PrimitiveKind kind)
    {
        var g = new PrimitiveGeometry();
        switch (kind)
        {
            case PrimitiveKind.Sphere: g.Sphere(0.5f, 24, 14); break;
            // Total height is the straight part plus both radii: 1 + 2 × 0.5 = 2 m.
            case PrimitiveKind.Capsule: g.Capsule(0.5f, 1f, 24, 6); break;
            case PrimitiveKind.Cylinder: g.Cylinder(0.5f, 2f, 24); break;
            case PrimitiveKind.Plane: g.Quad(new Vector3(-5, 0, -5), new Vector3(10, 0, 0), new Vector3(0, 0, 10), Vector3.UnitY); break;
            case PrimitiveKind.Quad: g.Quad(new Vector3(-0.5f, -0.5f, 0), new Vector3(0, 1, 0), new Vector3(1, 0, 0), -Vector3.UnitZ); break;
            case PrimitiveKind.Cone: g.Cone(0.5f, 1f, 24); break;
            // Cube lands here together with any kind not listed above, so an unlisted kind yields
            // a cube instead of an exception.
            default: g.Cube(); break;
        }
        return g;
    }

    /// <summary>
    /// Faces share no vertices, since each corner needs a different normal per face: 6 × 4 = 24
    /// vertices and 36 indices.
    /// </summary>
    void Cube()
    {
        // each face: origin corner, two edges whose cross product points outwards
        Quad(new Vector3(-0.5f, -0.5f, 0.5f), new Vector3(0, 1, 0), new Vector3(1, 0, 0), Vector3.UnitZ);
        Quad(new Vector3(-0.5f, -0.5f, -0.5f), new Vector3(1, 0, 0), new Vector3(0, 1, 0), -Vector3.UnitZ);
        Quad(new Vector3(0.5f, -0.5f, -0.5f), new Vector3(0, 0, 1), new Vector3(0, 1, 0), Vector3.UnitX);
        Quad(new Vector3(-0.5f, -0.5f, -0.5f), new Vector3(0, 1, 0), new Vector3(0, 0, 1), -Vector3.UnitX);
        Quad(new Vector3(-0.5f, 0.5f, -0.5f), new Vector3(1, 0, 0), new Vector3(0, 0, 1), Vector3.UnitY);
        Quad(new Vector3(-0.5f, -0.5f, -0.5f), new Vector3(0, 0, 1), new Vector3(1, 0, 0), -Vector3.UnitY);
    }

    /// <summary>A quad from <paramref name="o"/> along <paramref name="u"/> and <paramref name="v"/>; the winding is chosen so the face points along <paramref name="normal"/>.</summary>
    void Quad(Vector3 o, Vector3 u, Vector3 v, Vector3 normal)
    {
        // Index of this quad's first corner; for the second face of a cube it is 4.
        int b = _p.Count;
        _p.Add(o); _p.Add(o + u); _p.Add(o + u + v); _p.Add(o + v);
        for (int k = 0; k < 4; k++) _n.Add(normal);
        _uv.Add(new Vector2(0, 1)); _uv.Add(new Vector2(1, 1)); _uv.Add(new Vector2(1, 0)); _uv.Add(new Vector2(0, 0));
        // Compares the edges' own winding with the wanted normal. For the plane, (10, 0, 0) × (0,
        // 0, 10) = (0, −100, 0), which opposes +y, so the reversed order below is used. Parallel
        // edges or a normal lying in the quad's plane would give 0 and also take that branch.
        bool ccw = Vector3.Dot(Vector3.Cross(u, v), normal) > 0f;
        if (ccw) { _i.Add(b); _i.Add(b + 1); _i.Add(b + 2); _i.Add(b); _i.Add(b + 2); _i.Add(b + 3); }
        else { _i.Add(b); _i.Add(b + 2); _i.Add(b + 1); _i.Add(b); _i.Add(b + 3); _i.Add(b + 2); }
    }

    /// <summary>A UV sphere of radius r.</summary>
    void Sphere(float r, int slices, int stacks)
    {
        int b = _p.Count;
        for (int s = 0; s <= stacks; s++)
        {
            float phi = MathF.PI * s / stacks; // 0 at the top
            float y = MathF.Cos(phi), ring = MathF.Sin(phi);
            // The last column repeats the first one's position but has U = 1 instead of 0; sharing
            // them would squeeze the whole texture backwards into the last slice.
            for (int k = 0; k <= slices; k++)
            {
                float th = 2f * MathF.PI * k / slices;
                var n = new Vector3(ring * MathF.Sin(th), y, ring * MathF.Cos(th));
                _p.Add(n * r);
                _n.Add(n);
                _uv.Add(new Vector2(k / (float)slices, s / (float)stacks));
            }
        }
        int row = slices + 1;
        for (int s = 0; s < stacks; s++)
            for (int k = 0; k < slices; k++)
            {
                // a is a vertex and c the one directly below it in the next row. In the pole rows
                // all vertices coincide, so one of the two triangles per slice has no area there.
                int a = b + s * row + k, c = a + row;
                _i.Add(a); _i.Add(c); _i.Add(a + 1);
                _i.Add(a + 1); _i.Add(c); _i.Add(c + 1);
            }
    }

    void Capsule(float r, float straight, int slices, int halfStacks)
    {
        // rows from the top pole to the bottom pole; the equator row is doubled so the straight wall sits between
        int b = _p.Count, rows = 0;
        for (int s = 0; s <= halfStacks * 2; s++)
        {
            // With 6 half stacks, s runs from 0 to 12 and s = 6 is emitted twice, giving 14 rows.
            // Both copies have the same horizontal normals, so the wall between them shades
            // smoothly into the domes.
            int copies = s == halfStacks ? 2 : 1;
            for (int copy = 0; copy < copies; copy++)
            {
                float phi = MathF.PI * s / (halfStacks * 2);
                float y = MathF.Cos(phi), ring = MathF.Sin(phi);
                bool upper = s < halfStacks || (s == halfStacks && copy == 0);
                float offset = upper ? straight * 0.5f : -straight * 0.5f;
                for (int k = 0; k <= slices; k++)
                {
                    float th = 2f * MathF.PI * k / slices;
                    var n = new Vector3(ring * MathF.Sin(th), y, ring * MathF.Cos(th));
                    _p.Add(n * r + new Vector3(0, offset, 0));
                    _n.Add(n);
                    // V advances evenly per row, not per metre: the straight wall gets 1/13 of the
                    // texture's height although it is half of the capsule's.
                    _uv.Add(new Vector2(k / (float)slices, (rows) / (float)(halfStacks * 2 + 1)));
                }
                rows++;
            }
        }
        int row = slices + 1;
        for (int s = 0; s < rows - 1; s++)
            for (int k = 0; k < slices; k++)
            {
                int a = b + s * row + k, c = a + row;
                _i.Add(a); _i.Add(c); _i.Add(a + 1);
                _i.Add(a + 1); _i.Add(c); _i.Add(c + 1);
            }
    }

    /// <summary>
    /// Wall and caps keep separate rim vertices, so the normals break sharply at the edge.
    /// </summary>
    void Cylinder(float r, float h, int slices)
    {
        Wall(r, r, -h / 2, h / 2, slices);
        Cap(r, h / 2, true, slices);
        Cap(r, -h / 2, false, slices);
    }

    void Cone(float r, float h, int slices)
    {
        int b = _p.Count;
        // Tilts the normals upwards to stand at right angles to the side: (1, r/h) · (−r, h) = 0.
        // With r = 0.5 and h = 1 it is 0.5. A zero height would break this.
        float slope = r / h;
        for (int k = 0; k <= slices; k++)
        {
            float th = 2f * MathF.PI * k / slices;
            var n = Vector3.Normalize(new Vector3(MathF.Sin(th), slope, MathF.Cos(th)));
            _p.Add(new Vector3(MathF.Sin(th) * r, -h / 2, MathF.Cos(th) * r)); _n.Add(n); _uv.Add(new Vector2(k / (float)slices, 1));
            // The tip is repeated for each column because every direction needs its own normal and
            // U.
            _p.Add(new Vector3(0, h / 2, 0)); _n.Add(n); _uv.Add(new Vector2(k / (float)slices, 0));
        }
        for (int k = 0; k < slices; k++)
        {
            int a = b + k * 2;
            // One triangle per slice is enough, as the tip vertices coincide and a second would
            // have no area.
            _i.Add(a); _i.Add(a + 2); _i.Add(a + 1);
        }
        Cap(r, -h / 2, false, slices);
    }

    /// <summary>
    /// Vertices come in pairs, bottom at even offsets and top at odd ones. Normals are purely
    /// horizontal, which suits equal radii, as Cylinder passes; a tapered wall would need them
    /// tilted as in Cone.
    /// </summary>
    void Wall(float r0, float r1, float y0, float y1, int slices)
    {
        int b = _p.Count;
        for (int k = 0; k <= slices; k++)
        {
            float th = 2f * MathF.PI * k / slices;
            var n = new Vector3(MathF.Sin(th), 0, MathF.Cos(th));
            _p.Add(new Vector3(n.X * r0, y0, n.Z * r0)); _n.Add(n); _uv.Add(new Vector2(k / (float)slices, 1));
            _p.Add(new Vector3(n.X * r1, y1, n.Z * r1)); _n.Add(n); _uv.Add(new Vector2(k / (float)slices, 0));
        }
        for (int k = 0; k < slices; k++)
        {
            int a = b + k * 2;
            _i.Add(a); _i.Add(a + 2); _i.Add(a + 1);
            _i.Add(a + 1); _i.Add(a + 2); _i.Add(a + 3);
        }
    }

    void Cap(float r, float y, bool up, int slices)
    {
        // The centre vertex comes first, then slices + 1 rim vertices; the repeated last one lets
        // the final triangle use c + 2 + k without wrapping round.
        int c = _p.Count;
        Vector3 n = up ? Vector3.UnitY : -Vector3.UnitY;
        _p.Add(new Vector3(0, y, 0)); _n.Add(n); _uv.Add(new Vector2(0.5f, 0.5f));
        for (int k = 0; k <= slices; k++)
        {
            float th = 2f * MathF.PI * k / slices;
            _p.Add(new Vector3(MathF.Sin(th) * r, y, MathF.Cos(th) * r)); _n.Add(n);
            _uv.Add(new Vector2(0.5f + MathF.Sin(th) * 0.5f, 0.5f + MathF.Cos(th) * 0.5f));
        }
        for (int k = 0; k < slices; k++)
        {
            // The rim runs from +z towards +x, which is counter-clockwise seen from above; a cap
            // facing down swaps the two rim indices.
            if (up) { _i.Add(c); _i.Add(c + 1 + k); _i.Add(c + 2 + k); }
            else { _i.Add(c); _i.Add(c + 2 + k); _i.Add(c + 1 + k); }
        }
    }
}
