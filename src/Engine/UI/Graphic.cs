namespace Ledgecat.Engine.UI;

/// <summary>Something a canvas draws in a <see cref="RectTransform"/>, and that pointers can hit.</summary>
public abstract class Graphic : MonoBehaviour
{
    RectTransform? _rect;

    /// <summary>Colour multiplied into what is drawn.</summary>
    public Color color = Color.white;

    /// <summary>Whether pointers stop at this graphic (and reach its handlers).</summary>
    public bool raycastTarget = true;

    /// <summary>Tint set by a <see cref="Selectable"/> for its hover/pressed/disabled state, multiplied into <see cref="color"/>.</summary>
    public Color stateTint { get; internal set; } = Color.white;

    /// <summary>The tint drawn now: eases towards <see cref="stateTint"/> (set by the owning control).</summary>
    public Color shownTint { get; internal set; } = Color.white;

    /// <summary>The control whose state this graphic shows, or null.</summary>
    public Selectable? owner { get; internal set; }

    /// <summary>The rectangle this graphic fills (added when missing).</summary>
    public RectTransform rectTransform
    {
        get
        {
            if (_rect is not null && !_rect.IsDestroyed) return _rect;
            _rect = GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
            return _rect;
        }
    }

    /// <summary>The colour drawn: <see cref="color"/> times <see cref="shownTint"/>.</summary>
    public Color drawColor => color * shownTint;

    /// <summary>Sets <see cref="color"/> (kept for code written against the common toolkit).</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha) => color = target;

    /// <inheritdoc/>
    protected override void Awake() => _ = rectTransform;

    /// <summary>True when a screen point (pixels, y up) lies on this graphic.</summary>
    public virtual bool Raycast(System.Numerics.Vector2 screenPoint) => rectTransform.GetScreenRect().Contains(screenPoint);
}
