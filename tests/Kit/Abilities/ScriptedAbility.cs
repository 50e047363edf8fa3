using Kelvaro.Abilities;

namespace Ledgecat.Kit.Tests.Abilities;

/// <summary>An ability whose readiness and self-stop are set by the test; it logs its calls.</summary>
public sealed class ScriptedAbility : AbstractAbility
{
    public bool ready;
    public bool stopInUpdate;
    public int readyCalls;
    public int updates;
    public string label = "";
    public List<string>? log;

    public override bool ReadyToRun()
    {
        readyCalls++;
        return ready;
    }

    public override void OnStartAbility() => log?.Add($"{label}.start");

    public override void UpdateAbility()
    {
        updates++;
        log?.Add($"{label}.update");
        if (stopInUpdate) StopAbility();
    }

    public override void OnStopAbility() => log?.Add($"{label}.stop");
}
