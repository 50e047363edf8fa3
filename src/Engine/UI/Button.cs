namespace Ledgecat.Engine.UI;

/// <summary>A push button: <see cref="onClick"/> runs when a pointer goes down and up on it.</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Calls made on a click (designer-wired in scene data, or listeners).</summary>
    public GameEvent onClick = new();

    /// <summary>Raised just before <see cref="onClick"/> (the host plays the UI click sound on it).</summary>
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
        Clicked?.Invoke(this);
        onClick.Invoke();
    }
}
