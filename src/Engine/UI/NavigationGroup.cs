namespace Ledgecat.Engine.UI;

/// <summary>
/// A panel whose buttons the keyboard and the gamepad can drive: arrows or the stick move the focus
/// between its active buttons, Enter or A presses the focused one, Escape or B runs <see cref="onBack"/>.
/// The most recently enabled group that is still active has the focus (a dialog over a screen).
/// </summary>
public class NavigationGroup : MonoBehaviour
{
    /// <summary>Focused first when the group gets the focus (the first button found when unset).</summary>
    public Selectable? firstSelected;

    /// <summary>Calls made on Escape or B (nothing happens when empty).</summary>
    public GameEvent onBack = new();

    /// <summary>Raised just before <see cref="onBack"/> runs (the input recorder writes it down).</summary>
    public static event Action<NavigationGroup>? BackInvoked;

    static NavigationGroup() => Runtime.Resetting += () => BackInvoked = null;

    /// <summary>Backs out of the panel from code (same effect as Escape or B).</summary>
    public void Back()
    {
        BackInvoked?.Invoke(this);
        onBack.Invoke();
    }

    /// <inheritdoc/>
    protected override void Awake() => MenuNavigation.Install();

    /// <inheritdoc/>
    protected override void OnEnable() => MenuNavigation.Enter(this);

    /// <inheritdoc/>
    protected override void OnDisable() => MenuNavigation.Leave(this);
}
