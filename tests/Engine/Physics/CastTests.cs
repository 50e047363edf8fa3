/*
 * Checks ray, sphere and capsule casts against distances, points and normals worked out by hand.
 * Each test calls Fresh first, places colliders through the fixture helpers and then queries the
 * static physics class, comparing the returned handle with the one the helper gave. Most scenes
 * put a 2 m box on the z axis, so its near face is 1 m before its centre and a swept sphere stops
 * one radius earlier still. Filter rules, odd inputs and moved colliders are covered the same way.
 */
using System.Numerics;
using Ledgecat.Engine.Physics.Internal;
using static Ledgecat.Engine.Tests.Physics.QueryFixture;
using P = Ledgecat.Engine.Physics.Physics;

namespace Ledgecat.Engine.Tests.Physics;

public class CastTests
{
    /// <summary>
    /// The targets are centred at z = 5. For "sphere-ray-offset" the unit sphere is sqrt(1 - 0.6²)
    /// = 0.8 deep at x = 0.6, so the ray stops at 5 - 0.8 = 4.2. For "box-edge-sphere" the caster
    /// is 0.3 beyond the edge at x = 1, and with radius 0.5 it touches when its centre is 0.4
    /// before the face: 4 - 0.4 = 3.6.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float, float> Cases => new()
    {
        // target, ray/caster x, y, expected distance, point x, y, z (z of normal follows from the case)
        { "box-ray", 0f, 0f, 4f, 0f, 0f, 4f },
        { "sphere-ray-offset", 0.6f, 0f, 4.2f, 0.6f, 0f, 4.2f },
        { "capsule-ray-cap", 0f, 0.8f, 4.6f, 0f, 0.8f, 4.6f },
        { "rotated-box-ray", 0.5f, 0f, 4.0858f, 0.5f, 0f, 4.0858f },
        { "box-sphere", 0f, 0f, 3.5f, 0f, 0f, 4f },
        { "box-edge-sphere", 1.3f, 0f, 3.6f, 1f, 0f, 4f },
        { "sphere-sphere", 0f, 0f, 3.5f, 0f, 0f, 4f },
        { "sphere-capsule", 0f, 0f, 3.5f, 0f, 0f, 4f },
        { "capsule-capsule", 0f, 0f, 4f, 0f, 0f, 4.5f },
    };

    /// <summary>
    /// Keyed by the case names above, so a new case needs an entry here too or the lookup throws.
    /// Normals point from the target back to the caster: "box-edge-sphere" is (0.3, -0.4) / 0.5 in
    /// x and z.
    /// </summary>
    static readonly Dictionary<string, Vector3> s_normals = new()
    {
        ["box-ray"] = new(0, 0, -1),
        ["sphere-ray-offset"] = new(0.6f, 0, -0.8f),
        ["capsule-ray-cap"] = new(0, 0.6f, -0.8f),
        ["rotated-box-ray"] = new(0.70711f, 0, -0.70711f),
        ["box-sphere"] = new(0, 0, -1),
        ["box-edge-sphere"] = new(0.6f, 0, -0.8f),
        ["sphere-sphere"] = new(0, 0, -1),
        ["sphere-capsule"] = new(0, 0, -1),
        ["capsule-capsule"] = new(0, 0, -1),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Cast_gives_hand_computed_point_normal_and_distance(string name, float x, float y, float distance,
        float px, float py, float pz)
    {
        Fresh();
        var target = new Vector3(0, 0, 5);
        // The two cases not named here, "capsule-ray-cap" and "capsule-capsule", get the upright
        // capsule from the last arm.
        ColliderHandle expected = name switch
        {
            "box-ray" or "box-sphere" or "box-edge-sphere" => Box(target, new Vector3(2)),
            "rotated-box-ray" => Box(target, new Vector3(2), yawDegrees: 45f),
            "sphere-ray-offset" or "sphere-capsule" => Sphere(target, 1f),
            "sphere-sphere" => Sphere(target, 1f),
            _ => Capsule(target, 0.5f, 2f),
        };
        var origin = new Vector3(x, y, 0);
        Ledgecat.Engine.Physics.RaycastHit hit;
        // The end of the name picks the query. A name that fits no arm falls through to a capsule
        // lying along x, which crosses the upright target at one point and so gives a definite
        // contact.
        bool found = name switch
        {
            _ when name.EndsWith("-ray") || name.EndsWith("-ray-offset") || name.EndsWith("-ray-cap") =>
                P.Raycast(origin, Vector3.UnitZ, out hit, 100f),
            _ when name.EndsWith("-sphere") => P.SphereCast(origin, 0.5f, Vector3.UnitZ, out hit, 100f),
            "sphere-capsule" => P.CapsuleCast(origin - new Vector3(0, 0.5f, 0), origin + new Vector3(0, 0.5f, 0), 0.5f,
                Vector3.UnitZ, out hit, 100f),
            _ => P.CapsuleCast(origin - Vector3.UnitX, origin + Vector3.UnitX, 0.5f, Vector3.UnitZ, out hit, 100f),
        };
        Assert.True(found);
        Assert.Same(expected, hit.handle);
        Near(distance, hit.distance);
        Near(new Vector3(px, py, pz), hit.point);
        Near(s_normals[name], hit.normal, 1e-3f);
    }

    [Fact]
    public void Degenerate_inputs_answer_instead_of_throwing()
    {
        Fresh();
        Box(new Vector3(0, 0, 5), new Vector3(2));
        // A sphere of radius zero acts like a ray and stops at the face, 4 m away.
        Assert.True(P.SphereCast(Vector3.Zero, 0f, Vector3.UnitZ, out var hit, 10f));
        Near(4f, hit.distance);
        // Equal end points and a negative radius still give a hit.
        Assert.True(P.CapsuleCast(Vector3.Zero, Vector3.Zero, -1f, Vector3.UnitZ, out _, 10f));
        // A zero direction, a NaN distance and a NaN radius each mean that nothing is found.
        Assert.False(P.Raycast(Vector3.Zero, Vector3.Zero, 10f));
        Assert.False(P.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out _, float.NaN));
        Assert.Empty(P.OverlapSphere(Vector3.Zero, float.NaN));
    }

    [Fact]
    public void Cast_beyond_max_distance_misses()
    {
        Fresh();
        Box(new Vector3(0, 0, 5), new Vector3(2));
        // The face is at z = 4, so a ray of 3.9 falls short. A sphere of radius 0.5 touches after
        // 3.5, which lies between the 3.4 that misses and the 3.6 that hits.
        Assert.False(P.Raycast(Vector3.Zero, Vector3.UnitZ, 3.9f));
        Assert.False(P.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out _, 3.4f));
        Assert.True(P.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out _, 3.6f));
    }

    [Fact]
    public void Start_inside_is_skipped_by_first_hit_and_reported_at_distance_zero_by_all_hits()
    {
        Fresh();
        var inside = Box(new Vector3(0, 0, 0), new Vector3(2));
        var ahead = Box(new Vector3(0, 0, 6), new Vector3(2));

        // The first box surrounds the start and is passed over. The next one has its face at z =
        // 5, less the radius 0.5 gives 4.5.
        Assert.True(P.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var first, 20f));
        Assert.Same(ahead, first.handle);
        Near(4.5f, first.distance);

        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out var ray, 20f));
        Assert.Same(ahead, ray.handle);

        var all = P.SphereCastAll(Vector3.Zero, 0.5f, Vector3.UnitZ, 20f);
        Assert.Equal(2, all.Length);
        Assert.Same(inside, all[0].handle);
        Assert.Equal(0f, all[0].distance);
        // A collider that already overlaps the start is given the reverse of the cast direction as
        // its normal.
        Assert.Equal(-Vector3.UnitZ, all[0].normal);
        Assert.Same(ahead, all[1].handle);
        Near(4.5f, all[1].distance);

        var caps = P.CapsuleCastAll(new Vector3(0, -0.5f, 0), new Vector3(0, 0.5f, 0), 0.3f, Vector3.UnitZ, 20f);
        Assert.Equal(2, caps.Length);
        Assert.Equal(0f, caps[0].distance);
    }

    [Fact]
    public void All_hits_list_each_collider_once_sorted_by_distance()
    {
        Fresh();
        // The top of this box is at y = -5.5, so the sphere of radius 0.5 would reach it after 5
        // m; the grid at y = -2 is reached after 1.5 m.
        var far = Box(new Vector3(0, -6, 0), new Vector3(4, 1, 4));
        var grid = Grid(new Vector3(0, -2, 0), 4f); // the sphere lands on the shared vertex of 8 triangles
        var near = Sphere(new Vector3(0, -1, 3), 0.5f); // off the path
        var hits = P.SphereCastAll(Vector3.Zero, 0.5f, -Vector3.UnitY, 20f);
        // Two hits, not nine: the triangles touched at the shared vertex count as one collider,
        // and the sphere 3 m to the side is not reported.
        Assert.Equal(2, hits.Length);
        Assert.Same(grid, hits[0].handle);
        Near(1.5f, hits[0].distance);
        Near(Vector3.UnitY, hits[0].normal, 1e-3f);
        Assert.Same(far, hits[1].handle);
        Near(5f, hits[1].distance);
        _ = near;

        var rays = P.RaycastAll(new Vector3(0.3f, 0, 0.3f), -Vector3.UnitY, 20f);
        Assert.Equal(2, rays.Length);
        Assert.True(rays[0].distance < rays[1].distance);
    }

    [Fact]
    public void Mesh_is_hit_from_its_front_only_by_rays()
    {
        Fresh();
        var grid = Grid(Vector3.Zero, 4f);
        Assert.True(P.Raycast(new Vector3(0.5f, 1, 0.5f), -Vector3.UnitY, out var hit, 5f));
        Assert.Same(grid, hit.handle);
        Near(Vector3.UnitY, hit.normal);
        // The same spot is approached from below, where the ray meets the back of the triangles.
        Assert.False(P.Raycast(new Vector3(0.5f, -1, 0.5f), Vector3.UnitY, 5f));
    }

    [Fact]
    public void Layer_masks_and_trigger_rules_filter()
    {
        Fresh();
        // The three boxes stand in line with near faces at z = 2, 5 and 8, so the handle that is
        // hit tells which nearer boxes the filter removed.
        var trigger = Box(new Vector3(0, 0, 3), new Vector3(2), layer: 3, trigger: true);
        var onThree = Box(new Vector3(0, 0, 6), new Vector3(2), layer: 3);
        var onFive = Box(new Vector3(0, 0, 9), new Vector3(2), layer: 5);
        var q = Ledgecat.Engine.Physics.QueryTriggerInteraction.Ignore;
        var c = Ledgecat.Engine.Physics.QueryTriggerInteraction.Collide;
        var g = Ledgecat.Engine.Physics.QueryTriggerInteraction.UseGlobal;

        P.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 20f, 1 << 5, c);
        Assert.Same(onFive, hit.handle);
        P.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 20f, P.AllLayers, q);
        Assert.Same(onThree, hit.handle);
        P.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 20f, P.AllLayers, c);
        Assert.Same(trigger, hit.handle);
        // UseGlobal follows P.queriesHitTriggers: the trigger is hit here, and passed over once
        // the switch is false below.
        P.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 20f, P.AllLayers, g);
        Assert.Same(trigger, hit.handle);
        // The switch is static, so it is put back even when an assertion fails; otherwise later
        // tests would run with triggers ignored.
        try
        {
            P.queriesHitTriggers = false;
            P.SphereCast(Vector3.Zero, 0.2f, Vector3.UnitZ, out hit, 20f, P.AllLayers, g);
            Assert.Same(onThree, hit.handle);
        }
        finally
        {
            P.queriesHitTriggers = true;
        }
        Assert.False(P.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, 1 << 7));
        // Layer 3 holds the trigger and one solid box, which makes two hits with triggers and one
        // without.
        Assert.Equal(2, P.SphereCastAll(Vector3.Zero, 0.2f, Vector3.UnitZ, 20f, 1 << 3, c).Length);
        Assert.Single(P.SphereCastAll(Vector3.Zero, 0.2f, Vector3.UnitZ, 20f, 1 << 3, q));
    }

    [Fact]
    public void Moving_a_static_collider_is_seen_at_once()
    {
        var world = Fresh();
        var box = Box(new Vector3(0, 0, 5), new Vector3(2));
        // The pose is changed with no step or sync before the ray, which must already find the
        // near face at 10 - 1 = 9.
        world.SetPose(box, new Vector3(0, 0, 10), Quaternion.Identity);
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 20f));
        Near(9f, hit.distance);
    }
}
