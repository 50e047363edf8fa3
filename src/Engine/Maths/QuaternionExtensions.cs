/*
 * Extends the System.Numerics quaternion with rotations built from degrees, directions and bases,
 * stepping between rotations, and conversion back to Euler angles. The first extension block adds
 * static members and the vector operator to the type; the second adds properties to an instance.
 * LookRotation builds three perpendicular axes and hands them to FromBasis, while RotateTowards
 * measures with Angle and then calls SlerpClamped. Euler and eulerAngles share the same axis order
 * and must change together.
 */
using System.Numerics;

namespace Ledgecat.Engine;

/// <summary>Game-maths members on <see cref="Quaternion"/>: Euler angles in degrees (z, then x, then y), look rotations, q * v.</summary>
public static class QuaternionExtensions
{
    extension(Quaternion)
    {
        public static Quaternion identity => Quaternion.Identity;

        /// <summary>Rotates a vector (the engine's q * v).</summary>
        public static Vector3 operator *(Quaternion q, Vector3 v) => Vector3.Transform(v, q);

        /// <summary>Rotation from Euler angles in degrees, applied z, then x, then y.</summary>
        public static Quaternion Euler(float x, float y, float z)
        {
            Quaternion qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * Mathf.Deg2Rad);
            Quaternion qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * Mathf.Deg2Rad);
            Quaternion qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Mathf.Deg2Rad);
            // In a quaternion product the right-hand factor acts on the vector first, so z comes
            // first and y last. Reordering the factors would break eulerAngles.
            return qy * qx * qz;
        }

        public static Quaternion Euler(Vector3 euler) => Quaternion.Euler(euler.X, euler.Y, euler.Z);

        /// <summary>Rotation of <paramref name="angle"/> degrees about <paramref name="axis"/>.</summary>
        public static Quaternion AngleAxis(float angle, Vector3 axis)
        {
            float len = axis.Length();
            // CreateFromAxisAngle needs a unit axis; one too short to normalise gives no rotation.
            return len < 1e-8f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis / len, angle * Mathf.Deg2Rad);
        }

        /// <summary>Rotation whose forward (+z) looks along <paramref name="forward"/> with +y towards <paramref name="up"/>.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            float flen = forward.Length();
            // A near-zero direction has nothing to look along, so the result is identity.
            if (flen < 1e-6f) return Quaternion.Identity;
            Vector3 f = forward / flen;
            Vector3 r = Vector3.Cross(up, f);
            // The cross product vanishes when up is parallel to f, and also when up is zero.
            if (r.LengthSquared() < 1e-10f)
            {
                // Looking straight along up: pick any right that is perpendicular.
                r = Vector3.Cross(MathF.Abs(f.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX, f);
            }
            r = Vector3.Normalize(r);
            // Up is rebuilt from the other two axes, so the basis is perpendicular even when the
            // given up is tilted towards forward.
            Vector3 u = Vector3.Cross(f, r);
            return FromBasis(r, u, f);
        }

        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.UnitY);

        public static Quaternion FromToRotation(Vector3 from, Vector3 to)
        {
            Vector3 a = from.normalized, b = to.normalized;
            float dot = Vector3.Dot(a, b);
            if (dot > 0.999999f) return Quaternion.Identity;
            // Opposite directions have a zero cross product, so the axis is chosen instead:
            // perpendicular to a through X, or through Y when a lies along X. Half a turn about it
            // reaches b.
            if (dot < -0.999999f)
            {
                Vector3 axis = Vector3.Cross(Vector3.UnitX, a);
                if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(Vector3.UnitY, a);
                return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
            }
            Vector3 c = Vector3.Cross(a, b);
            // Adding 1 to the cosine yields the half-angle quaternion once normalised. From X to Y
            // gives (0, 0, 1, 1), which normalises to w = 0.7071, the cosine of 45 degrees.
            return Quaternion.Normalize(new Quaternion(c.X, c.Y, c.Z, 1f + dot));
        }

        /// <summary>Angle in degrees between two rotations.</summary>
        public static float Angle(Quaternion a, Quaternion b)
        {
            // q and -q are the same rotation, hence the absolute value; the cap at 1 keeps Acos
            // from returning NaN. Differences below about 0.16 degrees are reported as 0.
            float dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
            return dot > 0.999999f ? 0f : MathF.Acos(dot) * 2f * Mathf.Rad2Deg;
        }

        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
        {
            float angle = Quaternion.Angle(from, to);
            // Avoids dividing by zero, and snaps to the goal once Angle treats the two as equal.
            if (angle == 0f) return to;
            // With 90 degrees to go and a limit of 30, t is 1/3. A negative limit clamps to 0 and
            // stays at from.
            return Quaternion.SlerpClamped(from, to, MathF.Min(1f, maxDegreesDelta / angle));
        }

        public static Quaternion SlerpClamped(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, Mathf.Clamp01(t));

        /// <summary>Normalised linear blend, clamped.</summary>
        public static Quaternion LerpClamped(Quaternion a, Quaternion b, float t) => Quaternion.Lerp(a, b, Mathf.Clamp01(t));

        // Expects perpendicular unit axes, which become the columns of a rotation matrix.
        internal static Quaternion FromBasis(Vector3 r, Vector3 u, Vector3 f)
        {
            float m00 = r.X, m10 = r.Y, m20 = r.Z;
            float m01 = u.X, m11 = u.Y, m21 = u.Z;
            float m02 = f.X, m12 = f.Y, m22 = f.Z;
            float trace = m00 + m11 + m22;
            Quaternion q;
            // Each branch solves first for a component that is safely large, where s is four times
            // that component, then divides by s for the others. This avoids a tiny divisor: half a
            // turn about Y has trace -1 and takes the m11 branch, with s = 4 and y = 1.
            if (trace > 0f)
            {
                float s = MathF.Sqrt(trace + 1f) * 2f;
                q = new Quaternion((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
            }
            else if (m00 > m11 && m00 > m22)
            {
                float s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
                q = new Quaternion(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
            }
            else if (m11 > m22)
            {
                float s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
                q = new Quaternion((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
            }
            else
            {
                float s = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
                q = new Quaternion((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
            }
            return Quaternion.Normalize(q);
        }
    }

    extension(Quaternion q)
    {
        /// <summary>Euler angles in degrees (0..360), the inverse of <c>Quaternion.Euler</c>.</summary>
        public Vector3 eulerAngles
        {
            get
            {
                // The matrix formulas below hold only for unit length.
                Quaternion n = Quaternion.Normalize(q);
                float x = n.X, y = n.Y, z = n.Z, w = n.W;
                float m02 = 2f * (x * z + w * y);
                float m10 = 2f * (x * y + w * z);
                float m11 = 1f - 2f * (x * x + z * z);
                float m12 = 2f * (y * z - w * x);
                float m22 = 1f - 2f * (x * x + y * y);
                float ex, ey, ez;
                // m12 is minus the sine of the x angle, so this separates ordinary poses from
                // those pointing almost straight up or down.
                if (MathF.Abs(m12) < 0.999999f)
                {
                    // Asin stays within ±90 degrees, so the angles may differ from those given to
                    // Euler while describing the same rotation: (100, 0, 0) reads back as (80,
                    // 180, 180).
                    ex = MathF.Asin(-m12);
                    ey = MathF.Atan2(m02, m22);
                    ez = MathF.Atan2(m10, m11);
                }
                else
                {
                    float m00 = 1f - 2f * (y * y + z * z);
                    float m20 = 2f * (x * z - w * y);
                    // With x at ±90 degrees, y and z turn about the same line and cannot be told
                    // apart. z is fixed at 0 and y takes the whole turn: Euler(90, 30, 10) reads
                    // back as (90, 20, 0).
                    ex = m12 < 0f ? MathF.PI / 2f : -MathF.PI / 2f;
                    ey = MathF.Atan2(-m20, m00);
                    ez = 0f;
                }
                return new Vector3(Wrap360(ex * Mathf.Rad2Deg), Wrap360(ey * Mathf.Rad2Deg), Wrap360(ez * Mathf.Rad2Deg));
            }
        }

        public Quaternion normalized => Quaternion.Normalize(q);
    }


    private static float Wrap360(float degrees)
    {
        // The remainder keeps its sign, so -30 needs a turn added to become 330. Values within
        // rounding of a full turn become 0, so a tiny negative angle does not show as 360.
        float r = degrees % 360f;
        if (r < 0f) r += 360f;
        return r >= 359.9999f ? 0f : r;
    }
}
