/*
 * Runs death and camera following on the fully assembled cat in a KitWorld, not on separate
 * components. The first test lets a long fall do the killing, then checks that control, animation
 * and the character controller are off and the ragdoll is on. The second drives the cat with stick
 * input and checks that the camera keeps its distance.
 */
using System.Numerics;
using Kelvaro;
using Kelvaro.Components;
using Kelvaro.Controller;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Physics;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Controller;

/// <summary>The whole cat dies: the controller freezes the body and the ragdoll takes over.</summary>
public sealed class DeathScenarioTests
{

    [Fact]
    public void A_fall_from_eight_metres_kills_and_the_cat_collapses()
    {
        var w = new KitWorld().WithFloor().SpawnCat(new Vector3(0, 8f, 0)).WithFollowCamera();
        GameObject cat = w.Cat;
        var health = cat.GetComponent<Health>()!;
        var scheduler = cat.GetComponent<AbilityScheduler>()!;
        var ragdoll = cat.GetComponent<Ragdoll>()!;
        var animator = cat.GetComponent<Animator>()!;
        w.Seconds(2.5f);

        Assert.Equal(0, health.CurrentHP);
        Assert.False(scheduler.enabled);
        Assert.True(ragdoll.IsActive);
        Assert.False(animator.enabled);
        Assert.False(cat.GetComponent<CharacterController>()!.enabled);

        // Taken after death, then compared exactly 3 s later: physics may move the bones, but must
        // not drag the root along.
        Vector3 root = cat.transform.position;
        Transform head = animator.GetBoneTransform(HumanBodyBones.Head)!;
        w.Seconds(3f);
        Assert.Equal(root, cat.transform.position);          // the frozen body stays put
        Assert.InRange(head.position.Y, -0.05f, 0.8f);      // the skeleton lies on the ground
    }

    [Fact]
    public void The_camera_keeps_following_the_cat_while_it_runs()
    {
        var w = new KitWorld().WithFloor().SpawnCat(Vector3.Zero).WithFollowCamera();
        GameObject cat = w.Cat;
        w.Seconds(0.2f);
        var camera = GameObject.Find("Main Camera")!;
        for (int i = 0; i < 120; i++)
        {
            // The input is sent again before each step, as a held stick would be.
            cat.GetComponent<TPSPlayerController>()!.OnMove(new Vector2(0, 1));
            w.Step();
        }
        // Makes sure the cat really ran; a camera beside a standing cat would prove nothing.
        Assert.True(cat.transform.position.Z > 5f, $"cat at {cat.transform.position}");
        var rig = camera.GetComponent<FollowCameraRig>()!;
        float gap = Vector3.Distance(camera.transform.position, cat.transform.position + new Vector3(0, 1.6f, 0));
        // The distance is measured to a point 1.6 m above the cat's root. The camera may be up to
        // 0.5 m closer than the rig's distance, but hardly any farther.
        Assert.InRange(gap, rig.distance - 0.5f, rig.distance + 0.1f);
    }
}
