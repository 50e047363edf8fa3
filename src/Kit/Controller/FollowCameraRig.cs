using System.Numerics;
using Ledgecat.Engine;

namespace Kelvaro.Controller;

/// <summary>
/// The follow camera: sits behind the camera target along the target's rotation (which the player
/// controller orbits) and looks the same way. A sphere probe from the target towards the camera
/// pulls the camera in front of any wall at once, and it eases back out once the view clears.
/// </summary>
public partial class FollowCameraRig : MonoBehaviour
{
    /// <summary>The object orbited (the character's camera target).</summary>
    public Transform? target;

    /// <summary>Distance behind the target when nothing is in the way, metres.</summary>
    public float distance = 4f;

    /// <summary>Offset of the orbit centre from the target, in the target's axes, metres.</summary>
    public Vector3 shoulderOffset = new(0f, 0.3f, 0f);

    /// <summary>Radius of the wall probe, metres; larger than the near clipping distance.</summary>
    public float probeRadius = 0.25f;

    /// <summary>Gap kept between the camera and a wall, metres.</summary>
    public float wallMargin = 0.1f;

    /// <summary>Closest the camera comes to the target, metres.</summary>
    public float minDistance = 0.4f;

    /// <summary>Speed at which the camera moves back out after an obstruction clears, m/s.</summary>
    public float returnSpeed = 5f;

    /// <summary>Layers that block the camera (the character's own layer excluded).</summary>
    public LayerMask collisionMask = ~LayerMask.GetMask("Player", "Ragdoll", "Trigger", "Ignore Raycast", "Camera");

    private float _currentDistance = -1f;

    /// <summary>Distance from the orbit centre to the camera this frame, metres.</summary>
    public float CurrentDistance => _currentDistance;

    protected override void Awake() => PlayerUpdateOrder.Ensure();

    protected override void LateUpdate() => UpdateRig(Time.unscaledDeltaTime);

    /// <summary>Places the camera for this frame; <paramref name="deltaTime"/> in seconds.</summary>
    public void UpdateRig(float deltaTime)
    {
        if (!EngineObject.Exists(target)) return;
        Quaternion rotation = target!.rotation;
        Vector3 pivot = target.position + rotation * shoulderOffset;
        Vector3 back = rotation * new Vector3(0f, 0f, -1f);

        float allowed = MathF.Max(minDistance, ProbeFreeDistance(pivot, back, distance));
        allowed = MathF.Min(allowed, distance);
        if (_currentDistance < 0f || allowed < _currentDistance) _currentDistance = allowed;
        else _currentDistance = Mathf.MoveTowards(_currentDistance, allowed, returnSpeed * deltaTime);

        transform.SetPositionAndRotation(pivot + back * _currentDistance, rotation);
    }
}
