using System.Numerics;
using System.Runtime.InteropServices;
using Ledgecat.Engine;

namespace Ledgecat.Desktop.Rendering;

/// <summary>
/// World poses of drawn objects at the last two gameplay steps, so a frame drawn between steps shows the pose
/// interpolated by the loop's alpha instead of stepping at 60 Hz on a faster screen.
/// </summary>
internal sealed class PoseTracks
{
    struct Track
    {
        public Vector3 P0, P1, S0, S1;
        public Quaternion R0, R1;
        public int Seen;
        public int Still;
        public bool Moved;
        public bool OnPlayer;
    }

    readonly Dictionary<Transform, Track> _tracks = new();
    readonly List<Transform> _stale = new();
    int _step;

    /// <summary>Records the pose of <paramref name="t"/> at the step that just ran (call once per step per object).</summary>
    public void Capture(Transform t)
    {
        ref Track tr = ref CollectionsMarshal.GetValueRefOrAddDefault(_tracks, t, out bool existed);
        Vector3 p = t.position, s = t.lossyScale;
        Quaternion r = t.rotation;
        // What a body carries may be pushed, thrown or driven at any time: it never joins the still batch, whose
        // rebuild when it first moved would cost a frame.
        if (!existed)
        {
            tr.Moved = t.gameObject.GetComponentInParent<Ledgecat.Engine.Physics.Rigidbody>(includeInactive: true) is not null;
            tr.OnPlayer = UnderPlayer(t);
        }
        if (!existed || tr.Seen < _step - 1)
        {
            tr.P0 = p; tr.R0 = r; tr.S0 = s;
            tr.Still = 0;
        }
        else
        {
            tr.P0 = tr.P1; tr.R0 = tr.R1; tr.S0 = tr.S1;
        }
        bool moved = existed && (tr.P1 != p || tr.R1 != r || tr.S1 != s);
        tr.Still = moved ? 0 : tr.Still + 1;
        tr.Moved |= moved;
        tr.P1 = p; tr.R1 = r; tr.S1 = s;
        tr.Seen = _step;
    }

    /// <summary>Ends a step: forgets objects not captured for a while.</summary>
    public void EndStep()
    {
        _step++;
        if ((_step & 63) != 0) return;
        _stale.Clear();
        foreach (var (t, tr) in _tracks)
            if (tr.Seen < _step - 2 || t.IsDestroyed) _stale.Add(t);
        foreach (Transform t in _stale) _tracks.Remove(t);
    }

    /// <summary>The pose of <paramref name="t"/> at <paramref name="alpha"/> between the last two steps; its current pose when it has no track.</summary>
    public void Sample(Transform t, float alpha, out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        if (_tracks.TryGetValue(t, out Track tr) && tr.Seen >= _step - 1)
        {
            position = Vector3.Lerp(tr.P0, tr.P1, alpha);
            rotation = Quaternion.Slerp(tr.R0, tr.R1, alpha);
            scale = Vector3.Lerp(tr.S0, tr.S1, alpha);
            return;
        }
        position = t.position;
        rotation = t.rotation;
        scale = t.lossyScale;
    }

    /// <summary>
    /// True when <paramref name="t"/> has kept its pose for at least <paramref name="steps"/> steps and has
    /// never moved since it was first drawn: scenery. Whatever has moved once (the cat's parts pausing while it
    /// hangs, a pushed crate coming to rest) is drawn on its own from then on, so it does not re-merge
    /// the still batch each time it stops and starts again; so is whatever a rigid body carries, from the start.
    /// </summary>
    public bool IsStill(Transform t, int steps) =>
        _tracks.TryGetValue(t, out Track tr) && tr.Seen >= _step - 1 && tr.Still >= steps && !tr.Moved;

    /// <summary>True when <paramref name="t"/> is part of the player's cat (it or a parent is on the player's layer).</summary>
    public bool IsOnPlayer(Transform t) => _tracks.TryGetValue(t, out Track tr) && tr.OnPlayer;

    static bool UnderPlayer(Transform t)
    {
        for (Transform? x = t; x is not null; x = x.parent)
            if (x.gameObject.layer == Layers.Player) return true;
        return false;
    }

    /// <summary>Forgets everything (a new scene).</summary>
    public void Clear() => _tracks.Clear();
}
