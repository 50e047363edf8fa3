namespace Ledgecat.Engine.UI;

/// <summary>An on/off switch; a click flips <see cref="isOn"/>, shows or hides <see cref="graphic"/> and raises <see cref="onValueChanged"/>.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    bool _isOn = true;

    /// <summary>The check mark shown while on.</summary>
    public Graphic? graphic;

    /// <summary>Calls made with the new state whenever it changes.</summary>
    public GameEvent<bool> onValueChanged = new();

    /// <summary>The state; setting it to a new value raises <see cref="onValueChanged"/>.</summary>
    public bool isOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) { ShowGraphic(); return; }
            _isOn = value;
            ShowGraphic();
            onValueChanged.Invoke(value);
        }
    }

    /// <summary>Sets the state without raising <see cref="onValueChanged"/> (loading saved settings).</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowGraphic();
    }

    /// <inheritdoc/>
    protected override void Start() => ShowGraphic();

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (!interactable || !isActiveAndEnabled) return;
        UiSounds.Press(UiSound.Click);
        isOn = !isOn;
    }

    void ShowGraphic()
    {
        if (graphic is not null && EngineObject.Exists(graphic)) graphic.enabled = _isOn;
    }
}
