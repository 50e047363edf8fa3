using System.Numerics;
using System.Reflection;
using Kelvaro.Climbing;
using Ledgecat.Content.Animation;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Climbing;

/// <summary>The corner searches and the corner cool-down on the tiny climbing fixture.</summary>
public sealed class CornerSearchTests
{
    private const float HangY = ClimbWorld.WallTop - CatClips.HangDepth;
    private const float HangZ = ClimbWorld.WallFace - CatClips.HangOut;

    [Theory]
    [InlineData(false, "Wall", ClimbWorld.WallHalfWidth + CatClips.HangOut)]
    [InlineData(true, "Post", 2.8f + CatClips.HangOut)]
    public void Round_the_wall_end_the_nearer_hanging_place_wins_over_the_first_face_swept(bool wallSideBlocked, string winner, float x)
    {
        var c = new ClimbWorld(new Vector3(1.4f, HangY, HangZ));
        c.WaitHanging("the fixture wall");
        // A post just past the end: the sweep back from beyond the corner meets its face first, but
        // hanging from it is further from the cat than hanging from the wall's own side face.
        KitWorld.Box("Post", new Vector3(2.7f, ClimbWorld.WallTop / 2, 2.75f), new Vector3(0.2f, ClimbWorld.WallTop, 0.5f), layer: "Climbable");
        if (wallSideBlocked)
            KitWorld.Box("Crate", new Vector3(2.3f, 0.3f, 2.7f), new Vector3(0.3f, 0.6f, 0.3f), layer: "Obstacle");

        c.World.Script = a => a.move = new Vector2(1, 0);
        c.WaitFor(() => c.Climb.CurrentClimbState is CornerOutState && c.Climb.IsDoingTween, 3f, "the outer corner at the wall's right end");
        var corner = c.Climb.Context.CornerOut;
        Assert.Same(GameObject.Find(winner)!.GetComponent<Collider>(), corner.TargetCollider);
        Assert.Equal(x, corner.TargetPosition.X, 0.03f);
        Assert.Equal(HangY, corner.TargetPosition.Y, 0.03f);
        Assert.Equal(270f, Mathf.Repeat(corner.TargetRotation.eulerAngles.Y, 360f), 1f);
    }

    [Theory]
    [InlineData("CornerOut")]
    [InlineData("CornerIn")]
    public void A_corner_asked_for_within_0_3_s_of_the_last_holds_the_machine_until_then_and_goes_idle(string state)
    {
        // Mid-wall: nothing round either end or across the path within reach.
        var c = new ClimbWorld(new Vector3(0f, HangY, HangZ));
        c.WaitHanging("the fixture wall");
        var ctx = c.Climb.Context;
        ClimbStateBase corner = state == "CornerOut" ? ctx.CornerOut : ctx.CornerIn;
        float last = Time.time - 0.2f;
        corner.GetType().GetField("_startTime", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(corner, last);

        ctx.SetState(corner);
        Assert.Same(corner, ctx.CurrentClimbState);
        while (Time.time - last < 0.3f - 1e-4f)
        {
            Assert.Same(corner, ctx.CurrentClimbState);
            c.World.Step();
        }
        c.World.Step();
        Assert.Same(ctx.Idle, ctx.CurrentClimbState);
        Assert.False(c.Climb.IsDoingTween);
    }
}
