using System.Numerics;
using Ledgecat.Engine;

namespace Kelvaro.Components;

/// <summary>
/// The point the follow camera orbits. It starts as a child of the character (so designers place
/// it at head height), then detaches so the character's turns do not swing the camera; from then
/// on it only follows the character's position at a fixed world offset.
/// </summary>
public class CameraTargetFollow : MonoBehaviour
{
    /// <summary>When the target moves; after the frame gives the smoothest picture at a fixed gameplay step.</summary>
    public UpdateMode updateMode = UpdateMode.AfterFrame;

    [SerializeField] private Transform? _follow;
    [SerializeField] private Vector3 _offset;

    /// <summary>The object followed (the original parent), or none.</summary>
    public Transform? Follow => _follow;

    /// <summary>World offset from the followed object, in metres.</summary>
    public Vector3 Offset => _offset;

    protected override void Awake()
    {
        _follow = transform.parent;
        _offset = transform.localPosition;
        transform.SetParent(null, worldPositionStays: true);
    }

    protected override void FixedUpdate()
    {
        if (updateMode == UpdateMode.PhysicsStep) Snap();
    }

    protected override void LateUpdate()
    {
        if (updateMode == UpdateMode.AfterFrame) Snap();
    }

    /// <summary>Moves the target onto the followed object plus the offset at once.</summary>
    public void Snap()
    {
        if (EngineObject.Exists(_follow)) transform.position = _follow!.position + _offset;
    }
}
