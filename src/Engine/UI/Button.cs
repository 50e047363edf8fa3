namespace Ledgecat.Engine.UI;

/// <summary>A push button: <see cref="onClick"/> runs when a pointer goes down and up on it.</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Calls made on a click (designer-wired in scene data, or listeners).</summary>
    public GameEvent onClick = new();

    /// <summary>The sound of a press (Auto: Back for back and close buttons, by their name).</summary>
    public UiSound sound = UiSound.Auto;

    /// <summary>Raised just before <see cref="onClick"/>.</summary>
    public static event Action<Button>? Clicked;

    static Button() => Runtime.Resetting += () => Clicked = null;

    /// <inheritdoc/>
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!interactable || !isActiveAndEnabled) return;
        Press();
    }

    /// <summary>Clicks the button from code (same effect as a pointer click).</summary>
    public void Press()
    {
        UiSounds.Press(sound == UiSound.Auto ? UiSounds.ForName(name) : sound);
        Clicked?.Invoke(this);
        onClick.Invoke();
    }
}
