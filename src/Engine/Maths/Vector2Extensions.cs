/*
 * Adds lower-case constants and movement helpers to Vector2: the first extension block holds
 * members called on the type, the second properties read from a value. Nothing is stored here, so
 * SmoothDamp's velocity belongs to the caller, who passes the same variable again each step. The
 * short SmoothDamp overload calls the full one with no speed limit and Time.deltaTime.
 */
using System.Numerics;

namespace Ledgecat.Engine;

/// <summary>Game-maths members on <see cref="Vector2"/> (stick vectors are (right, forward)).</summary>
public static class Vector2Extensions
{
    extension(Vector2)
    {
        public static Vector2 zero => Vector2.Zero;
        public static Vector2 one => Vector2.One;
        public static Vector2 up => Vector2.UnitY;
        public static Vector2 down => -Vector2.UnitY;
        public static Vector2 right => Vector2.UnitX;
        public static Vector2 left => -Vector2.UnitX;

        public static Vector2 LerpClamped(Vector2 a, Vector2 b, float t) => a + (b - a) * Mathf.Clamp01(t);

        public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
        {
            Vector2 d = target - current;
            float sq = d.LengthSquared();
            // The sign test matters because squaring hides it: a negative step moves away from the
            // target instead of snapping to it. From (0,0) to (3,4), a step of 2 gives (1.2,1.6)
            // and a step of 5 gives the target.
            if (sq == 0f || (maxDistanceDelta >= 0f && sq <= maxDistanceDelta * maxDistanceDelta)) return target;
            return current + d / MathF.Sqrt(sq) * maxDistanceDelta;
        }

        public static Vector2 ClampMagnitude(Vector2 v, float maxLength)
        {
            float sq = v.LengthSquared();
            return sq > maxLength * maxLength ? v / MathF.Sqrt(sq) * maxLength : v;
        }

        public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity,
            float smoothTime, float maxSpeed, float deltaTime)
        {
            // The speed limit applies to the whole vector, not to each axis.
            smoothTime = MathF.Max(0.0001f, smoothTime);
            float omega = 2f / smoothTime;
            float x = omega * deltaTime;
            // Approximates e^-x without calling Exp; x = 0.4 gives about 0.6703.
            float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
            Vector2 change = Vector2.ClampMagnitude(current - target, maxSpeed * smoothTime);
            Vector2 originalTo = target;
            // The working target sits at most maxSpeed * smoothTime away; originalTo keeps the
            // real one for the overshoot test.
            target = current - change;
            Vector2 temp = (currentVelocity + omega * change) * deltaTime;
            currentVelocity = (currentVelocity - omega * temp) * exp;
            Vector2 output = target + (change + temp) * exp;
            if (Vector2.Dot(originalTo - current, output - originalTo) > 0f)
            {
                output = originalTo;
                currentVelocity = (output - originalTo) / deltaTime;
            }
            return output;
        }

        public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime)
            => Vector2.SmoothDamp(current, target, ref currentVelocity, smoothTime, float.PositiveInfinity, Time.deltaTime);
    }

    extension(Vector2 v)
    {
        public Vector2 normalized
        {
            get
            {
                float len = v.Length();
                // Tiny vectors give zero instead of a division by almost nothing, so callers must
                // expect a zero direction.
                return len > 1e-5f ? v / len : Vector2.Zero;
            }
        }

        public float magnitude => v.Length();
        public float sqrMagnitude => v.LengthSquared();
    }
}
