namespace Kelvaro.Components;

/// <summary>When a <see cref="CameraTargetFollow"/> moves to its followed object.</summary>
public enum UpdateMode
{
    /// <summary>Every physics step.</summary>
    PhysicsStep = 0,

    /// <summary>Every frame, after all other updates.</summary>
    AfterFrame = 1,
}
