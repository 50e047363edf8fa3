using Kelvaro.Abilities;

namespace Ledgecat.Kit.Tests.Controller;

/// <summary>An always-ready ability that records the one-shot and held actions it sees each update.</summary>
public sealed class ActionWatcher : AbstractAbility
{
    public readonly List<string> seen = new();

    public override bool ReadyToRun() => true;
    public override void OnStartAbility() { }
    public override void UpdateAbility()
    {
        CharacterActions a = _action;
        seen.Add($"jump={a.jump} drop={a.drop} zoom={a.zoom} crouch={a.crouch} move={a.move.X:0.##},{a.move.Y:0.##}");
    }
}
