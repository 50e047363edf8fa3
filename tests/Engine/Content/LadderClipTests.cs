/*
 * Plays the ladder state for one cycle, climbing up and then down, and samples the paws and feet
 * after each frame. The depth limits are checked at once, while the height extremes are gathered
 * and judged after the loop. Depth is read as world Z, which works because the cat starts at the
 * origin facing the ladder.
 */
using Ledgecat.Content.Cat;
using Ledgecat.Engine.Animation;

namespace Ledgecat.Engine.Tests.Content;

/// <summary>The ladder loop reaches the ladder the ladder ability holds the cat in front of.</summary>
public sealed class LadderClipTests : FreshEngine
{
    // The ladder ability holds the cat's origin this far out from the ladder line.
    private const float LadderLine = 0.3f;

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void The_climbing_loop_keeps_the_paws_at_the_ladder_line_and_takes_turns_reaching_up(float vertical)
    {
        var cat = CatBuilder.Build();
        var a = cat.GetComponent<Animator>()!;
        a.Play("Ladder", 0, 0f);
        a.SetFloat("Vertical", vertical);
        float lowLeft = float.MaxValue, highLeft = float.MinValue, maxGap = 0f;
        // 36 frames at 60 a second make the 0.6 s.
        for (int i = 0; i < 36; i++) // one 0.6 s cycle
        {
            GameLoop.Run(1);
            var left = a.GetBoneTransform(HumanBodyBones.LeftHand)!.position;
            var right = a.GetBoneTransform(HumanBodyBones.RightHand)!.position;
            foreach (var paw in new[] { left, right })
                Assert.InRange(paw.Z, LadderLine - 0.05f, LadderLine + 0.12f);
            // Feet may trail further back than the paws: from 0.1 m to 0.35 m out, against 0.25 m
            // to 0.42 m.
            foreach (var foot in new[] { HumanBodyBones.LeftFoot, HumanBodyBones.RightFoot })
                Assert.InRange(a.GetBoneTransform(foot)!.position.Z, 0.1f, LadderLine + 0.05f);
            lowLeft = MathF.Min(lowLeft, left.Y);
            highLeft = MathF.Max(highLeft, left.Y);
            // Height range alone would pass if both paws rose and fell together; the gap between
            // them shows that they alternate.
            maxGap = MathF.Max(maxGap, MathF.Abs(left.Y - right.Y));
        }
        Assert.True(highLeft - lowLeft > 0.15f, $"the left paw only moves {highLeft - lowLeft:0.00} m up and down");
        Assert.True(maxGap > 0.15f, $"the paws are never more than {maxGap:0.00} m apart in height");
    }
}
