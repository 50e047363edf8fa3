using System.Numerics;
using Kelvaro.Climbing;
using Ledgecat.Engine;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Climbing;

public class LedgeTests
{
    public LedgeTests() => _ = new KitWorld();

    /// <summary>A ledge whose grab points sit at the given x along its top, each facing -z (out of a wall facing -z).</summary>
    private static Ledge LedgeWith(params float[] xs)
    {
        var ledge = new GameObject("Ledge").AddComponent<Ledge>();
        foreach (float x in xs)
        {
            var p = new GameObject($"Grab {x}").transform;
            p.SetParent(ledge.transform, false);
            p.SetPositionAndRotation(new Vector3(x, 2, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
            ledge.grabPoints.Add(p);
        }
        return ledge;
    }

    private static Vector3 Facing(float dot) =>
        // A unit normal whose dot with the grab points' forward (-z) is the given value.
        new(MathF.Sqrt(1 - dot * dot), 0, -dot);

    [Theory]
    // hit x, normal's dot with the grab point's forward (null: no filter), expected grab point x (null: none)
    [InlineData(0.25f, 1f, 0f)]        // exactly 0.25 away: still in reach
    [InlineData(0.26f, 0.7f, 0f)]      // further, but a dot of exactly 0.7 is not "the same way"
    [InlineData(0.26f, 0.71f, null)]   // further and facing the same way: the caller keeps its own hit
    [InlineData(5f, -1f, 0f)]          // facing the other way: any distance
    [InlineData(5f, null, 0f)]         // no normal: the nearest, however far
    public void The_nearest_grab_point_is_filtered_by_reach_and_facing(float hitX, float? dot, float? expected)
    {
        var ledge = LedgeWith(0f, -3f);
        var hit = new Vector3(hitX, 2, 0);
        var found = dot is { } d ? ledge.GetClosestPoint(hit, Facing(d)) : ledge.GetClosestPoint(hit);
        Assert.Equal(expected, found?.position.X);
    }

    [Fact]
    public void A_ledge_without_grab_points_gives_none_in_both_forms()
    {
        var ledge = LedgeWith();
        Assert.Null(ledge.GetClosestPoint(Vector3.Zero));
        Assert.Null(ledge.GetClosestPoint(Vector3.Zero, -Vector3.UnitZ));
    }

    [Fact]
    public void On_a_tie_the_earlier_grab_point_wins()
    {
        var ledge = LedgeWith(1f, -1f);
        Assert.Same(ledge.grabPoints[0], ledge.GetClosestPoint(new Vector3(0, 2, 0)));
        ledge.grabPoints.Reverse();
        Assert.Same(ledge.grabPoints[0], ledge.GetClosestPoint(new Vector3(0, 2, 0)));
    }

    [Fact]
    public void An_end_marker_is_returned_far_away_and_facing_the_hit_face()
    {
        var ledge = LedgeWith(0f);
        ledge.grabPoints[0].gameObject.tag = Ledge.LedgeLimitTag;
        Assert.Same(ledge.grabPoints[0], ledge.GetClosestPoint(new Vector3(4, 2, 0), -Vector3.UnitZ));
    }

    [Fact]
    public void A_destroyed_nearest_marker_gives_none_but_a_missing_entry_is_never_nearest()
    {
        var ledge = LedgeWith(0f, 2f);
        EngineObject.Destroy(ledge.grabPoints[0].gameObject);
        GameLoop.Step(KitWorld.Frame);
        Assert.Null(ledge.GetClosestPoint(new Vector3(0.1f, 2, 0)));

        ledge.grabPoints[0] = null!;
        Assert.Same(ledge.grabPoints[1], ledge.GetClosestPoint(new Vector3(0.1f, 2, 0)));
    }

    [Fact]
    public void An_invisible_ledge_hides_its_meshes_and_a_kept_rotation_survives_a_turning_parent()
    {
        var parent = new GameObject("Turntable");
        var go = new GameObject("Ledge");
        go.transform.SetParent(parent.transform, false);
        var child = new GameObject("Trim");
        child.transform.SetParent(go.transform, false);
        var own = go.AddComponent<MeshRenderer>();
        var trim = child.AddComponent<MeshRenderer>();
        go.SetActive(false);
        var ledge = go.AddComponent<Ledge>();
        ledge.invisible = true;
        ledge.alwaysKeepRotation = true;
        go.SetActive(true);
        GameLoop.Step(KitWorld.Frame);
        Assert.False(own.enabled);
        Assert.False(trim.enabled);

        var start = go.transform.rotation;
        parent.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        GameLoop.Step(KitWorld.Frame);
        Assert.True(Quaternion.Dot(start, go.transform.rotation) > 0.9999f, "the ledge kept its start rotation");
    }
}
