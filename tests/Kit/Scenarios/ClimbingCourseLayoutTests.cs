/*
 * Loads the climbing course and checks its measurements, layers, tags and markers through collider
 * bounds, raycasts and capsule checks, without making the cat climb. The lookup helpers find
 * objects by name and fail with that name when one is missing, and Near compares within two
 * centimetres. HangingCapsuleHits asks physics whether a body hanging at a given spot would touch
 * anything. xUnit builds the class anew for each test case, so each starts on a freshly loaded
 * course and the frames one test steps do not reach another.
 */
using System.Numerics;
using Kelvaro.Climbing;
using Kelvaro.Components;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;
using Ledgecat.Engine.Scenes;

namespace Ledgecat.Kit.Tests.Scenarios;

/// <summary>
/// The climbing course holds every station with the measurements the climbing scenarios rely on:
/// every climbable face looks towards -z from z = 6, and the cat comes at it from a "Start" marker.
/// </summary>
public sealed class ClimbingCourseLayoutTests
{
    private const float Face = 6f;
    private const float Tolerance = 0.02f;
    // Where the cat's capsule would hang below a top: origin 1.75 m down, 0.3 m out from the face.
    private const float HangDrop = 1.75f, HangOut = 0.3f, CatRadius = 0.28f, CatHeight = 2f;

    /// <summary>
    /// Needed even by tests that never read it: building it loads the level that GameObject.Find
    /// and the physics queries search.
    /// </summary>
    private readonly KitWorld _w = KitWorld.ClimbingCourse();

    private static Collider ColliderOf(string name) =>
        GameObject.Find(name)?.GetComponent<Collider>() ?? throw new Xunit.Sdk.XunitException($"no collider on \"{name}\"");

    private static Vector3 At(string name) =>
        (GameObject.Find(name) ?? throw new Xunit.Sdk.XunitException($"no object \"{name}\"")).transform.position;

    private static void Near(float expected, float actual, string what) =>
        Assert.True(MathF.Abs(expected - actual) <= Tolerance, $"{what}: expected {expected}, got {actual}");

    [Fact]
    public void The_course_follows_the_playground_in_the_build_order_and_checks_clean()
    {
        var order = SceneManager.BuildOrder.ToList();
        // IndexOf gives -1 for a missing scene, and the expected index is never below 0, so a
        // course left out of the build fails here too.
        Assert.Equal(order.IndexOf("playground") + 1, order.IndexOf("climbing-course"));
        SceneLoader.Check("climbing-course");
    }

    [Fact]
    public void The_cat_spawns_on_the_ground_facing_the_first_wall()
    {
        _w.Step(10);
        Assert.InRange(_w.Position.Y, 0f, 0.05f);
        Vector3 chest = _w.Position + new Vector3(0, 1f, 0);
        // The ray starts 1 m above the feet and asks the Climbable layer alone, so other layers
        // cannot stop it. The first climbable thing within 10 m has to be the lowest wall.
        Assert.True(Physics.Raycast(chest, _w.Cat.transform.forward, out var hit, 10f, LayerMask.GetMask("Climbable")));
        Assert.Equal("Wall 1.8", hit.collider!.gameObject.name);
    }

    [Theory]
    [InlineData("Wall 1.8", 1.8f)]
    [InlineData("Wall 2.2", 2.2f)]
    [InlineData("Wall 2.6", 2.6f)]
    [InlineData("Too High Wall", 4.5f)]
    [InlineData("Blocked Wall", 2.2f)]
    [InlineData("No Climb Wall", 2.2f)]
    public void A_plain_wall_rises_from_the_ground_to_its_height_on_the_climbable_layer(string name, float height)
    {
        var b = ColliderOf(name).bounds;
        Near(0f, b.min.Y, name + " foot");
        Near(height, b.max.Y, name + " top");
        Near(Face, b.min.Z, name + " face");
        Assert.Equal(Layers.Climbable, GameObject.Find(name)!.layer);
        Assert.True(b.size.Z >= 2f, $"{name}: {b.size.Z} m of top is too little to stand on");
        // Just under the top: the blocked wall's crate stands lower down.
        Vector3 eye = At(name + " Start") + new Vector3(0, height - 0.15f, 0);
        // For a 2.2 m wall the eye is 2.05 m above its marker. The mask takes in every layer, so
        // anything standing in between at that height is hit first and fails the identity check
        // that follows.
        Assert.True(Physics.Raycast(eye, Vector3.UnitZ, out var hit, 8f, ~0), name + ": nothing ahead of its start marker");
        Assert.Same(ColliderOf(name), hit.collider);
    }

    [Fact]
    public void The_long_wall_has_grab_points_along_its_top_edge_facing_out_with_ledge_limit_ends()
    {
        var wall = GameObject.Find("Long Wall")!;
        var ledge = wall.GetComponent<Ledge>()!;
        var b = ColliderOf("Long Wall").bounds;
        Assert.True(b.size.X >= 6f, $"the long wall is {b.size.X} m long");
        Near(2.2f, b.max.Y, "long wall top");
        Assert.True(wall.layer is Layers.Ledge or Layers.Climbable);

        var points = ledge.grabPoints;
        Assert.True(points.Count >= 10, $"{points.Count} grab points");
        for (int i = 0; i < points.Count; i++)
        {
            var p = points[i];
            Assert.Same(wall.transform, p.parent);
            Near(b.max.Y, p.position.Y, p.name + " height");
            Near(Face, p.position.Z, p.name + " depth");
            // A dot product above 0.999 allows a grab point to turn about 2.5° away from -z.
            Assert.True(Vector3.Dot(p.forward, -Vector3.UnitZ) > 0.999f, p.name + " does not face the climber");
            Assert.InRange(p.position.X, b.min.X, b.max.X);
            // The order must be strictly rising in x: two points at the same place fail as well.
            // The closest-point check after the loop relies on it, taking the last point as the
            // rightmost.
            if (i > 0) Assert.True(p.position.X > points[i - 1].position.X, "grab points out of order at " + p.name);
            bool end = i == 0 || i == points.Count - 1;
            // Compares both ways: the first and last points must carry the limit tag, and a point
            // between them must not.
            Assert.Equal(end, p.CompareTag(Ledge.LedgeLimitTag));
        }
        // Asked from 1 m beyond the right end of the wall, the ledge has to answer with its last
        // point rather than with nothing.
        Assert.Same(points[^1], ledge.GetClosestPoint(new Vector3(b.max.X + 1f, b.max.Y, Face)));
    }

    [Fact]
    public void The_moving_ledge_goes_back_and_forth_at_one_metre_a_second_and_carries_its_climbable_block()
    {
        var platform = GameObject.Find("Moving Platform")!.GetComponent<MovingPlatform>()!;
        var block = GameObject.Find("Moving Ledge")!;
        Assert.Equal(Layers.Climbable, block.layer);
        Near(2.2f, ColliderOf("Moving Ledge").bounds.max.Y, "moving ledge top");
        Near(Face, ColliderOf("Moving Ledge").bounds.min.Z, "moving ledge face");

        float start = platform.StartPosition.X, end = platform.EndPosition.X;
        Assert.Equal(4f, end - start, 3);
        // The way out is 4 m at 1 m/s, so after 1.5 s the platform is still on its first leg and
        // its velocity points to +x.
        _w.Seconds(1.5f);
        Assert.Equal(1f, platform.Velocity.X, 2);
        // The length equals the size of the x part only when the platform does not move in y or z.
        Assert.Equal(0f, platform.Velocity.Length() - MathF.Abs(platform.Velocity.X), 3);
        // A collider queried this frame is where the block is drawn.
        Near(block.transform.position.X - 1.5f, ColliderOf("Moving Ledge").bounds.min.X, "collider follows");

        float lowest = float.MaxValue, highest = float.MinValue, fastest = 0f;
        bool wentBack = false;
        // Ten seconds cover a turn at both ends: a leg takes 4 s, so from 1.5 s on, the far end
        // comes at about 4 s and the start again at about 8 s. The platform moves some 1.7 cm a
        // frame, so the extremes seen at frame ends stay within the 2 cm tolerance.
        for (int i = 0; i < 60 * 10; i++)
        {
            _w.Step();
            float x = platform.transform.position.X;
            lowest = MathF.Min(lowest, x);
            highest = MathF.Max(highest, x);
            fastest = MathF.Max(fastest, platform.Velocity.Length());
            wentBack |= platform.Velocity.X < -0.99f;
        }
        Assert.True(wentBack, "the platform never came back");
        Near(start, lowest, "near end");
        Near(end, highest, "far end");
        Assert.InRange(fastest, 0.99f, 1.001f);
    }

    [Theory]
    [InlineData("Stack 1.0", 1.0f)]
    [InlineData("Stack 1.4", 1.4f)]
    public void A_double_ledge_has_a_lower_lip_under_the_upper_one_on_the_same_face(string name, float gap)
    {
        var upper = ColliderOf(name + " Upper Lip").bounds;
        var lower = ColliderOf(name + " Lower Lip").bounds;
        Near(2.2f, lower.max.Y, name + " lower lip top");
        // The gap is measured from top to top, which puts the upper lip's top at 3.2 m for the
        // first stack and 3.6 m for the second.
        Near(gap, upper.max.Y - lower.max.Y, name + " gap");
        Near(upper.min.Z, lower.min.Z, name + " lips' fronts");
        Near(Face, upper.min.Z, name + " face");
        Assert.True(lower.min.X >= upper.min.X - Tolerance && lower.max.X <= upper.max.X + Tolerance, name + ": the lower lip is not under the upper");
        Assert.Equal(Layers.Ledge, GameObject.Find(name + " Upper Lip")!.layer);
        Assert.Equal(Layers.Ledge, GameObject.Find(name + " Lower Lip")!.layer);

        // Hanging from the upper lip above the lower one, the body clears everything.
        Vector3 hang = new(lower.center.X, upper.max.Y - HangDrop, upper.min.Z - HangOut);
        Assert.False(HangingCapsuleHits(hang, ~LayerMask.GetMask("Player")), name + ": the hanging body overlaps something");
    }

    [Fact]
    public void The_blocked_wall_has_an_obstacle_where_the_hanging_body_would_be()
    {
        var wall = ColliderOf("Blocked Wall").bounds;
        Assert.Equal(Layers.Obstacle, GameObject.Find("Blocking Crate")!.layer);
        // Tries a hanging place every 0.6 m, starting 0.3 m in from the wall's end. Each one must
        // be blocked, so a crate that covers only part of the width fails.
        for (float x = wall.min.X + 0.3f; x <= wall.max.X - 0.3f; x += 0.6f)
        {
            Vector3 hang = new(x, wall.max.Y - HangDrop, Face - HangOut);
            Assert.True(HangingCapsuleHits(hang, LayerMask.GetMask("Obstacle")), $"nothing blocks hanging at x = {x}");
        }
    }

    [Fact]
    public void The_ignored_wall_is_tagged_no_climb()
    {
        Assert.True(GameObject.Find("No Climb Wall")!.CompareTag("NoClimb"));
    }

    [Fact]
    public void Under_the_overhang_the_feet_find_nothing_to_stand_against()
    {
        var slab = ColliderOf("Overhang").bounds;
        Assert.Equal(Layers.Climbable, GameObject.Find("Overhang")!.layer);
        Assert.InRange(slab.max.Y, 2.2f, 2.6f);
        Vector3 hang = new(slab.center.X, slab.max.Y - HangDrop, slab.min.Z - HangOut);
        Assert.False(HangingCapsuleHits(hang, ~LayerMask.GetMask("Player")));
        // The rays leave 0.3 m in front of the slab and reach 1.2 m behind its front, at three
        // heights of the lower body. A wall set back under the overhang is therefore found too.
        foreach (float up in new[] { 0.2f, 0.6f, 1.0f })
            Assert.False(Physics.Raycast(hang + new Vector3(0, up, 0), Vector3.UnitZ, 1.5f, ~LayerMask.GetMask("Player")),
                $"a wall {up} m above the hanging feet");
    }

    [Fact]
    public void The_stations_stand_at_least_four_metres_apart()
    {
        string[] stations = ["Wall 1.8", "Wall 2.2", "Wall 2.6", "Long Wall", "Moving Platform", "Stack 1.0", "Stack 1.4",
            "Blocked Wall", "No Climb Wall", "Too High Wall", "Overhang"];
        // Sorted by left edge, it is enough to compare neighbours: when each gap is 4 m, stations
        // further along are further apart still.
        var spans = stations.Select(Span).OrderBy(s => s.Min).ToList();
        for (int i = 1; i < spans.Count; i++)
            Assert.True(spans[i].Min - spans[i - 1].Max >= 4f - Tolerance,
                $"{spans[i - 1].Name} and {spans[i].Name} are {spans[i].Min - spans[i - 1].Max} m apart");
    }

    // The stretch of x a station covers, its whole travel for the moving one.
    private static (string Name, float Min, float Max) Span(string name)
    {
        var root = GameObject.Find(name)!;
        float min = float.MaxValue, max = float.MinValue;
        // The travel is added to the right end only. That holds while travel.X is positive and the
        // platform is still near its start, as it is one frame after the load.
        float reach = root.GetComponent<MovingPlatform>() is { } p ? p.travel.X : 0f;
        foreach (var c in root.GetComponentsInChildren<Collider>())
        {
            min = MathF.Min(min, c.bounds.min.X);
            max = MathF.Max(max, c.bounds.max.X + reach);
        }
        return (name, min, max);
    }

    private static bool HangingCapsuleHits(Vector3 origin, int mask)
    {
        // CheckCapsule takes the centres of the two end spheres, so each is moved in by the
        // radius: with the origin at y = 0.45 they lie at 0.73 and 2.17.
        Vector3 bottom = origin + new Vector3(0, CatRadius, 0), top = origin + new Vector3(0, CatHeight - CatRadius, 0);
        // The radius is 1 cm short of the cat's. Hanging 0.3 m out from the face, the body then
        // ends 3 cm before it, so the wall being hung from does not count as a hit.
        return Physics.CheckCapsule(bottom, top, CatRadius - 0.01f, mask);
    }
}
