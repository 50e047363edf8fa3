namespace Ledgecat.Engine.Animation;

/// <summary>Kind of an animation controller parameter.</summary>
public enum AnimatorControllerParameterType
{
    /// <summary>A real number, set at once or damped.</summary>
    Float = 1,
    /// <summary>A whole number.</summary>
    Int = 3,
    /// <summary>A switch.</summary>
    Bool = 4,
    /// <summary>A switch that a transition consumes when it fires.</summary>
    Trigger = 9,
}
