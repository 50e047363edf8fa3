/*
 * Resizes colliders of several kinds between standing and crouching and checks that queries,
 * bounds, character moves and trigger events follow. Body builds one collider and returns it with
 * a delegate that crouches or stands it, so one theory can drive the different kinds alike. Size
 * checks run right after the delegate with no frame between, while the trigger test steps the game
 * loop because its events are gathered in the static TriggerLog list.
 */
using System.Numerics;
using Ledgecat.Engine.Physics;
using static Ledgecat.Engine.Tests.Physics.PhysicsScene;
using P = Ledgecat.Engine.Physics.Physics;

namespace Ledgecat.Engine.Tests.Physics;

/// <summary>A crouch halves a 1.8 m body to 0.9 m, feet kept; standing brings it back.</summary>
public class ColliderResizeTests
{
    public ColliderResizeTests()
    {
        Fresh();
        // The event list is static and would otherwise carry entries over from an earlier test.
        TriggerLog.Events.Clear();
    }

    /// <summary>
    /// Each centre is half the body's height, which keeps the lowest point at y = 0 in both poses.
    /// </summary>
    static readonly Vector3 s_tall = new(0, 0.9f, 0), s_short = new(0, 0.45f, 0);

    /// <summary>A 1.8 m tall body of the given kind with its feet at the origin, and how to crouch and stand it.</summary>
    static (Collider Collider, Action<bool> Crouch) Body(string kind)
    {
        var go = new GameObject(kind);
        switch (kind)
        {
            case "character":
            case "static capsule":
            {
                var c = kind == "character" ? (CapsuleShapedCollider)go.AddComponent<CharacterController>() : go.AddComponent<CapsuleCollider>();
                c.SetCapsule(0.3f, 1.8f, s_tall);
                // Radius, height and centre change in one call, so there is no moment with the new
                // height around the old centre.
                return (c, down => c.SetCapsule(0.3f, down ? 0.9f : 1.8f, down ? s_short : s_tall));
            }
            case "capsule on a rigid body's child":
            {
                var rb = go.AddComponent<Rigidbody>();
                // Without this the body would fall whenever frames are run, and its feet would
                // leave the origin.
                rb.useGravity = false;
                var child = new GameObject("Child");
                child.transform.SetParent(go.transform, false);
                var c = child.AddComponent<CapsuleCollider>();
                c.SetCapsule(0.3f, 1.8f, s_tall);
                return (c, down => c.SetCapsule(0.3f, down ? 0.9f : 1.8f, down ? s_short : s_tall));
            }
            case "capsule centred on its rigid body":
            {
                // Crouching moves the shape off the body's origin: the one change that needs new shapes.
                go.transform.position = s_tall;
                go.AddComponent<Rigidbody>().isKinematic = true;
                var c = go.AddComponent<CapsuleCollider>();
                c.SetCapsule(0.3f, 1.8f, Vector3.Zero);
                // The object sits at y = 0.9, so a local centre of -0.45 puts the crouched capsule
                // at 0.45 with its feet still at 0.
                return (c, down => c.SetCapsule(0.3f, down ? 0.9f : 1.8f, down ? -s_short : Vector3.Zero));
            }
            case "box":
            {
                var b = go.AddComponent<BoxCollider>();
                b.size = new Vector3(0.6f, 1.8f, 0.6f);
                b.center = s_tall;
                return (b, down =>
                {
                    b.size = new Vector3(0.6f, down ? 0.9f : 1.8f, 0.6f);
                    b.center = down ? s_short : s_tall;
                });
            }
            // A sphere cannot get shorter without getting narrower: radius 0.9 spans 0 to 1.8 m,
            // and radius 0.45 spans 0 to 0.9 m.
            default:
            {
                var s = go.AddComponent<SphereCollider>();
                s.radius = 0.9f;
                s.center = s_tall;
                return (s, down =>
                {
                    s.radius = down ? 0.45f : 0.9f;
                    s.center = down ? s_short : s_tall;
                });
            }
        }
    }

    public static TheoryData<string> Kinds => new()
    {
        "character", "static capsule", "capsule on a rigid body's child", "capsule centred on its rigid body", "box", "sphere",
    };

    /// <summary>
    /// The ray runs at y = 1.4, below the standing top of 1.8 and above the crouched top of 0.9, so
    /// it hits just the standing body.
    /// </summary>
    static bool HitsHead(Collider c) =>
        P.Raycast(new Vector3(-3, 1.4f, 0), Vector3.UnitX, out var hit, 6f) && hit.collider == c;

    /// <summary>
    /// Asks the same through an overlap with a small sphere on the body's axis, since a cast and an
    /// overlap are separate queries.
    /// </summary>
    static bool TouchesHead(Collider c) => P.OverlapSphere(new Vector3(0, 1.4f, 0), 0.05f).Contains(c);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Casts_overlaps_and_bounds_see_the_new_size_at_once(string kind)
    {
        var (c, crouch) = Body(kind);
        Assert.True(HitsHead(c) && TouchesHead(c));

        crouch(true);
        Assert.False(HitsHead(c));
        Assert.False(TouchesHead(c));
        // A ray at 0.3 m proves that the body was shortened and did not vanish from the world.
        Assert.True(P.Raycast(new Vector3(-3, 0.3f, 0), Vector3.UnitX, out var low, 6f));
        Assert.Same(c, low.collider);
        Assert.Equal(0.9f, c.bounds.max.Y, 3);
        Assert.Equal(0f, c.bounds.min.Y, 3);

        crouch(false);
        Assert.True(HitsHead(c) && TouchesHead(c));
        Assert.Equal(1.8f, c.bounds.max.Y, 3);
    }

    [Fact]
    public void A_character_stopped_by_a_low_beam_crouches_and_moves_under_it()
    {
        Box("Beam", new Vector3(1.5f, 1.5f, 0), new Vector3(1, 1, 4)); // underside at 1 m
        var (c, crouch) = Body("character");
        var cc = (CharacterController)c;
        cc.skinWidth = 0.02f;
        // The beam's near face is at x = 1. Less the radius 0.3 and the skin 0.02, the body stops
        // near 0.68 of the 3 m asked for.
        cc.Move(new Vector3(3, 0, 0));
        Assert.InRange(cc.transform.position.X, 0.6f, 0.72f);

        crouch(true);
        float from = cc.transform.position.X;
        // From about 0.68 this ends near 2.98, beyond the beam's far face at x = 2. The whole
        // distance must be covered, so nothing may have slowed the body underneath.
        cc.Move(new Vector3(2.3f, 0, 0));
        Assert.Equal(from + 2.3f, cc.transform.position.X, 3);
    }

    [Fact]
    public void Crouching_out_of_a_volume_at_head_height_exits_it_and_standing_enters_again()
    {
        Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var cat = Character(Vector3.Zero);
        cat.gameObject.AddComponent<TriggerLog>();
        // The volume spans 1.3 to 1.8 m, so it overlaps the standing body but not the crouched
        // one. Both objects carry a log, hence two entries for each enter or exit.
        Box("Lamp", new Vector3(0, 1.55f, 0), new Vector3(2, 0.5f, 2), trigger: true).AddComponent<TriggerLog>();
        GameLoop.Run(3);
        Assert.Equal(["Cat+Lamp", "Lamp+Cat"], TriggerLog.Events);

        cat.Controller.SetCapsule(0.3f, 0.9f, s_short);
        GameLoop.Run(2);
        Assert.Equal(["Cat+Lamp", "Lamp+Cat", "Cat-Lamp", "Lamp-Cat"], TriggerLog.Events);

        cat.Controller.SetCapsule(0.3f, 1.8f, s_tall);
        GameLoop.Run(2);
        Assert.Equal(6, TriggerLog.Events.Count);
        // The first four entries were checked above; the slice looks at the two added by standing
        // up.
        Assert.Equal(["Cat+Lamp", "Lamp+Cat"], TriggerLog.Events[4..]);
    }

    [Fact]
    public void Crouching_and_standing_once_warm_allocate_nothing()
    {
        QueryLevel();
        var bodies = new List<Action<bool>>();
        // The capsule centred on its rigid body is left out, because its crouch needs new shapes.
        foreach (string kind in new[] { "character", "static capsule", "capsule on a rigid body's child", "box", "sphere" })
            bodies.Add(Body(kind).Crouch);
        // One full round first, so that one-time allocations happen before the counter is read.
        foreach (var crouch in bodies)
        {
            crouch(true);
            crouch(false);
        }

        // The counter covers this thread alone. The loop adds nothing of its own, since
        // enumerating a List uses a struct.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            foreach (var crouch in bodies)
            {
                crouch(true);
                crouch(false);
            }
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>A few hundred boxes around the bodies, so the broadphase has something to rebalance.</summary>
    static void QueryLevel()
    {
        // A fixed seed gives the same sequence of positions on each call.
        var rng = new Random(7);
        for (int i = 0; i < 300; i++)
            Box("Box" + i, new Vector3(40 * rng.NextSingle() - 20, 0.5f, 40 * rng.NextSingle() - 20), Vector3.One);
        // Brings the boxes into the physics world now, ahead of the measured part.
        P.SyncTransforms();
    }
}
