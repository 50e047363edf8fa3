using System.Numerics;
using Ledgecat.Engine;

namespace Ledgecat.Content.Cat;

/// <summary>
/// Secondary motion of the tail: each segment is a damped angular spring (pitch and yaw) laid over the
/// clip's pose, pushed by the body's acceleration and turning, softer towards the tip so the swing travels
/// down the tail. Running lifts the base and curls the tip.
/// </summary>
internal sealed class TailSpring
{
    private const float MaxBend = 30f;
    private readonly BoneOffset[] _bones;
    private readonly Vector2[] _angle, _speed;
    private float _lift;

    // Run lift per segment, degrees at full speed: the base rises, the tip hooks over (up is +pitch).
    private static readonly float[] s_liftShape = [34f, 12f, 4f, -4f, -10f, -14f];

    public TailSpring(Transform[] bones)
    {
        _bones = new BoneOffset[bones.Length];
        for (int i = 0; i < bones.Length; i++) _bones[i] = new BoneOffset(bones[i]);
        _angle = new Vector2[bones.Length];
        _speed = new Vector2[bones.Length];
    }

    /// <summary>How far the run lift has come in, 0..1.</summary>
    public float lift => _lift;

    /// <summary>Bend of segment <paramref name="i"/> off the clip's pose, degrees (x pitch up, y yaw to the cat's left).</summary>
    public Vector2 Bend(int i) => _angle[i];

    /// <summary>Advances the springs by <paramref name="dt"/> and lays them over the tail's pose.</summary>
    public void Step(float dt, in BodyMotion body)
    {
        if (dt > 0f)
        {
            bool grounded = MathF.Abs(body.velocity.Y) < 1.5f;
            float running = grounded ? SmoothStep(1.5f, 5f, body.groundSpeed) : _lift;
            _lift += (running - _lift) * (1f - MathF.Exp(-3f * dt));
            Vector3 a = body.localAcceleration;
            int n = _bones.Length;
            // Two half steps keep the stiff base segments stable at 60 Hz.
            float h = dt * 0.5f;
            for (int i = 0; i < n; i++)
            {
                float w = (i + 1) / (float)n;
                // The tail is thrown against the acceleration: up and back on braking, down on a jump, away sideways.
                float pitch = Math.Clamp(-((a.Y * 0.6f) + (a.Z * 0.35f)) * 0.55f * w, -20f, 20f) + (s_liftShape[Math.Min(i, s_liftShape.Length - 1)] * _lift);
                float yaw = Math.Clamp((a.X * 0.7f * w) - (body.yawRate * 0.03f * w), -22f, 22f);
                var target = new Vector2(pitch, yaw);
                float k = float.Lerp(160f, 60f, w);
                float c = 2f * 0.42f * MathF.Sqrt(k);
                for (int s = 0; s < 2; s++)
                {
                    _speed[i] += ((k * (target - _angle[i])) - (c * _speed[i])) * h;
                    _angle[i] = Vector2.Clamp(_angle[i] + (_speed[i] * h), new Vector2(-MaxBend), new Vector2(MaxBend));
                }
            }
        }
        for (int i = 0; i < _bones.Length; i++)
            _bones[i].Apply(Quaternion.Euler(_angle[i].X, _angle[i].Y, 0f));
    }

    private static float SmoothStep(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
