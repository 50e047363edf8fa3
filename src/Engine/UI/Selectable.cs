namespace Ledgecat.Engine.UI;

/// <summary>A control that tints its target graphic by state: normal, hovered, pressed, disabled.</summary>
public abstract class Selectable : MonoBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    bool _interactable = true;

    /// <summary>The graphic tinted by the state (the object's own graphic when unset).</summary>
    public Graphic? targetGraphic;

    /// <summary>Tint while idle.</summary>
    public Color normalColor = Color.white;

    /// <summary>Tint while the pointer is over the control.</summary>
    public Color highlightedColor = new(0.92f, 0.92f, 0.92f);

    /// <summary>Tint while pressed.</summary>
    public Color pressedColor = new(0.72f, 0.72f, 0.72f);

    /// <summary>Tint while not interactable.</summary>
    public Color disabledColor = new(0.6f, 0.6f, 0.6f, 0.55f);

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
        ApplyTint();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        isPointerInside = false;
        isPointerDown = false;
        ApplyTint();
    }

    /// <inheritdoc/>
    public virtual void OnPointerEnter(PointerEventData eventData) { isPointerInside = interactable; ApplyTint(); }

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
}
