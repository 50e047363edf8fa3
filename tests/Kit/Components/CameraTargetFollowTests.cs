/*
 * Checks that a camera target detaches from its parent, then keeps its starting offset from that
 * object in world axes, in both update modes and without copying its turn.
 */
using System.Numerics;
using Kelvaro.Components;
using Ledgecat.Engine;

namespace Ledgecat.Kit.Tests.Components;

public sealed class CameraTargetFollowTests : FreshEngine
{
    [Theory]
    [InlineData(UpdateMode.AfterFrame)]
    [InlineData(UpdateMode.PhysicsStep)]
    public void Follows_position_in_world_axes_without_turning(UpdateMode mode)
    {
        var cat = new GameObject("cat");
        var target = new GameObject("CameraTarget");
        target.transform.SetParent(cat.transform);
        target.transform.localPosition = new Vector3(0, 1.2f, 0);
        CameraTargetFollow follow;
        using (new CreationBatch())
        {
            follow = target.AddComponent<CameraTargetFollow>();
            follow.updateMode = mode;
        }
        Assert.Null(target.transform.parent);
        Assert.Same(cat.transform, follow.Follow);

        cat.transform.position = new Vector3(3, 0, -2);
        cat.transform.rotation = Quaternion.Euler(0, 90, 0);
        // Three frames make 0.05 s, so the PhysicsStep case gets a physics step too.
        for (int i = 0; i < 3; i++) GameLoop.Step(1f / 60f);
        // The cat's new position plus the starting offset: (3, 0, -2) + (0, 1.2, 0).
        Assert.Equal(new Vector3(3, 1.2f, -2), target.transform.position);
        Assert.Equal(Quaternion.Identity, target.transform.rotation);
    }
}
