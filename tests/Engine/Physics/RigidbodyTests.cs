/*
 * Runs rigid bodies through the game loop and compares where they end up with values worked out
 * from sizes, speeds and gravity. The constructor gives each test a fresh engine; the repeat test
 * also resets between its two runs. Capsule makes one free body and Chain makes a jointed row of
 * eleven above a floor. Expected ranges allow for frames of 1/60 s not lining up with steps of
 * 1/50 s.
 */
using System.Numerics;
using Ledgecat.Engine.Physics;
using static Ledgecat.Engine.Tests.Physics.PhysicsScene;
using P = Ledgecat.Engine.Physics.Physics;

namespace Ledgecat.Engine.Tests.Physics;

public class RigidbodyTests
{
    public RigidbodyTests() => Fresh();

    /// <summary>
    /// The body's position is the capsule's middle, not its feet as with the character in
    /// PhysicsScene.
    /// </summary>
    static Rigidbody Capsule(Vector3 position, Quaternion? rotation = null)
    {
        var go = new GameObject("Body");
        go.transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        var rb = go.AddComponent<Rigidbody>();
        var c = go.AddComponent<CapsuleCollider>();
        c.radius = 0.3f;
        c.height = 1.8f;
        return rb;
    }

    [Fact]
    public void Rigid_capsule_falling_onto_a_floor_comes_to_rest()
    {
        Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var upright = Capsule(new Vector3(-2, 3, 0));
        upright.constraints = RigidbodyConstraints.FreezeRotation;
        var tumbling = Capsule(new Vector3(2, 3, 0), Euler(0, 0, 30));
        GameLoop.RunFor(6f);
        // The floor top is at 0 and half of the 1.8 height is 0.9. The tumbling capsule lies down
        // instead, so its middle rests one radius, 0.3, above the floor.
        Assert.InRange(upright.transform.position.Y, 0.88f, 0.92f);
        Assert.InRange(tumbling.transform.position.Y, 0.28f, 0.32f); // lying on its side
        foreach (var rb in new[] { upright, tumbling })
        {
            Assert.True(rb.velocity.Length() < 0.05f, $"{rb.velocity}");
            Assert.True(rb.angularVelocity.Length() < 0.1f, $"{rb.angularVelocity}");
        }
        Assert.True(tumbling.IsSleeping());
        // At rest the pose of the body and that of the transform must agree exactly.
        Assert.Equal(upright.position, upright.transform.position);
    }

    [Fact]
    public void World_gravity_setter_changes_every_body_and_switches_apply()
    {
        // Placed 100 up with no floor and 5 apart, so nothing but gravity and the switches can
        // affect the three bodies.
        var free = Capsule(new Vector3(0, 100, 0));
        var floating = Capsule(new Vector3(5, 100, 0));
        floating.useGravity = false;
        var held = Capsule(new Vector3(10, 100, 0));
        held.isKinematic = true;
        P.gravity = new Vector3(0, -9.81f, 0);
        GameLoop.RunFor(1f);
        float first = free.velocity.Y;
        Assert.InRange(first, -10f, -9.6f); // 50 steps of 0.02 s, give or take the first
        Assert.Equal(100f, floating.transform.position.Y, 3);
        Assert.Equal(100f, held.transform.position.Y, 3);
        P.gravity = new Vector3(0, -15f, 0);
        GameLoop.RunFor(1f);
        // Only the speed gained in the second second counts: about -15 × 1 s on top of the first
        // reading, which proves the new gravity reached a body that already existed.
        Assert.InRange(free.velocity.Y - first, -15.1f, -14.6f);
    }

    [Fact]
    public void Kinematic_block_unfrozen_moves_by_its_velocity_and_a_script_move_teleports()
    {
        Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var go = new GameObject("Block");
        go.transform.position = new Vector3(0, 0.5f, 0);
        go.AddComponent<BoxCollider>();
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = 20f;
        rb.isKinematic = true;
        GameLoop.RunFor(0.5f);
        // Half a second passes while kinematic, and gravity must not have built up any speed that
        // would be released on unfreezing.
        Assert.Equal(Vector3.Zero, rb.velocity);
        rb.isKinematic = false;
        for (int i = 0; i < 60; i++)
        {
            // Sets the sideways speed anew each frame, against friction, and keeps Y so that
            // gravity and floor contact still decide it. 60 frames of 1/60 s at 2 m/s come to
            // about 2 m.
            rb.velocity = new Vector3(2, rb.velocity.Y, 0);
            GameLoop.Run(1);
        }
        Assert.InRange(go.transform.position.X, 1.7f, 2.1f);
        Assert.InRange(go.transform.position.Y, 0.45f, 0.55f);
        // Writing the transform must move the body too; after one frame the body's own position is
        // checked, not the transform.
        go.transform.position = new Vector3(-5, 0.5f, 0);
        GameLoop.Run(1);
        Assert.InRange(rb.position.X, -5.1f, -4.9f);
    }

    [Fact]
    public void Interpolated_body_is_drawn_between_its_last_two_steps()
    {
        var rb = Capsule(new Vector3(0, 100, 0));
        rb.interpolation = RigidbodyInterpolation.Interpolate;
        GameLoop.Run(30);
        // Frames of 1/60 s against steps of 1/50 s: the drawn height lies between the two step poses.
        float drawn = rb.transform.position.Y;
        Assert.InRange(drawn, MathF.Min(rb.previousPosition.Y, rb.currentPosition.Y) - 1e-4f,
            MathF.Max(rb.previousPosition.Y, rb.currentPosition.Y) + 1e-4f);
        // The body falls, so its latest step pose is the lowest and the drawn pose may only lag
        // above it.
        Assert.True(rb.position.Y <= drawn + 1e-4f);
    }

    [Fact]
    public void Ragdoll_chain_of_eleven_bodies_stays_together_and_settles()
    {
        var links = Chain();
        GameLoop.RunFor(8f);
        for (int i = 1; i < links.Count; i++)
        {
            // The right end of one link and the left end of the next, each half a link from its
            // centre, are the same joint point seen from both bodies. The distance between them is
            // how far the joint has been stretched.
            var a = links[i - 1].transform.TransformPoint(new Vector3(ChainLink * 0.5f, 0, 0));
            var b = links[i].transform.TransformPoint(new Vector3(-ChainLink * 0.5f, 0, 0));
            Assert.True(Vector3.Distance(a, b) < 0.02f, $"joint {i} pulled apart by {Vector3.Distance(a, b)}");
        }
        foreach (var rb in links)
        {
            Assert.True(rb.velocity.Length() < 0.05f, $"{rb.name} still moving at {rb.velocity}");
            // A link lying flat has its centre at its radius, 0.08; the range leaves room for
            // links resting at a slant.
            Assert.InRange(rb.transform.position.Y, 0.03f, 0.2f);
        }
    }

    [Fact]
    public void The_same_scene_steps_to_the_same_poses_every_run()
    {
        Vector3[] Run()
        {
            // Both runs happen inside one test, so the constructor's reset is not enough: without
            // this the second chain would share the world with the first.
            Fresh();
            var links = Chain();
            // Kicks the middle link sideways so that the chain swings out of its plane, which
            // gives the solver more to repeat than a straight drop.
            links[5].velocity = new Vector3(0, 0, 3);
            GameLoop.RunFor(3f);
            return links.Select(l => l.transform.position).ToArray();
        }
        // Compares floats exactly; a change in the order in which bodies or joints are solved can
        // break this.
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Child_colliders_join_the_parent_body_and_ride_with_it()
    {
        Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var cart = new GameObject("Cart");
        cart.transform.position = new Vector3(0, 2, 0);
        cart.AddComponent<BoxCollider>().size = new Vector3(2, 0.2f, 1);
        var wheel = new GameObject("Wheel");
        wheel.transform.SetParent(cart.transform);
        wheel.transform.localPosition = new Vector3(0.8f, -0.3f, 0);
        var wheelCollider = wheel.AddComponent<SphereCollider>();
        wheelCollider.radius = 0.2f;
        var rb = cart.AddComponent<Rigidbody>();
        // The only wheel is off to one side at x = 0.8, so a cart free to rotate would tip over
        // and miss the expected height.
        rb.constraints = RigidbodyConstraints.FreezeRotation;
        Assert.Same(rb, wheelCollider.attachedRigidbody);
        GameLoop.RunFor(3f);
        // Resting on the wheel (0.5 below the cart's centre) on one side, so the cart sits 0.5 up.
        Assert.InRange(cart.transform.position.Y, 0.45f, 0.55f);
        Assert.InRange(wheel.transform.position.Y, 0.15f, 0.25f);
        EngineObject.Destroy(rb);
        GameLoop.Run(2);
        Assert.Null(wheelCollider.attachedRigidbody);
        // Destroying the body must not take the child's collider with it: it stays in the world
        // and queries still find it.
        Assert.True(P.CheckSphere(wheel.transform.position, 0.05f));
    }

    const float ChainLink = 0.45f;

    /// <summary>
    /// Each link is a child of the one before and is also jointed to it, so a moving parent
    /// transform must not drag the child's body along a second time.
    /// </summary>
    static List<Rigidbody> Chain()
    {
        Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        const float Length = ChainLink;
        Transform? parent = null;
        var links = new List<Rigidbody>();
        for (int i = 0; i < 11; i++)
        {
            var go = new GameObject($"Bone{i}");
            go.transform.SetParent(parent);
            // Set in world space after parenting, so links stand 0.45 apart whatever the parent's
            // pose.
            go.transform.position = new Vector3(i * Length, 1.2f, 0);
            var rb = go.AddComponent<Rigidbody>();
            rb.mass = 3f;
            rb.angularDrag = 0.5f;
            var c = go.AddComponent<CapsuleCollider>();
            c.direction = 0;
            c.radius = 0.08f;
            // Slightly shorter than the spacing, which leaves a gap of 0.02 between neighbouring
            // capsules at the start.
            c.height = Length - 0.02f;
            if (i > 0)
            {
                var j = go.AddComponent<CharacterJoint>();
                // Half a link to the left of this body is the midpoint between it and the previous
                // one.
                j.anchor = new Vector3(-Length * 0.5f, 0, 0);
                j.axis = Vector3.UnitX;
                j.swingLimit = 45f;
                // This body is added to the list only further down, so the last entry is still the
                // previous link.
                j.connectedBody = links[^1];
            }
            links.Add(rb);
            parent = go.transform;
        }
        return links;
    }
}
