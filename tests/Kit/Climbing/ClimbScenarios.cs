using System.Numerics;
using Kelvaro.Abilities;
using Kelvaro.Climbing;
using Ledgecat.Engine.Animation;

namespace Ledgecat.Kit.Tests.Climbing;

public sealed class ClimbScenarios
{
    [Fact]
    public void Running_and_jumping_at_a_wall_grabs_its_edge_and_hangs_with_the_paws_on_top()
    {
        var c = new ClimbWorld(new Vector3(0, 0, -2));
        c.RunAndGrab();
        c.WaitFor(() => c.Animator.GetCurrentAnimatorStateInfo(0).IsName("Climb.Start Climb") || c.Animator.GetNextAnimatorStateInfo(0).IsName("Climb.Start Climb"),
            0.1f, "\"Climb.Start Climb\" right after the grab");
        c.WaitHanging("the wall");
        c.World.Step(30);

        Assert.True(c.Climbing);
        Assert.IsType<ClimbIdleState>(c.Climb.CurrentClimbState);
        Vector3 p = c.World.Position;
        Assert.Equal(ClimbWorld.WallTop - 1.75f, p.Y, 0.02f);
        Assert.Equal(ClimbWorld.WallFace - 0.3f, p.Z, 0.02f);
        foreach (var paw in new[] { HumanBodyBones.LeftHand, HumanBodyBones.RightHand })
        {
            Vector3 at = c.Paw(paw);
            Assert.True(MathF.Abs(at.Y - ClimbWorld.WallTop) < 0.15f && MathF.Abs(at.Z - ClimbWorld.WallFace) < 0.2f,
                $"{paw} at {at}, the edge top is at y {ClimbWorld.WallTop}, z {ClimbWorld.WallFace}");
        }
    }
}
