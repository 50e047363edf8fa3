/*
 * Checks where the blob shadow lies, how big it is and when it hides. The constructor sets up a
 * ground box, a bone and a shadow that follows it; each test then moves the bone and runs a frame,
 * since the shadow is placed during the frame and not when the bone moves.
 */
using System.Numerics;
using Kelvaro.Components;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Ledgecat.Kit.Tests.Components;

public sealed class SimpleBlobShadowTests : FreshEngine
{
    private readonly GameObject _bone;
    private readonly SimpleBlobShadow _shadow;

    public SimpleBlobShadowTests()
    {
        var ground = new GameObject("Ground");
        // Half of the box's height of 1 cancels the -0.5, so the ground's top lies at y = 0.
        ground.transform.position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().size = new Vector3(10, 1, 10);
        _bone = new GameObject("Hips");
        _shadow = new GameObject("Shadow").AddComponent<SimpleBlobShadow>();
        _shadow.FollowBone = _bone.transform;
    }

    [Theory]
    [InlineData(3f, 2.5f)]
    [InlineData(0.4f, 1.2f)]
    public void The_shadow_lies_under_the_bone_and_grows_with_height(float height, float scale)
    {
        _bone.transform.position = new Vector3(1, height, 2);
        GameLoop.Step(1f / 60f);
        Assert.True(_shadow.ShadowRenderer!.enabled);
        Assert.True(Vector3.Distance(new Vector3(1, 0, 2), _shadow.transform.position) < 1e-4f);
        Assert.Equal(scale, _shadow.transform.localScale.X, 3);
    }

    [Theory]
    [InlineData(20f)]     // more than 10 m up
    [InlineData(-5f)]     // below the ground
    public void No_ground_in_reach_hides_it(float height)
    {
        _bone.transform.position = new Vector3(0, height, 0);
        GameLoop.Step(1f / 60f);
        Assert.False(_shadow.ShadowRenderer!.enabled);
        // Coming back into reach must show the shadow again, so hiding is not permanent.
        _bone.transform.position = new Vector3(0, 1, 0);
        GameLoop.Step(1f / 60f);
        Assert.True(_shadow.ShadowRenderer.enabled);
    }

    [Fact]
    public void On_a_ramp_it_turns_to_the_slope()
    {
        var ramp = new GameObject("Ramp");
        // At x = 20 the ramp is well clear of the ground box, which ends at x = 5, so only the
        // ramp lies under the bone.
        ramp.transform.position = new Vector3(20, 0, 0);
        ramp.transform.rotation = Quaternion.Euler(30, 0, 0);
        ramp.AddComponent<BoxCollider>().size = new Vector3(4, 0.2f, 4);
        _bone.transform.position = new Vector3(20, 2, 0);
        GameLoop.Step(1f / 60f);
        Vector3 up = Vector3.Transform(Vector3.UnitY, _shadow.transform.rotation);
        // The height of a tilted unit up vector is the cosine of the tilt, here about 0.87; a
        // shadow left flat would give 1.
        Assert.Equal(MathF.Cos(30f * MathF.PI / 180f), up.Y, 2);
    }
}
