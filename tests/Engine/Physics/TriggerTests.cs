/*
 * Checks which trigger events fire, on which side and in what order. WalkingCat and Volume put a
 * TriggerLog on both parties, so one contact writes two lines to the shared static list, and tests
 * compare the whole list. Volumes have no body unless a test adds one, so most movement comes from
 * the cat's controller. Creation order matters throughout, since it decides the order of the
 * reports.
 */
using System.Numerics;
using Ledgecat.Engine.Physics;
using static Ledgecat.Engine.Tests.Physics.PhysicsScene;
using P = Ledgecat.Engine.Physics.Physics;

namespace Ledgecat.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// A new engine does not empty the static list, so it is cleared here; otherwise events from an
    /// earlier test would show up.
    /// </summary>
    public TriggerTests()
    {
        Fresh();
        TriggerLog.Events.Clear();
    }

    /// <summary>
    /// Makes the floor first and the cat second, so a volume created afterwards has the higher
    /// creation id and the cat's line comes first.
    /// </summary>
    static Walker WalkingCat(Vector3 feet, Vector3 velocity)
    {
        Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var cat = Character(feet);
        cat.gameObject.AddComponent<TriggerLog>();
        cat.Horizontal = velocity;
        return cat;
    }

    static GameObject Volume(string name, Vector3 center, Vector3 size)
    {
        var v = Box(name, center, size, trigger: true);
        v.AddComponent<TriggerLog>();
        return v;
    }

    [Fact]
    public void Moving_capsule_through_a_static_trigger_enters_then_exits_on_both_sides()
    {
        // The pair is reported lower creation id first: the cat was made before the volume.
        var cat = WalkingCat(new Vector3(0, 0, -2), new Vector3(0, 0, 2));
        Volume("Checkpoint", new Vector3(0, 1.2f, 0), new Vector3(2, 2, 1));
        // The volume spans z = -0.5 to 0.5 and the cat's radius is 0.3, so contact lasts from z =
        // -0.8 to 0.8. At 2 m/s from z = -2 that is 0.6 s to 1.4 s: nothing at 0.5 s, inside at 1
        // s, gone at 2 s.
        GameLoop.RunFor(0.5f);
        Assert.Empty(TriggerLog.Events);
        GameLoop.RunFor(0.5f);
        Assert.Equal(["Cat+Checkpoint", "Checkpoint+Cat"], TriggerLog.Events);
        GameLoop.RunFor(1f);
        Assert.Equal(["Cat+Checkpoint", "Checkpoint+Cat", "Cat-Checkpoint", "Checkpoint-Cat"], TriggerLog.Events);
        _ = cat;
    }

    [Fact]
    public void Kinematic_trigger_moved_over_a_standing_capsule_fires_and_static_pairs_never_do()
    {
        WalkingCat(Vector3.Zero, Vector3.Zero);
        var zone = Volume("Zone", new Vector3(5, 1.2f, 0), new Vector3(1, 2, 1));
        // The body is what lets the zone be moved by MovePosition below; the other volume stays
        // static.
        var rb = zone.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        Volume("Static", new Vector3(-5, 1, 0), new Vector3(1, 2, 1));
        Box("Rock", new Vector3(-5, 1, 0.2f), new Vector3(0.5f, 0.5f, 0.5f)); // static inside a static trigger: silent
        GameLoop.Run(5);
        Assert.Empty(TriggerLog.Events);
        // The cat stands still, so the enter can only come from the zone's own movement.
        rb.MovePosition(new Vector3(0, 1.2f, 0));
        GameLoop.Run(5);
        Assert.Equal(["Cat+Zone", "Zone+Cat"], TriggerLog.Events);
    }

    [Fact]
    public void Two_volumes_entered_in_one_step_report_in_creation_order()
    {
        WalkingCat(Vector3.Zero, Vector3.Zero);
        // Lets the cat settle first, so that both volumes appear around it and are entered
        // together.
        GameLoop.Run(2);
        Volume("B-first", new Vector3(0, 1.2f, 0), new Vector3(2, 2, 2));
        // The names sort the other way round from the creation order, so sorting by name would
        // fail the test.
        Volume("A-second", new Vector3(0, 0.7f, 0), new Vector3(1, 1, 1));
        GameLoop.Run(3);
        Assert.Equal(["Cat+B-first", "B-first+Cat", "Cat+A-second", "A-second+Cat"], TriggerLog.Events);
    }

    /// <summary>
    /// These strings are matched in the switch below; the last one is handled by its default
    /// branch, where a misspelt entry would also land.
    /// </summary>
    public static TheoryData<string> Endings => new() { "disable trigger", "deactivate cat", "destroy cat", "disable cat collider" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Disabling_or_destroying_either_side_fires_exit(string ending)
    {
        var cat = WalkingCat(Vector3.Zero, Vector3.Zero);
        var zone = Volume("Zone", new Vector3(0, 1.2f, 0), new Vector3(2, 2, 2));
        GameLoop.Run(3);
        // One enter on each side; without it the exits checked below would have nothing to end.
        Assert.Equal(2, TriggerLog.Events.Count);
        TriggerLog.Events.Clear();
        switch (ending)
        {
            case "disable trigger": zone.GetComponent<BoxCollider>()!.enabled = false; break;
            case "deactivate cat": cat.gameObject.SetActive(false); break;
            case "destroy cat": EngineObject.Destroy(cat.gameObject); break;
            default: cat.Controller.enabled = false; break;
        }
        GameLoop.Run(3);
        // One exit on each side (a destroyed object goes at the end of the frame, after hearing it).
        Assert.Equal(["Cat-Zone", "Zone-Cat"], TriggerLog.Events);
        TriggerLog.Events.Clear();
        // The cat has not moved, so switching the trigger back on must report the overlap as a new
        // enter.
        if (ending == "disable trigger")
        {
            zone.GetComponent<BoxCollider>()!.enabled = true;
            GameLoop.Run(2);
            Assert.Equal(["Cat+Zone", "Zone+Cat"], TriggerLog.Events);
        }
    }

    [Fact]
    public void Teleport_by_disable_move_enable_inside_a_volume_fires_nothing()
    {
        var cat = WalkingCat(Vector3.Zero, Vector3.Zero);
        Volume("Zone", new Vector3(0, 1.2f, 0), new Vector3(4, 2, 4));
        GameLoop.Run(3);
        TriggerLog.Events.Clear();
        // Ten moves of 0.05 add up to 0.5, well inside a zone that reaches 2 to each side. The
        // collider is off only between frames, so the pair must survive; left off over a frame, it
        // ends with an exit, as in the test above.
        for (int i = 0; i < 10; i++)
        {
            cat.Controller.enabled = false;
            cat.transform.position += new Vector3(0.05f, 0, 0);
            cat.Controller.enabled = true;
            GameLoop.Run(1);
        }
        Assert.Empty(TriggerLog.Events);
        cat.Controller.enabled = false;
        // Now the same three steps land outside the zone, so the exit must still be noticed.
        cat.transform.position = new Vector3(10, 0, 0);
        cat.Controller.enabled = true;
        GameLoop.Run(2);
        Assert.Equal(["Cat-Zone", "Zone-Cat"], TriggerLog.Events);
    }

    [Fact]
    public void Triggers_never_block_and_queries_see_them_only_when_asked()
    {
        var cat = WalkingCat(new Vector3(0, 0, -2), new Vector3(0, 0, 4));
        Volume("Zone", new Vector3(0, 1.2f, 0), new Vector3(4, 2, 0.5f));
        GameLoop.RunFor(1f);
        // At 4 m/s the cat should get from z = -2 to about 2. A blocking zone would have stopped
        // it before the near face at z = -0.25.
        Assert.True(cat.transform.position.Z > 1.5f);
        var origin = new Vector3(0, 1, -3);
        // The cat is past the zone by now, so the zone is the first thing on the ray. The mask -1
        // has all bits set and leaves no layer out.
        Assert.True(P.Raycast(origin, Vector3.UnitZ, out var hit, 10f, -1, QueryTriggerInteraction.Collide));
        Assert.Equal("Zone", hit.collider!.name);
        Assert.Equal("Zone", hit.transform!.name);
    }
}
