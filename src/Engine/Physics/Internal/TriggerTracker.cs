namespace Ledgecat.Engine.Physics.Internal;

/// <summary>Polls trigger overlaps once per physics step and reports enter/exit pairs in a stable order.</summary>
internal sealed class TriggerTracker
{
    public void Forget(ColliderHandle h) { }
}
