namespace Ledgecat.Engine.Animation;

/// <summary>What a state plays: an <see cref="AnimationClip"/> or a <see cref="BlendTree"/>.</summary>
public abstract class Motion
{
    /// <summary>Asset name.</summary>
    public string name { get; protected init; } = "";

    /// <summary>Whether the motion repeats (a blend tree loops when its first clip loops).</summary>
    public abstract bool isLooping { get; }
}
