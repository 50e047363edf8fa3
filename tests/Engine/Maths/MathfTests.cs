namespace Ledgecat.Engine.Tests.Maths;

public class MathfTests
{
    // current, target, velocity: a frame of zero length (the game paused) moves nothing and keeps the velocity.
    [Theory]
    [InlineData(3f, 3f, 0f)]
    [InlineData(3f, 3f, 1.5f)]
    [InlineData(1f, 4f, 2f)]
    [InlineData(170f, 170f, 0f)]
    public void A_frame_of_zero_length_leaves_a_damped_value_where_it_is(float current, float target, float velocity)
    {
        float v = velocity;
        Assert.Equal(current, Mathf.SmoothDamp(current, target, ref v, 0.3f, float.PositiveInfinity, 0f));
        Assert.Equal(velocity, v);
        v = velocity;
        Assert.Equal(current, Mathf.SmoothDampAngle(current, target, ref v, 0.3f, float.PositiveInfinity, 0f));
        Assert.Equal(velocity, v);
    }
}
