using System.Numerics;

namespace Ledgecat.Desktop.Rendering;

/// <summary>
/// The world boxes of the still meshes being merged, to find how high a vertex stands above the floor under it
/// (the highest top below it that it stands within). Merged walls darken towards where they meet that floor.
/// </summary>
internal sealed class ContactFloors
{
    const float Cell = 8f, Wide = 32f, Slack = 0.03f;

    readonly List<(Vector3 min, Vector3 max)> _boxes = new();
    readonly List<int> _wide = new();
    readonly Dictionary<(int, int), List<int>> _cells = new();

    /// <summary>Number of boxes known.</summary>
    public int Count => _boxes.Count;

    /// <summary>Forgets every box.</summary>
    public void Clear()
    {
        _boxes.Clear();
        _wide.Clear();
        _cells.Clear();
    }

    /// <summary>Adds the world box of a mesh at <paramref name="world"/>; returns its index.</summary>
    public int Add(Vector3[] positions, in Matrix4x4 world)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector3 p in positions)
        {
            Vector3 w = Vector3.Transform(p, world);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
        int index = _boxes.Count;
        _boxes.Add((min, max));
        if (positions.Length == 0) return index;
        if (max.X - min.X > Wide || max.Z - min.Z > Wide) { _wide.Add(index); return index; }
        for (int cx = CellOf(min.X); cx <= CellOf(max.X); cx++)
            for (int cz = CellOf(min.Z); cz <= CellOf(max.Z); cz++)
            {
                if (!_cells.TryGetValue((cx, cz), out var list)) _cells[(cx, cz)] = list = new List<int>();
                list.Add(index);
            }
        return index;
    }

    /// <summary>Metres from <paramref name="p"/> down to the highest top under it of a box other than <paramref name="self"/>; <paramref name="none"/> when there is none.</summary>
    public float HeightAbove(Vector3 p, int self, float none)
    {
        float best = float.MinValue;
        foreach (int i in _wide) best = Top(i, p, self, best);
        if (_cells.TryGetValue((CellOf(p.X), CellOf(p.Z)), out var list))
            foreach (int i in list) best = Top(i, p, self, best);
        return best == float.MinValue ? none : MathF.Max(0f, p.Y - best);
    }

    float Top(int i, Vector3 p, int self, float best)
    {
        if (i == self) return best;
        var (min, max) = _boxes[i];
        if (max.Y > p.Y + Slack || max.Y <= best) return best;
        if (p.X < min.X - Slack || p.X > max.X + Slack || p.Z < min.Z - Slack || p.Z > max.Z + Slack) return best;
        return max.Y;
    }

    static int CellOf(float v) => (int)MathF.Floor(v / Cell);
}
