namespace Ledgecat.Engine.UI;

/// <summary>
/// A control that tints its target graphic by state: normal, hovered or focused, pressed, disabled. The tint
/// eases to the new state over <see cref="fadeDuration"/>; the pointer reaching it plays the UI tick.
/// </summary>
public abstract class Selectable : MonoBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    bool _interactable = true;

    /// <summary>The graphic tinted by the state (the object's own graphic when unset).</summary>
    public Graphic? targetGraphic;

    /// <summary>Tint while idle.</summary>
    public Color normalColor = Color.white;

    /// <summary>Tint while the pointer or the focus is on the control (above 1 brightens).</summary>
    public Color highlightedColor = UiTheme.HighlightTint;

    /// <summary>Tint while pressed.</summary>
    public Color pressedColor = UiTheme.PressedTint;

    /// <summary>Tint while not interactable.</summary>
    public Color disabledColor = UiTheme.DisabledTint;

    /// <summary>Seconds the tint takes to reach a new state (0: at once).</summary>
    public float fadeDuration = UiTheme.FadeSeconds;

    /// <summary>Whether the control reacts to pointers.</summary>
    public bool interactable
    {
        get => _interactable;
        set { _interactable = value; if (!value) { isPointerInside = false; isPointerDown = false; } ApplyTint(); }
    }

    /// <summary>True while a pointer hovers the control.</summary>
    public bool isPointerInside { get; private set; }

    /// <summary>True while a pointer pressed on the control is held.</summary>
    public bool isPointerDown { get; private set; }

    /// <summary>True while the keyboard or gamepad focus is on the control (<see cref="MenuNavigation"/>).</summary>
    public bool isFocused
    {
        get => _focused;
        internal set { _focused = value; ApplyTint(); }
    }

    bool _focused;

    /// <inheritdoc/>
    protected override void Awake()
    {
        targetGraphic ??= GetComponent<Graphic>();
        if (targetGraphic is not null) targetGraphic.owner = this;
        ApplyTint();
        SnapTint();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (targetGraphic is null || !EngineObject.Exists(targetGraphic)) return;
        Color from = targetGraphic.shownTint, to = targetGraphic.stateTint;
        if (from == to) return;
        if (fadeDuration <= 0f) { SnapTint(); return; }
        float k = Math.Clamp(Time.unscaledDeltaTime / fadeDuration, 0f, 1f);
        targetGraphic.shownTint = Color.Lerp(from, to, k);
        if (MathF.Abs(targetGraphic.shownTint.r - to.r) + MathF.Abs(targetGraphic.shownTint.a - to.a) < 0.004f) SnapTint();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        isPointerInside = false;
        isPointerDown = false;
        ApplyTint();
        SnapTint(); // shown again in its resting state, not fading from the last press
    }

    /// <inheritdoc/>
    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        if (interactable && !isPointerInside) UiSounds.Hover();
        isPointerInside = interactable;
        ApplyTint();
    }

    /// <inheritdoc/>
    public virtual void OnPointerExit(PointerEventData eventData) { isPointerInside = false; ApplyTint(); }

    /// <inheritdoc/>
    public virtual void OnPointerDown(PointerEventData eventData) { isPointerDown = interactable; ApplyTint(); }

    /// <inheritdoc/>
    public virtual void OnPointerUp(PointerEventData eventData) { isPointerDown = false; ApplyTint(); }

    /// <summary>The tint of the current state.</summary>
    public Color currentTint => !interactable ? disabledColor : isPointerDown ? pressedColor : isPointerInside || _focused ? highlightedColor : normalColor;

    void ApplyTint()
    {
        if (targetGraphic is not null && EngineObject.Exists(targetGraphic)) targetGraphic.stateTint = currentTint;
    }

    void SnapTint()
    {
        if (targetGraphic is not null && EngineObject.Exists(targetGraphic)) targetGraphic.shownTint = targetGraphic.stateTint;
    }
}
