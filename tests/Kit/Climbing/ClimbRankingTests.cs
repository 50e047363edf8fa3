using System.Numerics;
using Kelvaro.Climbing;
using Ledgecat.Engine.Physics;

namespace Ledgecat.Kit.Tests.Climbing;

public sealed class ClimbRankingTests
{
    private static RaycastHit Face(float x, float z) => new() { normal = Vector3.Normalize(new Vector3(x, 0, z)) };

    [Theory]
    [InlineData(new[] { 0f, -1f, 1f, -1f }, 0)]          // two faces square on: the first found wins the tie
    [InlineData(new[] { 0.6f, -0.8f, 0f, -1f }, 1)]       // the squarer face wins over an earlier slanted one
    [InlineData(new[] { 0f, -1f, 0.6f, -0.8f, 0f, -1f }, 0)]
    [InlineData(new[] { 1f, 0f, -1f, 0f }, 0)]            // two sideways faces score 0 each: the first
    public void The_face_the_cat_faces_most_directly_is_grabbed_and_ties_go_to_the_first(float[] normals, int expected)
    {
        var hits = new List<RaycastHit>();
        for (int i = 0; i < normals.Length; i += 2) hits.Add(Face(normals[i], normals[i + 1]));
        Assert.Equal(expected, ClimbRanking.MostFacing(Vector3.UnitZ, hits));
    }

    [Fact]
    public void A_face_turned_away_still_beats_nothing_but_no_face_gives_none()
    {
        Assert.Equal(-1, ClimbRanking.MostFacing(Vector3.UnitZ, []));
        // Facing the same way as the cat scores -1, which does not beat the starting -1.
        Assert.Equal(-1, ClimbRanking.MostFacing(Vector3.UnitZ, [Face(0, 1)]));
    }

    [Theory]
    [InlineData(new[] { 0.2f, 0.9f, 0.5f }, 1)]
    [InlineData(new[] { 0.9f, 0.9f, 0.5f }, 0)] // equal factors: the earlier, as a stable sort leaves it
    [InlineData(new[] { 0.1f, 0.5f, 0.5f }, 1)]
    public void Candidates_rank_by_descending_factor_with_the_earlier_of_equals_first(float[] factors, int expected)
    {
        var list = factors.Select(f => new ClimbablePoint(default, default, f)).ToList();
        Assert.Same(list[expected], ClimbRanking.Best(list));
        Assert.Null(ClimbRanking.Best([]));
    }
}
