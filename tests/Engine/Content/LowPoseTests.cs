using Ledgecat.Content.Cat;
using Ledgecat.Engine.Animation;

namespace Ledgecat.Engine.Tests.Content;

/// <summary>The sneak, the crawl and the roll play under low roofs: they stay under them and out of the ground.</summary>
public sealed class LowPoseTests : FreshEngine
{
    // How far a paw or knee may sink into the ground before it reads as passing through it.
    private const float GroundSink = 0.15f;

    [Theory]
    [InlineData("Crouch", 0f, 0f, 1f, 1.15f)] // under the 1.2 m roofs
    [InlineData("Crouch", 3f, 0f, 1f, 1.15f)]
    [InlineData("Crawl", 0f, 0f, 1f, 0.58f)] // under the 0.6 m roofs
    [InlineData("Crawl", 2f, 0f, 1f, 0.58f)]
    [InlineData("Roll", 0f, 0.1f, 0.8f, 1.15f)] // tucked while it passes under the 1.2 m bar
    public void A_low_move_stays_under_its_roof_and_out_of_the_ground(string state, float speed, float from, float to, float maxTop)
    {
        for (float t = from; t <= to + 1e-4f; t += 0.05f)
        {
            var cat = CatBuilder.Build();
            var a = cat.GetComponent<Animator>()!;
            a.SetFloat("Speed", speed);
            a.Play(state, 0, t);
            GameLoop.Run(1);
            var parts = cat.GetComponentsInChildren<MeshRenderer>();
            float top = parts.Max(r => PartExtent.Of(r).high);
            float low = parts.Min(r => PartExtent.Of(r).low);
            Assert.True(top <= maxTop, $"{state} at {t:0.00} reaches {top:0.00} m");
            Assert.True(low >= -GroundSink, $"{state} at {t:0.00} sinks to {low:0.00} m");
            EngineObject.Destroy(cat);
        }
    }

    [Theory]
    [InlineData("Stand to Crawl")]
    [InlineData("Crawl to Stand")]
    public void Getting_down_and_up_keeps_the_paws_out_of_the_ground(string state)
    {
        for (float t = 0f; t <= 1f; t += 0.05f)
        {
            var cat = CatBuilder.Build();
            var a = cat.GetComponent<Animator>()!;
            a.Play(state, 0, t);
            GameLoop.Run(1);
            float low = cat.GetComponentsInChildren<MeshRenderer>().Min(r => PartExtent.Of(r).low);
            Assert.True(low >= -GroundSink, $"{state} at {t:0.00} sinks to {low:0.00} m");
            EngineObject.Destroy(cat);
        }
    }
}
