namespace Kelvaro.Debugging;

/// <summary>
/// What the player trace reads from a climbing ability: the climb state machine's current state. The trace
/// looks for it among the running abilities, so the "climb" field is null whenever no climb runs.
/// </summary>
public interface IClimbTraceSource
{
    /// <summary>Type name of the climb state machine's current state, or null while it has none.</summary>
    string? CurrentClimbStateName { get; }
}
