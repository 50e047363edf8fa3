using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Kelvaro.Abilities;

public partial class PushAbility
{
    /// <summary>The trigger volumes the character stands in, as last recorded (a volume may stand twice).</summary>
    public IReadOnlyList<Collider> TriggeredObjects => _triggeredObjs;

    // While dragging, and just after letting go, the list keeps what it had.
    private bool ListensToVolumes() => !IsAbilityRunning && !WithinRestartGuard();

    protected override void OnTriggerEnter(Collider other)
    {
        if (ListensToVolumes()) _triggeredObjs.Add(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (ListensToVolumes()) _triggeredObjs.Remove(other);
    }
}
