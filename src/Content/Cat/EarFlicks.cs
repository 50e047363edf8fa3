using System.Numerics;
using Ledgecat.Engine;

namespace Ledgecat.Content.Cat;

/// <summary>
/// The ears twitch now and then (one or both, a quick outward flick that settles) and lie back with speed,
/// laid over the clip's pose of the ear bones.
/// </summary>
internal sealed class EarFlicks
{
    private const float Duration = 0.35f;
    private BoneOffset _left, _right;
    private CatRandom _random;
    private float _wait, _phase = -1f, _back;
    private bool _flickLeft, _flickRight;

    public EarFlicks(Transform leftEar, Transform rightEar, uint seed)
    {
        _left = new BoneOffset(leftEar);
        _right = new BoneOffset(rightEar);
        _random = new CatRandom(seed);
        _wait = _random.Range(1f, 4f);
    }

    /// <summary>The flick's angle now, degrees (0 between flicks).</summary>
    public float flick { get; private set; }

    public void Step(float dt, in BodyMotion motion)
    {
        if (dt > 0f)
        {
            if (_phase < 0f && (_wait -= dt) <= 0f)
            {
                _phase = 0f;
                float pick = _random.Next();
                _flickLeft = pick < 0.6f;
                _flickRight = pick > 0.4f;
            }
            if (_phase >= 0f)
            {
                _phase += dt / Duration;
                if (_phase >= 1f)
                {
                    _phase = -1f;
                    _wait = _random.Range(1.5f, 5f);
                }
            }
            // A snap out and two smaller swings back: a damped wave over the flick.
            flick = _phase < 0f ? 0f : 26f * MathF.Sin(3f * MathF.PI * _phase) * (1f - _phase) * (1f - _phase);
            float back = Math.Clamp((motion.groundSpeed * 4f) + MathF.Max(0f, -motion.velocity.Y * 3f), 0f, 28f);
            _back += (back - _back) * (1f - MathF.Exp(-6f * dt));
        }
        float l = _flickLeft ? flick : 0f, r = _flickRight ? flick : 0f;
        _left.Apply(Quaternion.Euler(-_back - (0.3f * l), 0f, l));
        _right.Apply(Quaternion.Euler(-_back - (0.3f * r), 0f, -r));
    }
}
