using Ledgecat.Engine.Animation;

namespace Ledgecat.Content.Animation;

/// <summary>Every clip of the cat, built once. Names are the clips' own; the controller maps them to states.</summary>
public static partial class CatClips
{
    private static Dictionary<string, AnimationClip>? s_clips;

    /// <summary>All clips by name.</summary>
    public static IReadOnlyDictionary<string, AnimationClip> All => s_clips ??= Build();

    /// <summary>The clip named <paramref name="name"/>.</summary>
    public static AnimationClip Get(string name) => All[name];

    private static Dictionary<string, AnimationClip> Build()
    {
        var d = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        void Put(AnimationClip c) => d.Add(c.name, c);
        AddGround(Put);
        AddAir(Put);
        AddWall(Put);
        AddVault(Put);
        AddHanging(Put);
        AddLedgeMoves(Put);
        AddCorners(Put);
        AddLadder(Put);
        return d;
    }
}
