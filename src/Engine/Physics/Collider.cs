namespace Ledgecat.Engine.Physics;

/// <summary>A collision shape on an object. Trigger colliders report overlaps instead of colliding.</summary>
public abstract partial class Collider : Component
{
    private bool _enabled = true;

    /// <summary>Trigger colliders do not block; they raise enter/exit events.</summary>
    public bool isTrigger { get; set; }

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
