namespace Ledgecat.Game.Options;

/// <summary>
/// One line of a settings page: its label, how its value reads, and the change a step makes
/// (−1 back, +1 on; a switch flips either way).
/// </summary>
public sealed record OptionRow(string Label, Func<PlayerOptions, string> Show, Action<PlayerOptions, int> Step, bool IsSwitch = false);
