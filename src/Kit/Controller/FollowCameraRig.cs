using System.Numerics;
using Ledgecat.Engine;

namespace Kelvaro.Controller;

/// <summary>
/// The follow camera: sits behind the camera target along the target's rotation (which the player
/// controller orbits), tilted down by <see cref="viewPitch"/> so it looks at the cat from a little
/// above with the ground ahead in view. It follows height changes with a short bounded lag, so a
/// jump reads as the cat rising rather than the world dropping. A sphere probe from the target
/// towards the camera keeps the camera in front of any wall; probes a little to either side see a
/// wall coming between before it does, so the camera eases in round it rather than jumping, and
/// it eases back out once the view clears.
/// </summary>
public partial class FollowCameraRig : MonoBehaviour
{
    /// <summary>The object orbited (the character's camera target).</summary>
    public Transform? target;

    /// <summary>Distance behind the target when nothing is in the way, metres.</summary>
    public float distance = 5.5f;

    /// <summary>Offset of the orbit centre from the target, in the target's axes, metres.</summary>
    public Vector3 shoulderOffset = Vector3.Zero;

    /// <summary>Downward tilt added to the orbit's pitch for the camera arm and view, degrees.</summary>
    public float viewPitch = 12f;

    /// <summary>Smoothing time of the camera's height following the target, seconds (0: rigid).</summary>
    public float verticalSmoothTime = 0.2f;

    /// <summary>Largest height the camera lags behind the target, metres.</summary>
    public float maxVerticalLag = 0.75f;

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
    private float _lag;
    private float _lagVelocity;
    private bool _placed;
    private float _lastWantedY;

    /// <summary>Distance from the orbit centre to the camera this frame, metres.</summary>
    public float CurrentDistance => _currentDistance;

    protected override void Awake() => PlayerUpdateOrder.Ensure();

    protected override void LateUpdate() => UpdateRig(Time.unscaledDeltaTime);

    /// <summary>Places the camera for this frame; <paramref name="deltaTime"/> in seconds.</summary>
    public void UpdateRig(float deltaTime)
    {
        if (!EngineObject.Exists(target)) return;
        Quaternion orbit = target!.rotation;
        Quaternion rotation = Quaternion.Normalize(orbit * Quaternion.Euler(viewPitch, 0f, 0f));
        Vector3 pivot = LaggedPivot(target.position + orbit * shoulderOffset, deltaTime);
        Vector3 back = rotation * new Vector3(0f, 0f, -1f);

        _currentDistance = EasedDistance(pivot, back, WantedDistance(), deltaTime);

        transform.SetPositionAndRotation(pivot + back * _currentDistance, rotation);
    }

    /// <summary>
    /// The orbit centre with its height eased towards the target's, at most
    /// <see cref="maxVerticalLag"/> behind; snapped when the lag would start the probe inside a wall.
    /// </summary>
    private Vector3 LaggedPivot(Vector3 wanted, float deltaTime)
    {
        if (!_placed || verticalSmoothTime <= 0f)
        {
            _placed = true;
            _lastWantedY = wanted.Y;
            _lag = 0f;
            _lagVelocity = 0f;
            return wanted;
        }
        // Only the height trails; the lag is how far the smoothed height is from the target's.
        float previousY = _lastWantedY + _lag;
        _lag = Mathf.SmoothDamp(previousY, wanted.Y, ref _lagVelocity, verticalSmoothTime, float.PositiveInfinity, deltaTime) - wanted.Y;
        _lag = Math.Clamp(_lag, -maxVerticalLag, maxVerticalLag);
        _lastWantedY = wanted.Y;
        Vector3 pivot = new(wanted.X, wanted.Y + _lag, wanted.Z);
        if (MathF.Abs(_lag) > 0.01f && !PivotReachable(wanted, pivot))
        {
            _lag = 0f;
            _lagVelocity = 0f;
            return wanted;
        }
        return pivot;
    }
}
