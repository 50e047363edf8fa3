using System.Numerics;
using Kelvaro.Climbing;
using Ledgecat.Content.Animation;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Physics;

namespace Ledgecat.Kit.Tests.Climbing;

/// <summary>Climb jumps on the shipped course: the hop grid, the free hops, the jump-back lips and the free-end ledge.</summary>
public sealed class ClimbJumpCourseScenarios
{
    private const float Face = 6f;
    private const float PawReach = 0.05f;

    internal static ClimbWorld HangingAt(string station, string ledge)
    {
        var c = ClimbWorld.OnCourse();
        c.World.PlaceAt(station + " Start");
        c.World.Step();
        c.RunAndGrab(Face);
        c.WaitHanging(station);
        c.World.Step(20);
        Assert.Same(ColliderOf(ledge), c.Climb.CurrentCollider);
        return c;
    }

    /// <summary>Lets the cat go in the air with its paws a little under <paramref name="ledge"/> (out of reach of a lip above) and waits until it hangs there.</summary>
    internal static ClimbWorld HangingOn(string ledge)
    {
        var c = ClimbWorld.OnCourse();
        var b = ColliderOf(ledge).bounds;
        c.World.Mover.SetPosition(new Vector3(b.center.X, b.max.Y - CatClips.HangDepth - 0.2f, b.min.Z - 0.45f));
        c.World.Cat.transform.rotation = Quaternion.Identity;
        c.WaitHanging(ledge);
        c.World.Step(20);
        Assert.Same(ColliderOf(ledge), c.Climb.CurrentCollider);
        return c;
    }

    internal static Collider ColliderOf(string name) => GameObject.Find(name)!.GetComponent<Collider>()!;

    /// <summary>Tilts the stick for a frame (the climb reads last frame's direction), then presses jump with it held.</summary>
    internal static void JumpWith(ClimbWorld c, Vector2 stick)
    {
        c.World.Script = a => a.move = stick;
        c.World.Step();
        c.Press(a => a.jump = true, stick);
        c.World.Script = a => a.move = Vector2.Zero;
    }

    /// <summary>Presses jump with the stick at <paramref name="stick"/> and waits for the hop to end hung on <paramref name="target"/>.</summary>
    internal static void HopTo(ClimbWorld c, Vector2 stick, string target)
    {
        JumpWith(c, stick);
        Assert.IsType<ClimbJumpState>(c.Climb.CurrentClimbState);
        Assert.True(c.Climb.Context.ClimbJump.HasJump, "a hop started");
        c.WaitFor(() => c.Climb.CurrentClimbState is ClimbIdleState && !c.Climb.IsDoingTween, 1.5f, "the machine back in idle after the hop to " + target);
        c.World.Step(30);
        Assert.True(c.Climbing, "still climbing after the hop to " + target);
        Assert.Same(ColliderOf(target), c.Climb.CurrentCollider);
    }

    private static void PawsOnEdge(ClimbWorld c, string ledge)
    {
        var b = ColliderOf(ledge).bounds;
        foreach (var paw in new[] { HumanBodyBones.LeftHand, HumanBodyBones.RightHand })
        {
            Vector3 at = c.Paw(paw);
            Assert.True(MathF.Abs(at.Y - b.max.Y) < PawReach && MathF.Abs(at.Z - b.min.Z) < PawReach,
                $"{paw} at {at}; the edge of {ledge} is at y {b.max.Y}, z {b.min.Z}");
        }
    }

    [Theory]
    [InlineData("Hop Lip Low", 0f, 1f, "Hop Lip High", "Climb.Hop Up")]
    [InlineData("Hop Lip High", 0.6f, -0.8f, "Hop Lip Low", "Climb.Hop Drop")]
    [InlineData("Hop Lip Start", 1f, 0f, "Hop Lip Right 2.0", "Climb.Hop Right")]
    [InlineData("Hop Lip Right 2.0", -1f, 0f, "Hop Lip Start", "Climb.Hop Left")]
    [InlineData("Free Lip Start", 1f, 0f, "Free Lip Right 1.0", "Climb.Hop Right")]
    public void A_hop_ends_hung_on_the_target_with_both_paws_on_its_edge(string from, float x, float y, string target, string animation)
    {
        var c = HangingOn(from);
        JumpWith(c, new Vector2(x, y));
        c.WaitFor(() => c.Animator.GetCurrentAnimatorStateInfo(0).IsName(animation) || c.Animator.GetNextAnimatorStateInfo(0).IsName(animation), 0.1f, animation);
        c.WaitFor(() => c.Climb.CurrentClimbState is ClimbIdleState && !c.Climb.IsDoingTween, 1.5f, "the machine back in idle after the hop to " + target);
        c.World.Step(40);
        Assert.Same(ColliderOf(target), c.Climb.CurrentCollider);
        PawsOnEdge(c, target);
    }
}
