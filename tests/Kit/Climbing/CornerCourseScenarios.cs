/*
 * Hangs the cat at the inner corner or on the square pillar, pushes it sideways along the ledge,
 * and checks when a corner state starts, how long its tween lasts and where the cat ends up.
 * ShimmyRight installs a script that works out the stick from the cat's present right on each
 * call, so the push follows the cat round every corner until the script is replaced. Yaw and
 * Playing read the facing and the animation for the assertions.
 */
using System.Numerics;
using Kelvaro.Climbing;
using Ledgecat.Content.Animation;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Climbing;

/// <summary>The corner stations of the course: the inner corner between two walls and the square pillar.</summary>
public sealed class CornerCourseScenarios
{
    private const float Face = 6f;
    private const float Top = 2.2f;
    /// <summary>
    /// The front of the pillar is at z 7.2 - 1.2 = 6, level with Face, and its right side is at x
    /// 155 + 1.2 = 156.2.
    /// </summary>
    private const float PillarCentreX = 155f, PillarCentreZ = 7.2f, PillarHalf = 1.2f;

    private static ClimbWorld HangingAt(string station)
    {
        var c = ClimbWorld.OnCourse();
        c.World.PlaceAt(station + " Start");
        c.World.Step();
        c.RunAndGrab(Face);
        c.WaitHanging(station);
        c.World.Step(20);
        return c;
    }

    private static Collider ColliderOf(string name) => GameObject.Find(name)!.GetComponent<Collider>()!;

    // The stick that moves along the ledge to the cat's right (-1: left), whichever way the camera looks.
    private static void ShimmyRight(ClimbWorld c, float side = 1f) =>
        c.World.Script = a => a.move = KitWorld.StickToward(c.World.Cat.transform.right * side);

    /// <summary>
    /// Wrapped into 0 to 360, so a quarter turn to the left reads 270 and not -90.
    /// </summary>
    private static float Yaw(ClimbWorld c) => Mathf.Repeat(c.World.Cat.transform.eulerAngles.Y, 360f);

    /// <summary>
    /// Accepts the state while it is still being blended in, when it is the next state and not yet
    /// the current one.
    /// </summary>
    private static bool Playing(ClimbWorld c, string state) =>
        c.Animator.GetCurrentAnimatorStateInfo(0).IsName(state) || c.Animator.GetNextAnimatorStateInfo(0).IsName(state);

    [Fact]
    public void Pushing_sideways_at_0_4_does_not_turn_the_inner_corner_but_full_sideways_turns_it_in_0_3_s_with_the_hop_right()
    {
        var c = HangingAt("Inner Corner");
        Assert.Same(ColliderOf("Inner Corner Wall"), c.Climb.CurrentCollider);

        // Right at 0.4 of the stick's length, the rest towards the wall: no sweep, no corner.
        c.World.Script = a => a.move = KitWorld.StickToward(c.World.Cat.transform.right * 0.4f + c.World.Cat.transform.forward * 0.9165f);
        // The two parts make a full-length stick (0.16 + 0.84 = 1), so only its direction can hold
        // the corner back during these 20 frames.
        for (int i = 0; i < 20; i++)
        {
            c.World.Step();
            Assert.IsNotType<CornerInState>(c.Climb.CurrentClimbState);
        }

        ShimmyRight(c);
        c.WaitFor(() => c.Climb.CurrentClimbState is CornerInState && c.Climb.IsDoingTween, 1f, "the inner corner to start");
        float started = Time.time;
        Assert.True(Playing(c, "Climb.Hop Right"), "the inner corner to the right plays the hop right");
        c.WaitFor(() => !c.Climb.IsDoingTween, 1f, "the turn into the corner to end");
        // The start and the end are each seen only on whole steps, so the 0.3 s turn gets 0.01 s
        // of slack below and two and a half frames above.
        Assert.InRange(Time.time - started, 0.29f, 0.3f + 2.5f * KitWorld.Frame);

        // Facing the side wall across the old path, hung 0.3 m out from it at the same top.
        Assert.Equal(90f, Yaw(c), 1f);
        Assert.Equal(143f - CatClips.HangOut, c.World.Position.X, 0.02f);
        Assert.Equal(Top - CatClips.HangDepth, c.World.Position.Y, 0.03f);
        c.World.Script = a => a.move = Vector2.Zero;
        // The end of the tween isn't taken as the end of the corner: the state must be idle again
        // and the side wall must have become the held collider.
        c.WaitFor(() => c.Climb.CurrentClimbState is ClimbIdleState && ReferenceEquals(c.Climb.CurrentCollider, ColliderOf("Inner Corner Side Wall")),
            0.5f, "the cat idle on the side wall after the corner");
        c.World.Step(30);
        Assert.True(c.Climbing, "still hanging after the corner");
    }

    [Fact]
    public void Shimmying_off_the_right_end_of_the_pillar_swings_round_onto_its_right_face()
    {
        var c = HangingAt("Corner Pillar");
        ShimmyRight(c);
        c.WaitFor(() => c.Climb.CurrentClimbState is CornerOutState && c.Climb.IsDoingTween, 2f, "the outer corner at the pillar's right end");
        Assert.True(Playing(c, "Climb.Right Corner Out"));
        float started = Time.time;
        c.WaitFor(() => !c.Climb.IsDoingTween, 1f, "the swing round the corner to end");
        Assert.InRange(Time.time - started, 0.29f, 0.3f + 2.5f * KitWorld.Frame);
        c.World.Script = a => a.move = Vector2.Zero;
        c.WaitFor(() => c.Climb.CurrentClimbState is ClimbIdleState, 0.5f, "idle after the corner");
        c.World.Step(20);

        Assert.True(c.Climbing);
        Assert.Same(ColliderOf("Corner Pillar"), c.Climb.CurrentCollider);
        // At 270 the cat faces -x, looking back at the pillar from its right side.
        Assert.Equal(270f, Yaw(c), 1f);
        // Works out as 155 + 1.2 + 0.3 = 156.5. The z range below, 6.3 to 8.1, keeps the cat at
        // least 0.3 m from either end of that face.
        Assert.Equal(PillarCentreX + PillarHalf + CatClips.HangOut, c.World.Position.X, 0.02f);
        Assert.InRange(c.World.Position.Z, Face + 0.3f, PillarCentreZ + PillarHalf - 0.3f);
        Assert.Equal(Top - CatClips.HangDepth, c.World.Position.Y, 0.03f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_full_lap_round_the_pillar_by_shimmy_and_outer_corners_never_lets_go(float side)
    {
        var c = HangingAt("Corner Pillar");
        Vector3 start = c.World.Position;
        var pillar = ColliderOf("Corner Pillar");
        int corners = 0;
        bool inCorner = false;
        ShimmyRight(c, side);
        // Ends as the fourth corner starts, or after 1500 steps if the cat gets stuck; the count
        // after the loop tells the two apart.
        for (int i = 0; i < 60 * 25 && corners < 4; i++)
        {
            c.World.Step();
            Assert.True(c.Climbing, $"let go of the pillar after {corners} corners, at {c.World.Position}");
            bool now = c.Climb.CurrentClimbState is CornerOutState;
            // Counts entries into the corner state, so a corner lasting many frames counts once.
            if (now && !inCorner) corners++;
            inCorner = now;
            // The collider is checked only between tweens, but the height below must hold in every
            // frame, corners included.
            if (!c.Climb.IsDoingTween) Assert.Same(pillar, c.Climb.CurrentCollider);
            Assert.Equal(Top - CatClips.HangDepth, c.World.Position.Y, 0.03f);
        }
        Assert.Equal(4, corners);
        // Back on the front face, the way it started.
        c.WaitFor(() => c.Climb.CurrentClimbState is ClimbIdleState && !c.Climb.IsDoingTween, 1f, "idle on the front face after the fourth corner");
        // DeltaAngle compares across the wrap, so a yaw of 359.5 counts as half a degree off and
        // not as nearly a full turn.
        Assert.Equal(0f, Mathf.DeltaAngle(0f, Yaw(c)), 1f);
        // Only z is compared, because the stick is still pushed and the cat may be anywhere along
        // the front face.
        Assert.Equal(start.Z, c.World.Position.Z, 0.02f);
    }
}
