using System.Numerics;

namespace Ledgecat.Engine.Tweening;

/// <summary>
/// A tween attached to an object: it moves, turns or scales the object from the pose it had when
/// the tween first started by <see cref="by"/> over <see cref="duration"/> seconds along
/// <see cref="ease"/>. Each repetition starts again from that pose. <see cref="Restart"/> plays
/// it again from its beginning, whatever it was doing.
/// </summary>
public class TweenAnimation : MonoBehaviour
{
    /// <summary>What is animated.</summary>
    public TweenKind kind = TweenKind.Rotate;

    /// <summary>The change over one repetition (see <see cref="TweenKind"/>).</summary>
    public Vector3 by;

    /// <summary>Seconds per repetition.</summary>
    public float duration = 1f;

    /// <summary>The curve of each repetition.</summary>
    public Ease ease = Ease.Linear;

    /// <summary>Repetitions; -1 repeats without end.</summary>
    public int loops = 1;

    /// <summary>Plays when the object first becomes active; false waits for <see cref="Restart"/>.</summary>
    public bool autoPlay = true;

    /// <summary>Counts real time instead of scaled time (keeps going while the game is paused).</summary>
    public bool ignoreTimeScale;

    Vector3 _startPosition;
    Quaternion _startRotation;
    Vector3 _startScale;
    bool _hasStart;
    float _elapsed;
    int _done;

    /// <summary>True while the tween runs.</summary>
    public bool isPlaying { get; private set; }

    /// <summary>Repetitions finished since the last start.</summary>
    public int completedLoops => _done;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (autoPlay && !isPlaying && _done == 0) Restart();
    }

    /// <summary>Puts the object back at the tween's start pose and plays from the beginning.</summary>
    public void Restart()
    {
        if (!_hasStart)
        {
            _startPosition = transform.localPosition;
            _startRotation = transform.localRotation;
            _startScale = transform.localScale;
            _hasStart = true;
        }
        _elapsed = 0f;
        _done = 0;
        isPlaying = true;
        Apply(0f);
    }

    /// <summary>Stops where it is.</summary>
    public void Pause() => isPlaying = false;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!isPlaying) return;
        _elapsed += ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        float length = MathF.Max(duration, 1e-4f);
        while (_elapsed >= length)
        {
            _elapsed -= length;
            _done++;
            if (loops >= 0 && _done >= loops)
            {
                isPlaying = false;
                Apply(1f);
                return;
            }
        }
        Apply(_elapsed / length);
    }

    void Apply(float progress)
    {
        float k = EaseCurves.Evaluate(ease, progress);
        switch (kind)
        {
            case TweenKind.Rotate:
                var r = by * (k * MathF.PI / 180f);
                var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, r.X)
                    * Quaternion.CreateFromAxisAngle(Vector3.UnitY, r.Y)
                    * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, r.Z);
                // About the object's own axes: the turn comes first, then the start rotation.
                transform.localRotation = Quaternion.Normalize(_startRotation * turn);
                break;
            case TweenKind.Move:
                transform.localPosition = _startPosition + by * k;
                break;
            case TweenKind.Scale:
                transform.localScale = _startScale * Vector3.Lerp(Vector3.One, by, k);
                break;
        }
    }
}
