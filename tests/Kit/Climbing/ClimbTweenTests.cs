using System.Numerics;
using Kelvaro.Abilities;
using Ledgecat.Engine;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Climbing;

public sealed class ClimbTweenTests
{
    private static Quaternion Yaw(float degrees) => Quaternion.Euler(0f, degrees, 0f);

    [Theory]
    [InlineData(0f, true)]
    [InlineData(60f, true)]   // dot cos(30°) = 0.87
    [InlineData(64f, false)]  // dot cos(32°) = 0.848
    [InlineData(90f, false)]  // an outer corner
    public void Small_turns_tween_straight_and_larger_ones_along_the_curve(float turn, bool straight)
    {
        Assert.Equal(straight, ClimbAbility.IsStraightTween(Yaw(0f), Yaw(turn)));
        Vector3 start = Vector3.Zero, target = new(2f, 0f, 2f);
        Vector3 control = ClimbAbility.BezierControl(start, Yaw(0f), target, Yaw(turn));
        Vector3 half = ClimbAbility.TweenPosition(start, control, target, Yaw(0f), Yaw(turn), 0.5f);
        Vector3 midpoint = (start + target) / 2f;
        if (straight) Assert.Equal(midpoint, half);
        else Assert.True(Vector3.Distance(half, midpoint) > 0.4f, $"the curve at half way {half} bulges from {midpoint}");
        Assert.Equal(target, ClimbAbility.TweenPosition(start, control, target, Yaw(0f), Yaw(turn), 1f));
    }

    [Fact]
    public void The_curve_bulges_one_unit_back_from_the_wall_the_cat_faces()
    {
        // Both rotations face the wall ahead (+z) around a corner: the control point lies one unit behind the midpoint.
        Vector3 control = ClimbAbility.BezierControl(Vector3.Zero, Yaw(-45f), new Vector3(2f, 0f, 0f), Yaw(45f));
        Assert.Equal(1f, control.X, 4);
        Assert.Equal(-1f, control.Z, 4);
    }

    [Fact]
    public void A_tween_snaps_to_its_target_in_the_first_frame_after_it_reaches_the_end()
    {
        var c = new ClimbWorld(new Vector3(0, 0, -3));
        c.World.Step(5);
        var climb = c.Climb;
        var target = new Vector3(1f, 0.5f, -2f);
        climb.DoTween(target, Yaw(90f), 0.15f, null);
        int frames = 0;
        Vector3 before = c.World.Position;
        // Read the pose right after the snapping update: the grounded cat's own mover runs between frames.
        while (frames < 30)
        {
            climb.UpdateTween();
            frames++;
            if (!climb.IsDoingTween) break;
            Ledgecat.Engine.GameLoop.Step(KitWorld.Frame);
        }
        // Nine frames of 1/60 s bring the progress to 1; the tenth snaps.
        Assert.Equal(10, frames);
        Assert.Equal(target, climb.TweenTarget.position);
        Assert.True(Vector3.Distance(c.World.Position, target) < 0.05f, $"ended at {c.World.Position} (from {before})");
        Assert.Equal(90f, c.World.Cat.transform.eulerAngles.Y, 1);
    }
}
