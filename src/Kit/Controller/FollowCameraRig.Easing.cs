using System.Numerics;
using Ledgecat.Engine;

namespace Kelvaro.Controller;

public partial class FollowCameraRig
{
    /// <summary>Yaw either side of the arm at which walls about to come between are looked for, degrees (0: none).</summary>
    public float whiskerAngle = 20f;

    /// <summary>How much a wall seen by the widest side probe draws the camera in, 0 (not at all) to 1 (all the way).</summary>
    public float whiskerWeight = 0.5f;

    /// <summary>Smoothing time of the camera easing in ahead of a wall, seconds.</summary>
    public float pullInTime = 0.08f;

    private const int WhiskersASide = 3;
    private float _pullVelocity;

    /// <summary>
    /// The arm's length this frame (at most <paramref name="arm"/>, metres): eased towards the shortest of the straight probe and the side probes, never
    /// past the straight probe's free distance, so the camera can ease in early but never sits behind a wall.
    /// </summary>
    private float EasedDistance(Vector3 pivot, Vector3 back, float arm, float deltaTime)
    {
        float hard = MathF.Min(MathF.Max(minDistance, ProbeFreeDistance(pivot, back, arm)), arm);
        if (_currentDistance < 0f)
        {
            _pullVelocity = 0f;
            return hard;
        }
        float wanted = MathF.Min(hard, AheadDistance(pivot, back, arm));
        float current = _currentDistance;
        if (wanted < current)
        {
            current = Mathf.SmoothDamp(current, wanted, ref _pullVelocity, pullInTime, float.PositiveInfinity, deltaTime);
        }
        else
        {
            _pullVelocity = 0f;
            current = Mathf.MoveTowards(current, wanted, returnSpeed * deltaTime);
        }
        if (current > hard)
        {
            current = hard; // a wall came between unseen: in front of it at once
            _pullVelocity = 0f;
        }
        return current;
    }

    // The arm length the side probes ask for. Three a side, out to the whisker angle: a wall just off the arm
    // draws the camera all the way in, one at the widest probe only by the whisker weight.
    private float AheadDistance(Vector3 pivot, Vector3 back, float arm)
    {
        if (whiskerAngle <= 0f || whiskerWeight <= 0f) return arm;
        float wanted = arm;
        for (int k = 1; k <= WhiskersASide; k++)
        {
            float weight = 1f - (k - 1f) / (WhiskersASide - 1f) * (1f - Math.Clamp(whiskerWeight, 0f, 1f));
            float angle = whiskerAngle * k / WhiskersASide * Mathf.Deg2Rad;
            for (int side = -1; side <= 1; side += 2)
            {
                Vector3 dir = Vector3.Transform(back, Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * angle));
                float free = MathF.Max(minDistance, ProbeFreeDistance(pivot, dir, arm));
                wanted = MathF.Min(wanted, arm + (free - arm) * weight);
            }
        }
        return wanted;
    }
}
