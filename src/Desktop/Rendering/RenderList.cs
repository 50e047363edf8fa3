using System.Numerics;

namespace Ledgecat.Desktop.Rendering;

/// <summary>The frame's draw items and blob shadows; reused every frame so steady state allocates nothing.</summary>
internal sealed class RenderList
{
    DrawItem[] _items = new DrawItem[256];
    readonly List<Vector4> _blobs = new(LitShaderSource.MaxBlobs);
    readonly List<Vector4> _lamps = new(LitShaderSource.MaxLamps);
    readonly List<Vector3> _lampColors = new(LitShaderSource.MaxLamps);

    /// <summary>Number of items this frame.</summary>
    public int Count { get; private set; }

    /// <summary>The items (valid up to <see cref="Count"/>).</summary>
    public Span<DrawItem> Items => _items.AsSpan(0, Count);

    /// <summary>Blob shadows this frame: xyz centre, w radius in metres.</summary>
    public List<Vector4> Blobs => _blobs;

    /// <summary>Lamps this frame: xyz position, w range in metres.</summary>
    public List<Vector4> Lamps => _lamps;

    /// <summary>Colour times brightness of each of <see cref="Lamps"/>.</summary>
    public List<Vector3> LampColors => _lampColors;

    /// <summary>Empties the list, keeping its storage.</summary>
    public void Clear()
    {
        Count = 0;
        _blobs.Clear();
        _lamps.Clear();
        _lampColors.Clear();
    }

    /// <summary>Adds a lamp, keeping the <paramref name="most"/> that light the most around <paramref name="eye"/> (nearest for their reach).</summary>
    public void AddLamp(Vector3 position, float range, Vector3 color, Vector3 eye, int most)
    {
        most = Math.Min(most, LitShaderSource.MaxLamps);
        if (most <= 0) return;
        var lamp = new Vector4(position, range);
        if (_lamps.Count < most)
        {
            _lamps.Add(lamp);
            _lampColors.Add(color);
            return;
        }
        int worst = 0;
        float worstScore = float.MinValue;
        for (int i = 0; i < _lamps.Count; i++)
        {
            float d = Score(_lamps[i], eye);
            if (d > worstScore) { worstScore = d; worst = i; }
        }
        if (Score(lamp, eye) < worstScore)
        {
            _lamps[worst] = lamp;
            _lampColors[worst] = color;
        }
    }

    // Distance from the eye to the edge of the lamp's reach: lower lights more of what is seen.
    static float Score(Vector4 lamp, Vector3 eye) => Vector3.Distance(new Vector3(lamp.X, lamp.Y, lamp.Z), eye) - lamp.W;

    /// <summary>Appends an item.</summary>
    public void Add(in DrawItem item)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = item;
    }

    /// <summary>Adds a blob shadow under a point, keeping the nearest ones to <paramref name="eye"/> when full.</summary>
    public void AddBlob(Vector3 centre, float radius, Vector3 eye)
    {
        var blob = new Vector4(centre, radius);
        if (_blobs.Count < LitShaderSource.MaxBlobs) { _blobs.Add(blob); return; }
        int far = 0;
        float farDist = -1f;
        for (int i = 0; i < _blobs.Count; i++)
        {
            float d = Vector3.DistanceSquared(new Vector3(_blobs[i].X, _blobs[i].Y, _blobs[i].Z), eye);
            if (d > farDist) { farDist = d; far = i; }
        }
        if (Vector3.DistanceSquared(centre, eye) < farDist) _blobs[far] = blob;
    }
}
