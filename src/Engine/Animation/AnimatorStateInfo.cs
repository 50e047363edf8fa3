namespace Ledgecat.Engine.Animation;

/// <summary>What a layer plays: a snapshot of one state instance.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(int fullPathHash, int shortNameHash, int pathHash, int tagHash, float normalizedTime,
        float length, float speed, float speedMultiplier, bool loop)
    {
        this.fullPathHash = fullPathHash;
        this.shortNameHash = shortNameHash;
        this.pathHash = pathHash;
        this.tagHash = tagHash;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.speed = speed;
        this.speedMultiplier = speedMultiplier;
        this.loop = loop;
    }

    /// <summary>Hash of "Layer.Sub.State".</summary>
    public int fullPathHash { get; }

    /// <summary>Hash of the state's short name.</summary>
    public int shortNameHash { get; }

    /// <summary>Hash of the path inside the layer ("Sub.State").</summary>
    public int pathHash { get; }

    /// <summary>Hash of the state's tag.</summary>
    public int tagHash { get; }

    /// <summary>Plays so far ÷ one play, never wrapped or clamped: 2.3 is 30 % into the third loop (or 1.3 lengths past a one-shot's end).</summary>
    public float normalizedTime { get; }

    /// <summary>Duration of one play at the state's speed, seconds.</summary>
    public float length { get; }

    /// <summary>The state's speed factor.</summary>
    public float speed { get; }

    /// <summary>Value of the state's speed parameter (1 without one).</summary>
    public float speedMultiplier { get; }

    /// <summary>Whether the motion loops.</summary>
    public bool loop { get; }

    /// <summary>True when this is a real state (false for the empty info of a layer with no next state).</summary>
    public bool isValid => fullPathHash != 0;

    /// <summary>True when <paramref name="name"/> is the state's short name, its "Sub.State" path or its "Layer.Sub.State" path.</summary>
    public bool IsName(string name)
    {
        if (!isValid) return false;
        int h = AnimatorHash.Compute(name);
        return h == fullPathHash || h == pathHash || h == shortNameHash;
    }

    /// <summary>True when the state's tag is <paramref name="tag"/>.</summary>
    public bool IsTag(string tag) => isValid && AnimatorHash.Compute(tag) == tagHash;
}
