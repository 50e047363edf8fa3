using System.Numerics;
using Ledgecat.Engine;

namespace Ledgecat.Content.Cat;

/// <summary>
/// How the cat's body moves, read from its transform after each frame: velocity, a smoothed acceleration
/// in the body's own frame and the turn rate. Read only: nothing here moves the cat.
/// </summary>
internal struct BodyMotion
{
    // Beyond this a frame's move is a teleport (respawn, snapping onto a ladder): start again from rest.
    private const float TeleportDistance = 1.5f;
    private const float MaxAcceleration = 40f;
    private const float Smoothing = 14f;

    private Vector3 _lastPosition;
    private float _lastYaw;
    private bool _started;

    /// <summary>World velocity, metres per second.</summary>
    public Vector3 velocity;

    /// <summary>Acceleration in the body's frame (x right, y up, z forward), smoothed over a few frames.</summary>
    public Vector3 localAcceleration;

    /// <summary>Turn rate about world up, degrees per second (positive turns right).</summary>
    public float yawRate;

    /// <summary>Speed over the ground, metres per second.</summary>
    public readonly float groundSpeed => new Vector2(velocity.X, velocity.Z).Length();

    /// <summary>Takes the body's pose at the end of a frame of <paramref name="dt"/> seconds.</summary>
    public void Step(Transform body, float dt)
    {
        Vector3 p = body.position;
        Vector3 f = body.forward;
        float yaw = MathF.Atan2(f.X, f.Z) * (180f / MathF.PI);
        if (!_started || Vector3.Distance(p, _lastPosition) > TeleportDistance)
        {
            _started = true;
            velocity = Vector3.Zero;
            localAcceleration = Vector3.Zero;
            yawRate = 0f;
        }
        else
        {
            Vector3 v = (p - _lastPosition) / dt;
            Vector3 a = (v - velocity) / dt;
            if (a.Length() > MaxAcceleration) a = Vector3.Normalize(a) * MaxAcceleration;
            Vector3 local = body.InverseTransformDirection(a);
            float k = 1f - MathF.Exp(-Smoothing * dt);
            localAcceleration += (local - localAcceleration) * k;
            velocity = v;
            float turn = yaw - _lastYaw;
            if (turn > 180f) turn -= 360f;
            if (turn < -180f) turn += 360f;
            yawRate += ((turn / dt) - yawRate) * k;
        }
        _lastPosition = p;
        _lastYaw = yaw;
    }
}
