using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Ledgecat.Kit.Tests.Ground;

/// <summary>
/// The ground course's crouch, crawl and roll stations hold the measurements their scenarios rely on:
/// roofs at their heights on the Obstacle layer, lanes from a start marker at z = 1 facing +z, all of it
/// inside the stations' x range.
/// </summary>
public sealed class LowCeilingCourseLayoutTests
{
    private const float Tolerance = 0.01f;
    private readonly LowCeilingWorld _g = LowCeilingWorld.OnCourse();

    [Theory]
    [InlineData("Ceiling 1.2", 1.2f, 4f, 8f)]
    [InlineData("Ceiling 0.9", 0.9f, 4f, 8f)]
    [InlineData("Ceiling 0.6", 0.6f, 4f, 8f)]
    [InlineData("Ceiling 0.4", 0.4f, 4f, 8f)]
    [InlineData("Roll Bar", 1.2f, 3f, 3.6f)]
    [InlineData("Under Barrier Crouch Roof", 1.2f, 4f, 6.5f)]
    [InlineData("Under Barrier Crawl Roof", 0.6f, 6.5f, 9f)]
    public void A_roof_presses_down_from_its_height_over_its_stretch_of_lane(string roof, float underside, float fromZ, float toZ)
    {
        var b = LowCeilingWorld.BoundsOf(roof);
        Assert.True(MathF.Abs(b.min.Y - underside) <= Tolerance, $"{roof} underside at {b.min.Y}");
        Assert.True(MathF.Abs(b.min.Z - fromZ) <= Tolerance && MathF.Abs(b.max.Z - toZ) <= Tolerance, $"{roof} over z {b.min.Z} … {b.max.Z}");
        Assert.Equal(LayerMask.NameToLayer("Obstacle"), GameObject.Find(roof)!.layer);
        // Over the start marker's lane, the lane 2 m wide under it.
        Vector3 start = GameObject.Find(StationOf(roof) + " Start")!.transform.position;
        Assert.True(b.min.X <= start.X - 1f && b.max.X >= start.X + 1f, $"{roof} does not span the lane at x {start.X}");
    }

    [Theory]
    [InlineData("Ceiling 1.2")]
    [InlineData("Ceiling 0.9")]
    [InlineData("Ceiling 0.6")]
    [InlineData("Ceiling 0.4")]
    [InlineData("Roll Lane")]
    [InlineData("Under Barrier")]
    public void A_station_starts_at_z_1_facing_along_its_lane_inside_its_x_range(string station)
    {
        var start = GameObject.Find(station + " Start")!.transform;
        Assert.Equal(1f, start.position.Z, 3);
        Assert.Equal(0f, start.position.Y, 3);
        Assert.True(Vector3.Distance(start.forward, Vector3.UnitZ) < 1e-3f, $"{station} Start faces {start.forward}");
        Assert.InRange(start.position.X, -60f, -4f);
        // Nothing stands between the start and the station.
        Assert.False(Physics.SphereCast(start.position + new Vector3(0f, 0.3f, 0f), 0.28f, Vector3.UnitZ, out _, 1.5f, LayerMask.GetMask("Obstacle"), QueryTriggerInteraction.Ignore),
            $"something in front of {station} Start");
    }

    private static string StationOf(string roof) => roof.StartsWith("Under Barrier", StringComparison.Ordinal) ? "Under Barrier"
        : roof == "Roll Bar" ? "Roll Lane" : roof;
}
