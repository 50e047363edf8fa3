/*
 * Keeps an object's place in the hierarchy and its pose. The local position, rotation and scale
 * are the stored truth; the world values are a cache derived from them. Setters, world ones
 * included, end up writing local values and calling MarkDirty, which invalidates the cache down
 * the subtree, and world getters call Resolve, which rebuilds it up the parent chain. SetParent
 * also keeps child lists, scene roots and template flags in step with the new link.
 */
using System.Numerics;

namespace Ledgecat.Engine;

/// <summary>Position, rotation and scale of an object, relative to its parent.</summary>
public sealed class Transform : Component
{
    /// <summary>
    /// Zero initial capacity means a childless transform allocates no backing array.
    /// </summary>
    private readonly List<Transform> _children = new(0);
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // World pose cache, rebuilt on demand after this or a parent changes.
    private bool _dirty = true;
    /// <summary>
    /// The cached world values are valid only while _dirty is false, so call Resolve before reading
    /// them.
    /// </summary>
    private Vector3 _position;
    private Quaternion _rotation = Quaternion.Identity;
    private Vector3 _lossyScale = Vector3.One;

    internal IReadOnlyList<Transform> Children => _children;

    /// <summary>Set whenever the pose changes; readers clear it.</summary>
    public bool hasChanged { get; set; } = true;

    /// <summary>Counts every pose change (renderers and physics compare it to know when to resync).</summary>
    internal int Version { get; private set; }

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            Transform t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    /// <summary>A direct child by name, or a path "a/b/c".</summary>
    public Transform? Find(string path)
    {
        // Each part takes the first child with that name and does not go back: if two children are
        // called "a", "a/b" searches only the first.
        Transform? current = this;
        foreach (string part in path.Split('/'))
        {
            Transform? next = null;
            foreach (Transform c in current._children)
                if (c.gameObject.name == part) { next = c; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? 0;

    /// <summary>
    /// The walk starts at this transform, so it counts as a child of itself; SetParent relies on
    /// that to refuse an object as its own parent.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (Transform? t = this; t is not null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    // ---- local pose ----

    public Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        // Normalizing here stops rounding errors from building up over many small rotations.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        get => _localRotation.eulerAngles;
        set => localRotation = Quaternion.Euler(value);
    }

    // ---- world pose ----

    public Vector3 position
    {
        get { Resolve(); return _position; }
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get { Resolve(); return _rotation; }
        // A product applies its right factor first, and the world rotation is parent * local, so
        // the local one is inverse(parent) * world.
        set => localRotation = _parent is null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.Euler(value);
    }

    /// <summary>World scale, ignoring skew from rotated non-uniform parents.</summary>
    public Vector3 lossyScale
    {
        get { Resolve(); return _lossyScale; }
    }

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = Quaternion.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 right
    {
        get => Vector3.Transform(Vector3.UnitX, rotation);
        // The new rotation is computed from the given axis alone, so any earlier twist about that
        // axis is lost.
        set => rotation = Quaternion.FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 up
    {
        get => Vector3.Transform(Vector3.UnitY, rotation);
        set => rotation = Quaternion.FromToRotation(Vector3.UnitY, value);
    }

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        rotation = worldRotation;
        position = worldPosition;
    }

    /// <summary>
    /// Writes both values with one MarkDirty, so Version rises by one; SetPositionAndRotation goes
    /// through two setters and raises it by two.
    /// </summary>
    public void SetLocalPositionAndRotation(Vector3 local, Quaternion localRot)
    {
        _localPosition = local;
        _localRotation = Quaternion.Normalize(localRot);
        MarkDirty();
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            Resolve();
            // Vectors multiply from the left here, so scale applies first, then rotation, then
            // translation, as in TransformPoint.
            return Matrix4x4.CreateScale(_lossyScale) * Matrix4x4.CreateFromQuaternion(_rotation) * Matrix4x4.CreateTranslation(_position);
        }
    }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(localToWorldMatrix, out Matrix4x4 inv);
            return inv;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Resolve();
        return _position + Vector3.Transform(local * _lossyScale, _rotation);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Resolve();
        // Undoes TransformPoint in reverse order: position, rotation, then scale. With the parent
        // at (10,0,0), unrotated and scaled by 2, world (12,0,0) gives (2,0,0) and then (1,0,0).
        Vector3 p = Vector3.Transform(world - _position, Quaternion.Inverse(_rotation));
        return new Vector3(SafeDiv(p.X, _lossyScale.X), SafeDiv(p.Y, _lossyScale.Y), SafeDiv(p.Z, _lossyScale.Z));
    }

    /// <summary>
    /// Directions are only rotated; TransformVector applies scale as well, and TransformPoint adds
    /// the position too.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(rotation));
    public Vector3 TransformVector(Vector3 local) { Resolve(); return Vector3.Transform(local * _lossyScale, _rotation); }

    public void Translate(Vector3 delta, bool relativeToSelf = true)
        => position += relativeToSelf ? TransformDirection(delta) : delta;

    /// <summary>Rotates by Euler degrees, in local space by default.</summary>
    public void Rotate(Vector3 eulerDegrees, bool relativeToSelf = true)
    {
        Quaternion q = Quaternion.Euler(eulerDegrees);
        // Multiplying on the right turns about the object's own axes; on the left, as in the other
        // branch, about the world axes.
        if (relativeToSelf) localRotation = _localRotation * q;
        else rotation = q * rotation;
    }

    public void Rotate(Vector3 axis, float degrees, bool relativeToSelf = true)
    {
        if (relativeToSelf) localRotation = _localRotation * Quaternion.AngleAxis(degrees, axis);
        else rotation = Quaternion.AngleAxis(degrees, axis) * rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        Quaternion q = Quaternion.AngleAxis(degrees, axis);
        // Turns the offset from the point, then the object itself by the same angle. Half a turn
        // about Y around the origin takes (1,0,0) to (-1,0,0).
        position = point + Vector3.Transform(position - point, q);
        rotation = q * rotation;
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        Vector3 dir = worldTarget - position;
        // A target closer than about 1e-6 units gives no usable direction, so the rotation is left
        // alone.
        if (dir.LengthSquared() > 1e-12f) rotation = Quaternion.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    // ---- parenting ----

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"'{name}' cannot become a child of its own descendant '{newParent.name}'.");
        GameObject go = gameObject;
        // The world pose has to be read while the old parent is still linked, since Resolve goes
        // through it.
        Vector3 worldPos = position;
        Quaternion worldRot = rotation;
        Vector3 worldScale = lossyScale;

        // A transform is listed in one place: among its parent's children, or as a root of its
        // scene. Only a root holds a _scene.
        if (_parent is not null) _parent._children.Remove(this);
        else go._scene?.RemoveRoot(this.gameObject);

        _parent = newParent;
        InvalidateWorld();
        if (newParent is not null)
        {
            newParent._children.Add(this);
            go._scene = null;
            if (go.IsTemplate != newParent.gameObject.IsTemplate)
                SetTemplate(this, newParent.gameObject.IsTemplate);
        }
        else if (!go.IsTemplate)
        {
            // A detached object joins the active scene, not the one its former parent belonged to;
            // a template joins none.
            go._scene = SceneManager.GetActiveScene();
            go._scene.AddRoot(go);
        }

        if (worldPositionStays)
        {
            // Chooses local values that reproduce the old world pose: world scale 2 under a parent
            // of scale 4 becomes 0.5. When worldPositionStays is false, the local values stay and
            // the world pose moves instead.
            Vector3 ps = newParent?.lossyScale ?? Vector3.One;
            _localScale = new Vector3(SafeDiv(worldScale.X, ps.X), SafeDiv(worldScale.Y, ps.Y), SafeDiv(worldScale.Z, ps.Z));
            _localRotation = newParent is null ? worldRot : Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * worldRot);
            _dirty = true;
            _localPosition = newParent is null ? worldPos : newParent.InverseTransformPoint(worldPos);
        }
        MarkDirty();
        go.RefreshTree();
    }

    private static void SetTemplate(Transform t, bool template)
    {
        t.gameObject.IsTemplate = template;
        foreach (Transform c in t._children) SetTemplate(c, template);
    }

    /// <summary>
    /// Only cuts the link. Unlike SetParent(null), it neither registers a scene root nor touches
    /// the pose or its cache.
    /// </summary>
    internal void DetachFromParent()
    {
        _parent?._children.Remove(this);
        _parent = null;
    }

    public void DetachChildren()
    {
        // Each SetParent(null) removes an entry from _children, so counting down keeps the
        // remaining indices valid.
        for (int i = _children.Count - 1; i >= 0; i--) _children[i].SetParent(null);
    }

    // ---- cache ----

    private void MarkDirty()
    {
        // Version and hasChanged move on this transform alone; descendants only have their cache
        // invalidated.
        Version++;
        hasChanged = true;
        InvalidateWorld();
    }

    // A dirty node's descendants are always dirty too, so the walk stops at the first dirty one.
    private void InvalidateWorld()
    {
        if (_dirty) return;
        _dirty = true;
        for (int i = 0; i < _children.Count; i++) _children[i].InvalidateWorld();
    }

    private void Resolve()
    {
        if (!_dirty) return;
        if (_parent is null)
        {
            _position = _localPosition;
            _rotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            // Cleaning the parent first upholds the rule InvalidateWorld depends on: a clean node
            // has only clean ancestors.
            _parent.Resolve();
            _rotation = Quaternion.Normalize(_parent._rotation * _localRotation);
            _lossyScale = _parent._lossyScale * _localScale;
            // The parent's scale and rotation act on the offset before its position is added:
            // local (1,0,0) under a parent at (10,0,0) with scale 2 lands at (12,0,0).
            _position = _parent._position + Vector3.Transform(_localPosition * _parent._lossyScale, _parent._rotation);
        }
        _dirty = false;
    }

    /// <summary>
    /// An axis scaled to zero yields 0 instead of infinity or NaN, which would otherwise spread
    /// into the stored local pose.
    /// </summary>
    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-12f ? 0f : a / b;
}
