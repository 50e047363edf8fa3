using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Kelvaro.Abilities;

/// <summary>
/// A grab volume on one side of a block: a trigger the character stands in, with a standing spot and
/// a target for each paw. Grabbing it unfreezes its block and switches on a collider that stands for
/// the character (on a layer the player does not collide with), so a pulled block stops before the
/// character backs into something.
/// </summary>
public class GrabTrigger : MonoBehaviour, IDraggable
{
    /// <summary>Where the character stands while dragging (position and rotation).</summary>
    public Transform? targetCharacterTransform;
    /// <summary>Right paw target.</summary>
    public Transform? rightIK;
    /// <summary>Left paw target.</summary>
    public Transform? leftIK;
    /// <summary>A collider of the block's assembly, enabled only while the block is dragged.</summary>
    public Collider? characterRefCollider;

    private DraggableObject? _block;

    /// <summary>The standing spot.</summary>
    public Transform? Target => targetCharacterTransform;

    /// <summary>The block this volume belongs to; null when no parent carries one.</summary>
    public DraggableObject? Block => _block;

    /// <summary>Finds the block among the parents and switches the character's stand-in collider off.</summary>
    protected override void Awake()
    {
        _block = GetComponentInParent<DraggableObject>();
        if (_block is null) Log.Error($"{name}: a grab volume needs a DraggableObject among its parents; it drags nothing.");
        if (characterRefCollider is null) return;
        characterRefCollider.enabled = false;
        // The stand-in fills the character's place: the character must pass through it, the world not.
        int layer = characterRefCollider.gameObject.layer;
        if (_block is not null && layer == _block.gameObject.layer)
            Log.Error($"{name}: the character's stand-in shares the block's layer; the player would walk through every block on it, so it stays solid to the player.");
        else
            Physics.IgnoreLayerCollision(Layers.Player, layer);
    }

    /// <inheritdoc/>
    public virtual void StartDrag()
    {
        _block?.EnablePhysics();
        if (characterRefCollider is not null) characterRefCollider.enabled = true;
    }

    /// <inheritdoc/>
    public virtual void StopDrag()
    {
        _block?.DisablePhysics();
        if (characterRefCollider is not null) characterRefCollider.enabled = false;
    }

    /// <inheritdoc/>
    public virtual bool Move(Vector3 velocity) => _block?.Move(velocity) ?? false;

    /// <inheritdoc/>
    public virtual Transform? GetLeftHandTarget() => leftIK;

    /// <inheritdoc/>
    public virtual Transform? GetRightHandTarget() => rightIK;

    /// <inheritdoc/>
    public virtual Transform? GetTarget() => targetCharacterTransform;

    /// <summary>Unfreezes the block when <paramref name="pushing"/>, freezes it otherwise.</summary>
    public void SetPushState(bool pushing)
    {
        if (_block is null) return;
        if (pushing) _block.EnablePhysics();
        else _block.DisablePhysics();
    }
}
