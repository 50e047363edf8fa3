using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Ledgecat.Engine.Physics.Internal;

/// <summary>
/// The engine's one Jitter world: creates and removes collider shapes and bodies, keeps trigger
/// pairs out of the solver and steps single-threaded and deterministically.
/// </summary>
internal sealed partial class PhysicsWorld : IDisposable
{
    static PhysicsWorld? s_current;

    /// <summary>The live world, made on first use.</summary>
    public static PhysicsWorld Current => s_current ??= new PhysicsWorld();

    /// <summary>True once a world exists (lets teardown skip making one).</summary>
    public static bool Exists => s_current is not null;

    /// <summary>Drops the world and everything in it; the next use makes a fresh one.</summary>
    public static void Reset()
    {
        s_current?.Dispose();
        s_current = null;
    }

    public readonly World World;
    public readonly QueryEngine Queries;
    readonly TriggerFilter _filter = new();
    public readonly TriggerTracker Triggers;
    public readonly ColliderRegistry Colliders;
    public readonly BodyRegistry Bodies;
    public readonly JointRegistry Joints;
    int _nextId;

    /// <summary>Every layer any collider has been on (lets queries that pass every layer skip filtering).</summary>
    public uint UsedLayers;

    /// <summary>Trigger colliders now in the world.</summary>
    public int TriggerCount;

    /// <summary>The trigger colliders in the world, in the order they came in.</summary>
    public readonly List<ColliderHandle> LiveTriggers = new();

    PhysicsWorld()
    {
        World = new World
        {
            SolveMode = SolveMode.Deterministic,
            SubstepCount = 4,
            Gravity = new JVector(0f, -9.81f, 0f),
        };
        World.BroadPhaseFilter = _filter;
        Queries = new QueryEngine(this);
        Triggers = new TriggerTracker(this);
        Colliders = new ColliderRegistry(this);
        Bodies = new BodyRegistry(this);
        Joints = new JointRegistry(this);
    }

    /// <summary>Makes a collider with a body of its own at the given object pose.</summary>
    public ColliderHandle CreateStatic(in ColliderGeometry geometry, Vector3 position, Quaternion rotation,
        int layer = 0, bool isTrigger = false, MotionType motion = MotionType.Static, bool isCharacter = false, int id = 0)
    {
        var h = NewHandle(geometry, layer, isTrigger, id);
        h.OwnMotion = motion;
        h.IsCharacter = isCharacter;
        h.Position = position;
        h.Rotation = rotation;
        Build(h);
        return h;
    }

    /// <summary>Makes a collider as shapes of an existing body, at a pose relative to that body.</summary>
    public ColliderHandle CreateAttached(in ColliderGeometry geometry, BodyRecord body, Vector3 localPosition,
        Quaternion localRotation, int layer = 0, bool isTrigger = false, int id = 0)
    {
        var h = NewHandle(geometry, layer, isTrigger, id);
        h.Attached = body;
        h.LocalPosition = localPosition;
        h.LocalRotation = localRotation;
        body.Colliders.Add(h);
        Build(h);
        return h;
    }

    /// <summary>Makes a dynamic body with no shapes yet.</summary>
    public BodyRecord CreateBody(Vector3 position, Quaternion rotation)
    {
        var body = World.CreateRigidBody();
        body.MotionType = MotionType.Dynamic;
        body.Position = position.ToJ();
        body.Orientation = rotation.ToJ();
        var rec = new BodyRecord(body);
        body.Tag = rec;
        return rec;
    }

    public void RemoveBody(BodyRecord rec)
    {
        foreach (var h in rec.Colliders.ToArray()) Detach(h);
        if (rec.Body.IsValid) World.Remove(rec.Body);
    }

    /// <summary>A handle; a collider enabled again gets its old id back, so its trigger pairs carry on.</summary>
    ColliderHandle NewHandle(in ColliderGeometry geometry, int layer, bool isTrigger, int id) =>
        new(id > 0 ? id : ++_nextId) { Geometry = geometry, Layer = layer, IsTrigger = isTrigger };

    /// <summary>Rebuilds the shapes after a change of geometry, trigger flag or attachment.</summary>
    public void Rebuild(ColliderHandle h)
    {
        Unbuild(h);
        Build(h);
    }

    /// <summary>Takes the collider out of the world (disabled); <see cref="Rebuild"/> puts it back.</summary>
    public void Unbuild(ColliderHandle h)
    {
        if (h.Body is null) return;
        Triggers.Forget(h);
        if (h.IsTrigger)
        {
            TriggerCount--;
            LiveTriggers.Remove(h);
        }
        if (h.OwnsBody)
        {
            if (h.Body.IsValid) World.Remove(h.Body);
        }
        else if (h.Body.IsValid)
        {
            foreach (var s in h.Shapes) h.Body.RemoveShape(s, MassInertiaUpdateMode.Preserve);
        }
        h.Shapes.Clear();
        h.Body = null;
    }

    /// <summary>Removes the collider for good.</summary>
    public void Destroy(ColliderHandle h)
    {
        Unbuild(h);
        h.Attached?.Colliders.Remove(h);
        h.Attached = null;
    }

    /// <summary>Moves an attached collider to an own body (its rigid body went away).</summary>
    public void Detach(ColliderHandle h)
    {
        Unbuild(h);
        h.Attached?.Colliders.Remove(h);
        h.Attached = null;
    }

    void Build(ColliderHandle h)
    {
        UsedLayers |= 1u << (h.Layer & 31);
        if (h.IsTrigger)
        {
            TriggerCount++;
            LiveTriggers.Add(h);
        }
        ref readonly var g = ref h.Geometry;
        if (h.Attached is { } rec)
        {
            var body = rec.Body;
            if (!body.IsValid)
            {
                if (h.IsTrigger)
                {
                    TriggerCount--;
                    LiveTriggers.Remove(h);
                }
                return;
            }
            bool identity = AttachedShapePose(h, out Vector3 shapePos, out Quaternion shapeRot);
            foreach (var raw in MakeShapes(h))
            {
                RigidBodyShape s = raw;
                if (!identity && g.Kind != ColliderKind.Mesh)
                {
                    var m = JMatrix.CreateFromQuaternion(shapeRot.ToJ());
                    s = new HandleTransformedShape(h, raw, shapePos.ToJ(), m);
                }
                h.Shapes.Add(s);
            }
            foreach (var s in h.Shapes)
            {
                body.AddShape(s, h.IsTrigger || body.MotionType != MotionType.Dynamic
                    ? MassInertiaUpdateMode.Preserve
                    : MassInertiaUpdateMode.Update);
            }
            h.Body = body;
            h.OwnsBody = false;
            rec.Owner?.OnShapesChanged();
            return;
        }

        var own = World.CreateRigidBody();
        own.Tag = h;
        foreach (var s in MakeShapes(h))
        {
            h.Shapes.Add(s);
            own.AddShape(s, MassInertiaUpdateMode.Preserve);
        }
        own.MotionType = h.IsCharacter ? MotionType.Kinematic : h.OwnMotion;
        own.AffectedByGravity = false;
        h.Body = own;
        h.OwnsBody = true;
        ApplyOwnPose(h);
    }

    /// <summary>Sets the world pose of a collider with its own body (queries see it at once).</summary>
    public void SetPose(ColliderHandle h, Vector3 position, Quaternion rotation)
    {
        h.Position = position;
        h.Rotation = rotation;
        if (h.OwnsBody) ApplyOwnPose(h);
    }

    void ApplyOwnPose(ColliderHandle h)
    {
        var body = h.Body!;
        ref readonly var g = ref h.Geometry;
        Vector3 p = h.Position + Vector3.Transform(g.Center, h.Rotation);
        Quaternion q = h.Rotation * AxisRotation(g);
        body.Position = p.ToJ();
        body.Orientation = q.ToJ();
        if (body.MotionType != MotionType.Static)
        {
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
        }
    }

    static Quaternion AxisRotation(in ColliderGeometry g) =>
        g.Kind == ColliderKind.Capsule && g.Axis != 1 ? JitterConvert.FromUpTo(g.AxisVector) : Quaternion.Identity;

    static bool IsIdentity(Quaternion q) => MathF.Abs(MathF.Abs(q.W) - 1f) < 1e-6f;

    /// <summary>Where an attached collider's shape sits in its body; true when that is the body's own frame.</summary>
    static bool AttachedShapePose(ColliderHandle h, out Vector3 position, out Quaternion rotation)
    {
        ref readonly var g = ref h.Geometry;
        rotation = h.LocalRotation * AxisRotation(g);
        position = h.LocalPosition + Vector3.Transform(g.Center, h.LocalRotation);
        return position.LengthSquared() < 1e-12f && IsIdentity(rotation);
    }

    /// <summary>Smallest shape size Jitter is given (it refuses zero).</summary>
    const float MinShapeSize = 1e-4f;

    static List<RigidBodyShape> MakeShapes(ColliderHandle h)
    {
        ref readonly var g = ref h.Geometry;
        var list = new List<RigidBodyShape>(1);
        switch (g.Kind)
        {
            case ColliderKind.Box:
                list.Add(new HandleBoxShape(h, BoxSize(g)));
                break;
            case ColliderKind.Sphere:
                list.Add(new HandleSphereShape(h, ShapeRadius(g)));
                break;
            case ColliderKind.Capsule:
                list.Add(new HandleCapsuleShape(h, ShapeRadius(g), CapsuleLength(g)));
                break;
            case ColliderKind.Mesh:
                AddMesh(h, g, list);
                break;
        }
        return list;
    }

    static void AddMesh(ColliderHandle h, in ColliderGeometry g, List<RigidBodyShape> list)
    {
        if (g.Vertices is not { Length: > 0 } v || g.Indices is not { Length: >= 3 } idx) return;
        var verts = new JVector[v.Length];
        for (int i = 0; i < v.Length; i++) verts[i] = v[i].ToJ();
        var mesh = new TriangleMesh(verts, idx.AsSpan(0, idx.Length - idx.Length % 3), true);
        int n = mesh.Indices.Length;
        for (int i = 0; i < n; i++) list.Add(new HandleTriangleShape(h, mesh, i));
    }

    /// <summary>Brings moved objects' colliders up to date, then hands out the query engine.</summary>
    public QueryEngine PrepareQuery()
    {
        if (Physics.autoSyncTransforms) SyncTransforms();
        return Queries;
    }

    public void Dispose()
    {
        Colliders.Clear();
        Bodies.Clear();
        Joints.Clear();
        World.Dispose();
    }
}
