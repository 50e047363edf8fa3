namespace Kelvaro.Abilities;

/// <summary>What the walk input does to <see cref="Locomotion"/>.</summary>
public enum MovementStyle
{
    /// <summary>Run by default, walk while held.</summary>
    HoldToWalk = 0,
    /// <summary>Walk by default, run while held.</summary>
    HoldToRun = 1,
    /// <summary>Always run.</summary>
    DoNothing = 2,
}
