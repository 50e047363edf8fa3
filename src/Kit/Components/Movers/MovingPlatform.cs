using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;
using Kelvaro.Abilities;
using Ledgecat.Engine.Scenes;

namespace Kelvaro.Components;

/// <summary>
/// Carries its object back and forth between where it starts and <see cref="travel"/> beyond, at a
/// steady <see cref="speed"/>, easing into each turn. Kinematic: it sets its pose and its colliders
/// follow. It moves in Update before the player controllers, so a cat hanging on it reads this
/// frame's pose.
/// </summary>
public class MovingPlatform : MonoBehaviour, ISceneDataCheck
{
    /// <summary>From the start to the far end, in the parent's space (world for a root object), m.</summary>
    public Vector3 travel = new(4f, 0f, 0f);

    /// <summary>Cruising speed between the turns, m/s.</summary>
    public float speed = 1f;

    /// <summary>Time to slow from cruising speed to a stop at each end (and to speed up again), s.</summary>
    public float turnTime = 0.5f;

    /// <summary>A speed and turn time the travel can be worked out from.</summary>
    public SceneDataProblem? CheckSceneData() =>
        SceneDataRules.NotNegative(nameof(speed), speed, "m/s")
        ?? SceneDataRules.NotNegative(nameof(turnTime), turnTime, "s")
        ?? SceneDataRules.Finite(nameof(travel) + ".x", travel.X, "m")
        ?? SceneDataRules.Finite(nameof(travel) + ".y", travel.Y, "m")
        ?? SceneDataRules.Finite(nameof(travel) + ".z", travel.Z, "m");

    private Vector3 _start;
    private float _time;
    private Vector3 _velocity;

    /// <summary>Where the platform starts, in the parent's space.</summary>
    public Vector3 StartPosition => _start;

    /// <summary>The far end, in the parent's space.</summary>
    public Vector3 EndPosition => _start + travel;

    /// <summary>This frame's movement divided by the frame time, in the parent's space, m/s.</summary>
    public Vector3 Velocity => _velocity;

    /// <summary>Creates the platform; its frame order is registered with the kit's.</summary>
    public MovingPlatform() => KitExecutionOrder.Apply();

    protected override void Awake() => _start = transform.localPosition;

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (dt <= 0f) return;
        _time += dt;
        Vector3 before = transform.localPosition;
        Vector3 now = PositionAt(_time);
        transform.localPosition = now;
        _velocity = (now - before) / dt;
        // Climb probes run later this frame; they should hit the collider where it now is.
        Physics.SyncTransforms();
    }

    /// <summary>The pose <paramref name="seconds"/> after the start: one leg out, one back, repeating.</summary>
    public Vector3 PositionAt(float seconds)
    {
        float length = travel.Length();
        if (length <= 0f || speed <= 0f) return _start;
        float ramp = Math.Clamp(turnTime, 0f, length / speed);
        float leg = length / speed + ramp;
        float phase = seconds % (2f * leg);
        float along = phase < leg ? Along(phase, leg, ramp, length) : length - Along(phase - leg, leg, ramp, length);
        return _start + travel * (along / length);
    }

    // Distance covered after t seconds of a leg: constant acceleration for ramp seconds, cruise, then the mirror.
    private float Along(float t, float leg, float ramp, float length)
    {
        if (ramp <= 0f) return speed * t;
        if (t < ramp) return speed * t * t / (2f * ramp);
        if (t < leg - ramp) return speed * ramp / 2f + speed * (t - ramp);
        float left = leg - t;
        return length - speed * left * left / (2f * ramp);
    }
}
