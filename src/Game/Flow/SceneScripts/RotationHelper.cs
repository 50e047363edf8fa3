using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Tweening;

/// <summary>An endless spin about the object's own x axis: <see cref="rotation"/> degrees every
/// <see cref="duration"/> seconds, linear, each turn starting again from the first orientation.</summary>
public class RotationHelper : MonoBehaviour
{
    /// <summary>Seconds per turn.</summary>
    public float duration;

    /// <summary>Degrees per turn.</summary>
    public int rotation;

    /// <summary>The tween that spins the object.</summary>
    public TweenAnimation? spin { get; private set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        spin = gameObject.AddComponent<TweenAnimation>();
        spin.kind = TweenKind.Rotate;
        spin.by = new Vector3(rotation, 0f, 0f);
        spin.duration = duration;
        spin.ease = Ease.Linear;
        spin.loops = -1;
        spin.autoPlay = false;
        spin.Restart();
    }
}
