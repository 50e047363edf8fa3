/*
 * Supplies axis constants, projection, angle and smoothing helpers for Vector3, split into members
 * of the type and properties of a value. The methods are plain calculations on their arguments,
 * except that the short SmoothDamp reads Time.deltaTime and both overloads update the caller's
 * velocity. SignedAngle builds on Angle, and SmoothDamp on ClampMagnitude. Near-zero inputs to the
 * projections, Angle and normalized have fixed results instead of dividing by almost nothing.
 */
using System.Numerics;

namespace Ledgecat.Engine;

/// <summary>
/// Game-maths members on the System.Numerics types. Frame: y up, z forward, x right; a positive
/// yaw turns forward towards right. Rotations compose like the engine convention: (a * b) applies b first.
/// Note: the numerics type's own <c>Vector3.Lerp</c> is unclamped; use <c>LerpClamped</c> for a clamped one.
/// </summary>
public static class Vector3Extensions
{

    extension(Vector3)
    {
        public static Vector3 zero => Vector3.Zero;
        public static Vector3 one => Vector3.One;
        public static Vector3 up => Vector3.UnitY;
        public static Vector3 down => -Vector3.UnitY;
        public static Vector3 right => Vector3.UnitX;
        public static Vector3 left => -Vector3.UnitX;
        public static Vector3 forward => Vector3.UnitZ;
        public static Vector3 back => -Vector3.UnitZ;

        public static Vector3 LerpClamped(Vector3 a, Vector3 b, float t) => a + (b - a) * Mathf.Clamp01(t);

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
        {
            Vector3 d = target - current;
            float sq = d.LengthSquared();
            // A step that reaches the target returns it exactly, and sq == 0 must leave here
            // before the division below. From (0,0,0) to (0,0,5), a step of 2 gives (0,0,2) and a
            // step of -2 gives (0,0,-2).
            if (sq == 0f || (maxDistanceDelta >= 0f && sq <= maxDistanceDelta * maxDistanceDelta)) return target;
            return current + d / MathF.Sqrt(sq) * maxDistanceDelta;
        }

        // Dividing by the squared length means onNormal need not be of unit length: (3,4,0) onto
        // (0,2,0) is 8 / 4 = 2 times the normal, (0,4,0). A near-zero normal gives zero.
        public static Vector3 Project(Vector3 v, Vector3 onNormal)
        {
            float sq = onNormal.LengthSquared();
            return sq < 1e-15f ? Vector3.Zero : onNormal * (Vector3.Dot(v, onNormal) / sq);
        }

        public static Vector3 ProjectOnPlane(Vector3 v, Vector3 planeNormal)
        {
            float sq = planeNormal.LengthSquared();
            // With no usable normal there is no plane to flatten onto, so v comes back unchanged,
            // whereas Project returns zero.
            return sq < 1e-15f ? v : v - planeNormal * (Vector3.Dot(v, planeNormal) / sq);
        }

        /// <summary>Unsigned angle in degrees between two directions.</summary>
        public static float Angle(Vector3 from, Vector3 to)
        {
            float denom = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
            if (denom < 1e-15f) return 0f;
            // Rounding can push the cosine of parallel vectors just past 1, where Acos would
            // return NaN.
            float dot = Math.Clamp(Vector3.Dot(from, to) / denom, -1f, 1f);
            return MathF.Acos(dot) * Mathf.Rad2Deg;
        }

        /// <summary>Angle in degrees from <paramref name="from"/> to <paramref name="to"/>, signed about <paramref name="axis"/>.</summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
        {
            float angle = Vector3.Angle(from, to);
            float sign = MathF.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));
            // Parallel and opposite vectors have a zero cross product; counting that as positive
            // keeps 180 degrees from turning into 0. Forward to right about up is +90, and right
            // to forward is -90.
            return angle * (sign == 0f ? 1f : sign);
        }

        public static Vector3 ClampMagnitude(Vector3 v, float maxLength)
        {
            float sq = v.LengthSquared();
            return sq > maxLength * maxLength ? v / MathF.Sqrt(sq) * maxLength : v;
        }

        public static Vector3 Scale(Vector3 a, Vector3 b) => a * b;

        // Follows the target like a damped spring, carrying speed between steps in
        // currentVelocity. On one axis, from 10 towards 0 at rest with smoothTime 1 and deltaTime
        // 0.1: omega is 2, exp about 0.819, temp 2, so the output is about 9.83 and the velocity
        // about -3.28.
        public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity,
            float smoothTime, float maxSpeed, float deltaTime)
        {
            smoothTime = MathF.Max(0.0001f, smoothTime);
            float omega = 2f / smoothTime;
            float x = omega * deltaTime;
            float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
            Vector3 change = current - target;
            Vector3 originalTo = target;
            change = Vector3.ClampMagnitude(change, maxSpeed * smoothTime);
            target = current - change;
            Vector3 temp = (currentVelocity + omega * change) * deltaTime;
            currentVelocity = (currentVelocity - omega * temp) * exp;
            Vector3 output = target + (change + temp) * exp;
            // A positive dot product means the step went past the real target. The output then
            // snaps to it, and the difference below is zero, so the velocity is cleared too.
            if (Vector3.Dot(originalTo - current, output - originalTo) > 0f)
            {
                output = originalTo;
                currentVelocity = (output - originalTo) / deltaTime;
            }
            return output;
        }

        public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime)
            => Vector3.SmoothDamp(current, target, ref currentVelocity, smoothTime, float.PositiveInfinity, Time.deltaTime);
    }

    extension(Vector3 v)
    {
        public Vector3 normalized
        {
            get
            {
                float len = v.Length();
                return len > 1e-5f ? v / len : Vector3.Zero;
            }
        }

        public float magnitude => v.Length();
        public float sqrMagnitude => v.LengthSquared();
        /// <summary>The same vector with y set to 0 (on the ground plane).</summary>
        public Vector3 Flat => new(v.X, 0f, v.Z);
    }
}
