namespace Ledgecat.Engine.Animation;

/// <summary>A named event at a clip time; when playback passes it, components on the animator's object receive a message of that name.</summary>
public sealed class AnimationEvent
{
    /// <summary>Name of the message sent ("Footstep").</summary>
    public string functionName { get; set; } = "";

    /// <summary>Clip time of the event, seconds.</summary>
    public float time { get; set; }

    /// <summary>Free float argument.</summary>
    public float floatParameter { get; set; }

    /// <summary>Free int argument.</summary>
    public int intParameter { get; set; }

    /// <summary>Free string argument.</summary>
    public string stringParameter { get; set; } = "";

    /// <summary>The clip that raised the event and its blend weight at that moment (set when delivered).</summary>
    public AnimatorClipInfo animatorClipInfo { get; internal set; }

    /// <summary>The state that played the clip (set when delivered).</summary>
    public AnimatorStateInfo animatorStateInfo { get; internal set; }

    /// <summary>Copies the authored fields of <paramref name="source"/> into this delivery object.</summary>
    internal void CopyFrom(AnimationEvent source)
    {
        functionName = source.functionName;
        time = source.time;
        floatParameter = source.floatParameter;
        intParameter = source.intParameter;
        stringParameter = source.stringParameter;
    }
}
