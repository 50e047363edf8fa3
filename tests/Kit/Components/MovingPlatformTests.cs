/*
 * Samples a platform's path as a pure function of time and checks its limits over a full cycle,
 * then steps the real game loop for a platform with nowhere to go. The constructor resets the
 * engine and makes exceptions inside components surface as test failures.
 */
using System.Numerics;
using Kelvaro.Components;
using Ledgecat.Engine;

namespace Ledgecat.Kit.Tests.Components;

public sealed class MovingPlatformTests
{
    public MovingPlatformTests()
    {
        Runtime.Reset();
        Log.ConsoleEnabled = false;
        GameLoop.RethrowExceptions = true;
    }

    [Theory]
    [InlineData(4f, 0.5f)]
    [InlineData(4f, 0f)]
    [InlineData(0.2f, 0.5f)] // too short to reach cruising speed: the turns meet
    public void It_ping_pongs_between_its_ends_never_faster_than_its_speed_and_comes_back_to_the_start(float length, float turnTime)
    {
        var go = new GameObject("platform");
        // A start away from the origin shows that travel is added to the starting place; the
        // checks below subtract its Z of 3.
        go.transform.position = new Vector3(1, 2, 3);
        MovingPlatform p;
        using (new CreationBatch())
        {
            p = go.AddComponent<MovingPlatform>();
            p.travel = new Vector3(0, 0, length);
            p.speed = 1f;
            p.turnTime = turnTime;
        }
        // At speed 1, a one-way trip takes the length plus one ramp, and the ramp cannot be longer
        // than the length. For 4 m and 0.5 s the cycle is 2 * 4.5 = 9 s; for 0.2 m the ramp
        // shrinks to 0.2 and the cycle is 0.8 s.
        float ramp = MathF.Min(turnTime, length);
        float cycle = 2f * (length + ramp);
        const float Dt = 0.001f;
        Vector3 last = p.PositionAt(0f);
        Assert.Equal(go.transform.position, last);
        float far = 0f;
        for (float t = Dt; t <= cycle; t += Dt)
        {
            Vector3 now = p.PositionAt(t);
            // At speed 1 a sample 0.001 s later may be at most 0.001 m away; the extra 0.0001
            // absorbs float rounding.
            Assert.True(Vector3.Distance(now, last) <= 1f * Dt + 1e-4f, $"jumped at {t} s");
            Assert.InRange(now.Z - 3f, -1e-4f, length + 1e-4f);
            Assert.Equal(new Vector2(1, 2), new Vector2(now.X, now.Y));
            far = MathF.Max(far, now.Z - 3f);
            last = now;
        }
        // Staying in range is not enough: the platform must also have reached the far end.
        Assert.Equal(length, far, 3);
        Assert.Equal(3f, p.PositionAt(cycle).Z, 3);
    }

    [Fact]
    public void With_no_travel_it_stays_put()
    {
        var go = new GameObject("platform");
        go.transform.position = new Vector3(1, 2, 3);
        MovingPlatform p;
        using (new CreationBatch()) { p = go.AddComponent<MovingPlatform>(); p.travel = Vector3.Zero; }
        for (int i = 0; i < 30; i++) GameLoop.Step(1f / 60f);
        Assert.Equal(new Vector3(1, 2, 3), go.transform.position);
        Assert.Equal(Vector3.Zero, p.Velocity);
    }
}
