namespace Ledgecat.Engine;

/// <summary>A component with its own on/off switch: behaviours, colliders and renderers.</summary>
public abstract class SwitchableComponent : Component
{
    private bool _enabled = true;

    /// <summary>Switched off, the component takes no part (no frame calls, no collisions, no drawing); switching fires the enable/disable events.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Refresh();
        }
    }

    internal override bool IsSelfEnabled => _enabled;
}
