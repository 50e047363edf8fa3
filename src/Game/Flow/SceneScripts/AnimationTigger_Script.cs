using Ledgecat.Engine;
using Ledgecat.Engine.Physics;
using Ledgecat.Engine.Tweening;

/// <summary>Restarts the tween on <see cref="AnimatedObject"/> from its beginning when the player
/// walks into this trigger volume. Leaving does nothing.</summary>
public class AnimationTigger_Script : MonoBehaviour
{
    /// <summary>The object carrying the tween.</summary>
    public GameObject? AnimatedObject;

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || !Exists(AnimatedObject)) return;
        foreach (var tween in AnimatedObject.GetComponents<TweenAnimation>()) tween.Restart();
    }
}
