using System.Numerics;
using Ledgecat.Engine;

namespace Ledgecat.Content.Cat;

/// <summary>
/// Blinks at seeded random moments (now and then twice in a row): the fur-coloured lids come down over the
/// eyes from the top and go back up. The lids are drawn only while they are closing or open again.
/// </summary>
internal sealed class EyeBlink
{
    private const float Duration = 0.16f;
    private readonly MeshRenderer[] _lids;
    private readonly Vector3[] _restPosition, _restScale, _up;
    private CatRandom _random;
    private float _wait, _phase = -1f;

    public EyeBlink(MeshRenderer[] lids, uint seed)
    {
        _lids = lids;
        _restPosition = new Vector3[lids.Length];
        _restScale = new Vector3[lids.Length];
        _up = new Vector3[lids.Length];
        for (int i = 0; i < lids.Length; i++)
        {
            Transform t = lids[i].transform;
            _restPosition[i] = t.localPosition;
            _restScale[i] = t.localScale;
            _up[i] = Vector3.Transform(Vector3.UnitY, t.localRotation);
        }
        _random = new CatRandom(seed);
        _wait = _random.Range(0.8f, 3f);
        Show(0f);
    }

    /// <summary>How closed the eyes are, 0 open .. 1 shut.</summary>
    public float closed { get; private set; }

    public void Step(float dt)
    {
        if (dt <= 0f) return;
        if (_phase < 0f)
        {
            _wait -= dt;
            if (_wait > 0f) return;
            _phase = 0f;
        }
        _phase += dt / Duration;
        if (_phase >= 1f)
        {
            _phase = -1f;
            // Mostly a few seconds apart; one blink in five is followed quickly by another.
            _wait = _random.Next() < 0.2f ? 0.12f : _random.Range(1.8f, 5.5f);
            Show(0f);
            return;
        }
        Show(MathF.Sin(MathF.PI * _phase));
    }

    private void Show(float amount)
    {
        closed = amount;
        for (int i = 0; i < _lids.Length; i++)
        {
            MeshRenderer lid = _lids[i];
            bool shown = amount > 0.02f;
            if (lid.enabled != shown) lid.enabled = shown;
            if (!shown) continue;
            // The lid's top edge stays at the top of the eye while it grows down over it.
            float h = _restScale[i].Y * amount;
            lid.transform.localPosition = _restPosition[i] + (_up[i] * ((_restScale[i].Y - h) * 0.5f));
            lid.transform.localScale = new Vector3(_restScale[i].X, h, _restScale[i].Z);
        }
    }
}
