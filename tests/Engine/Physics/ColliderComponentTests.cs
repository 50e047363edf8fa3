/*
 * Checks that collider components on game objects keep the physics queries up to date. Changes to
 * the transform or layer are followed by a frame or by SyncTransforms before the next query,
 * whereas changes to the collider's own properties are queried straight away. The constructor
 * calls Fresh, and the test framework builds a new instance for each case, so scenes do not mix.
 */
using System.Numerics;
using Ledgecat.Engine.Physics;
using static Ledgecat.Engine.Tests.Physics.PhysicsScene;
using P = Ledgecat.Engine.Physics.Physics;

namespace Ledgecat.Engine.Tests.Physics;

public class ColliderComponentTests
{
    public ColliderComponentTests() => Fresh();

    /// <summary>
    /// A negative radius or height loses its sign, so -0.3 is kept as 0.3 and -1.5 as 1.5. A radius
    /// of zero is raised to 0.001. Both component types must agree.
    /// </summary>
    [Theory]
    [InlineData(typeof(CapsuleCollider), -0.3f, 0.3f)]
    [InlineData(typeof(CharacterController), -0.3f, 0.3f)]
    [InlineData(typeof(CapsuleCollider), 0f, 0.001f)]
    [InlineData(typeof(CharacterController), 0f, 0.001f)]
    public void Capsules_and_character_controllers_size_by_one_rule(Type type, float radius, float kept)
    {
        var capsule = (CapsuleShapedCollider)new GameObject("Capsule").AddComponent(type);
        capsule.radius = radius;
        capsule.height = -1.5f;
        Assert.Equal((kept, 1.5f), (capsule.radius, capsule.height));
    }

    [Fact]
    public void Moving_scaling_and_relayering_an_object_reach_its_collider_by_the_next_frame()
    {
        var wall = Box("Wall", new Vector3(0, 0, 5), new Vector3(2, 2, 1));
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 20f));
        Assert.Equal(4.5f, hit.distance, 3);

        wall.transform.position = new Vector3(0, 0, 8);
        // Scaling doubles the 1 m depth, so the near face is at 8 - 1 = 7 after the frame.
        wall.transform.localScale = new Vector3(1, 1, 2);
        GameLoop.Run(1);
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 20f));
        Assert.Equal(7f, hit.distance, 3);

        wall.layer = 9;
        GameLoop.Run(1);
        // The mask holds every layer but 9, so the miss shows that the old layer no longer counts.
        Assert.False(P.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, ~(1 << 9)));
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, 1 << 9));

        wall.transform.position = new Vector3(0, 0, 12);
        // Does the work of the frame on demand: with no GameLoop.Run, the face is found at 12 - 1
        // = 11.
        P.SyncTransforms();
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 20f, 1 << 9));
        Assert.Equal(11f, hit.distance, 3);
    }

    [Fact]
    public void Disabled_and_trigger_switches_apply_at_once()
    {
        var wall = Box("Wall", new Vector3(0, 0, 5), new Vector3(2, 2, 1));
        var box = wall.GetComponent<BoxCollider>()!;
        box.enabled = false;
        Assert.False(P.Raycast(Vector3.Zero, Vector3.UnitZ, 20f));
        box.enabled = true;
        box.isTrigger = true;
        Assert.False(P.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, P.AllLayers, QueryTriggerInteraction.Ignore));
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, P.AllLayers, QueryTriggerInteraction.Collide));
        // The depth grows from 1 to 3 around z = 5, which moves the near face to 3.5.
        box.size = new Vector3(2, 2, 3);
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 20f, P.AllLayers, QueryTriggerInteraction.Collide));
        Assert.Equal(3.5f, hit.distance, 3);
        var b = box.bounds;
        Assert.Equal(new Vector3(0, 0, 5), b.center);
        Assert.Equal(3f, b.size.Z, 3);
        // The point lies outside in x alone, so just x is pulled in, from 3 to the half width 1.
        Assert.Equal(new Vector3(1, 0.5f, 5), box.ClosestPoint(new Vector3(3, 0.5f, 5)));
    }

    [Fact]
    public void Mesh_collider_takes_its_triangles_from_a_mesh()
    {
        var go = new GameObject("Terrain");
        go.transform.position = new Vector3(0, 1, 0);
        // A flat 10 m square of two triangles, wound so that they face up. The object's height of
        // 1 m lifts it, so a ray from y = 5 travels 4 m.
        var mesh = new Mesh
        {
            vertices = [new(-5, 0, -5), new(5, 0, -5), new(-5, 0, 5), new(5, 0, 5)],
            triangles = [0, 2, 1, 1, 2, 3],
        };
        var mc = go.AddComponent<MeshCollider>();
        mc.sharedMesh = mesh;
        Assert.True(P.Raycast(new Vector3(1, 5, 1), -Vector3.UnitY, out var hit, 10f));
        Assert.Equal(4f, hit.distance, 3);
        Assert.Same(mc, hit.collider);
        Assert.True(P.SphereCast(new Vector3(0, 5, 0), 0.5f, -Vector3.UnitY, out hit, 10f));
        Assert.Equal(3.5f, hit.distance, 3);
        // The sphere comes down on the diagonal that both triangles share, yet the collider may be
        // listed once.
        Assert.Single(P.SphereCastAll(new Vector3(0, 5, 0), 0.5f, -Vector3.UnitY, 10f));
        // The surface at y = 1 is 0.2 m below the sphere's centre, within its radius of 0.5.
        Assert.Equal([mc], P.OverlapSphere(new Vector3(0, 1.2f, 0), 0.5f));
    }
}
