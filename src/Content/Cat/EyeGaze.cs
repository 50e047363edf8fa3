using System.Numerics;
using Ledgecat.Engine;

namespace Ledgecat.Content.Cat;

/// <summary>
/// Where the eyes look: along the cat's travel when it moves (down when it falls), otherwise ahead with a
/// glance aside now and then. The irises, pupils and glints slide over the whites towards the look; with a
/// head share above 0 the head turns part of the way too (the selection screen's look-around).
/// </summary>
internal sealed class EyeGaze
{
    private const float ReachX = 0.022f, ReachY = 0.018f;
    private readonly Transform[] _eyeParts;
    private readonly Vector3[] _rest;
    private readonly Transform _head;
    private BoneOffset _headTurn;
    private CatRandom _random;
    private float _wait;
    private Vector2 _glance, _look, _turn;

    public EyeGaze(Transform head, Transform[] eyeParts, uint seed)
    {
        _head = head;
        _headTurn = new BoneOffset(head);
        _eyeParts = eyeParts;
        _rest = new Vector3[eyeParts.Length];
        for (int i = 0; i < eyeParts.Length; i++) _rest[i] = eyeParts[i].localPosition;
        _random = new CatRandom(seed);
        _wait = _random.Range(1f, 3f);
    }

    /// <summary>Share of the glance the head turns, 0..1 (0 in play: the head stays the clip's).</summary>
    public float headShare;

    /// <summary>Longer, wider glances, half of them at the camera.</summary>
    public bool lookAround;

    /// <summary>The eyes' offset over the whites, -1..1 on each axis (x to the cat's right, y up).</summary>
    public Vector2 look => _look;

    public void Step(float dt, Transform body, in BodyMotion motion)
    {
        if (dt > 0f)
        {
            NextGlance(dt, body);
            Vector2 target = _glance;
            Vector3 v = motion.velocity;
            if (v.Length() > 0.6f && !lookAround)
            {
                // Ahead along the travel: the eyes lead a turn and drop when the cat falls.
                Vector3 d = _head.InverseTransformDirection(Vector3.Normalize(v));
                target = new Vector2(d.X, d.Y * 0.8f);
            }
            target = Vector2.Clamp(target, new Vector2(-1f), new Vector2(1f));
            _look += (target - _look) * (1f - MathF.Exp(-14f * dt));
            _turn += ((target * headShare) - _turn) * (1f - MathF.Exp(-4f * dt));
        }
        for (int i = 0; i < _eyeParts.Length; i++)
            _eyeParts[i].localPosition = _rest[i] + new Vector3(_look.X * ReachX, _look.Y * ReachY, 0f);
        if (headShare > 0f) _headTurn.Apply(Quaternion.Euler(-_turn.Y * 30f, _turn.X * 50f, 0f));
    }

    private void NextGlance(float dt, Transform body)
    {
        _wait -= dt;
        if (_wait > 0f) return;
        if (lookAround)
        {
            _wait = _random.Range(1.2f, 3.2f);
            Camera? cam = Camera.main;
            if (cam is not null && _random.Next() < 0.5f)
            {
                Vector3 d = _head.InverseTransformDirection(Vector3.Normalize(cam.transform.position - _head.position));
                _glance = new Vector2(d.X, d.Y);
                return;
            }
            _glance = new Vector2(_random.Range(-0.9f, 0.9f), _random.Range(-0.4f, 0.6f));
            return;
        }
        // In play: mostly straight ahead, a short look aside every few seconds.
        bool aside = _random.Next() < 0.5f;
        _glance = aside ? new Vector2(_random.Range(-0.7f, 0.7f), _random.Range(-0.3f, 0.3f)) : Vector2.Zero;
        _wait = aside ? _random.Range(0.4f, 1f) : _random.Range(1.5f, 4f);
    }
}
