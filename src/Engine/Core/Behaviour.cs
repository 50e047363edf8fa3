namespace Ledgecat.Engine;

/// <summary>A scripted or engine component that runs while switched on (frame calls, events).</summary>
public abstract class Behaviour : SwitchableComponent
{
    /// <summary>Enabled and on an active object.</summary>
    public bool isActiveAndEnabled => Live;
}
