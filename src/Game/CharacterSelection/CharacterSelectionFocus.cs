using Ledgecat.Engine;
using Ledgecat.Engine.Input;
using Ledgecat.Engine.UI;

/// <summary>
/// Lets the keyboard and a gamepad drive the selection screen: arrows, the d-pad or the left
/// stick move the focus along <see cref="buttons"/> (only those shown), Enter / A presses the
/// focused one, Esc / B presses <see cref="backButton"/>. While one of <see cref="modalPanels"/>
/// is shown, the focus stays on its buttons and Esc / B presses its first one (closing it).
/// </summary>
public class CharacterSelectionFocus : MonoBehaviour
{
    private const float StickThreshold = 0.5f;
    private static readonly PointerEventData s_focusEvent = new();

    /// <summary>The buttons in focus order.</summary>
    public Button[] buttons = [];

    /// <summary>Pressed by Esc / B.</summary>
    public Button? backButton;

    /// <summary>Panels that take the focus while they are shown (a message with its OK button).</summary>
    public GameObject[] modalPanels = [];

    /// <summary>An outline laid over the focused button (anchored bottom left of the canvas); hidden with no focus.</summary>
    public RectTransform? focusFrame;

    /// <summary>Canvas units the outline stands off the button.</summary>
    public float framePadding = 6f;

    private readonly List<Button> _candidates = [];
    private Button? _focused;
    private int _stickStep;

    /// <summary>The button with the focus, or null.</summary>
    public Button? focused => _focused;

    /// <inheritdoc/>
    protected override void Update()
    {
        GameObject? modal = OpenPanel();
        Candidates(modal);
        if (_focused is null || !_candidates.Contains(_focused)) Focus(Successor());

        int step = StepAsked();
        if (step != 0 && _candidates.Count > 0)
        {
            int at = _focused is null ? 0 : _candidates.IndexOf(_focused);
            Focus(_candidates[(at + step + _candidates.Count) % _candidates.Count]);
        }

        if (ConfirmAsked() && _focused is { interactable: true }) _focused.Press();
        else if (BackAsked())
        {
            Button? back = modal is not null ? (_candidates.Count > 0 ? _candidates[0] : null) : backButton;
            if (back is not null && back.isActiveAndEnabled) back.Press();
        }
    }

    /// <inheritdoc/>
    protected override void LateUpdate() => PlaceFrame();

    // After the presses, so the outline follows a button that took the focus this frame.
    private void PlaceFrame()
    {
        if (!EngineObject.Exists(focusFrame)) return;
        bool shown = _focused is not null && _focused.isActiveAndEnabled;
        if (focusFrame.gameObject.activeSelf != shown) focusFrame.gameObject.SetActive(shown);
        if (!shown || _focused!.GetComponent<RectTransform>() is not { } target) return;
        Rect r = target.CanvasRect();
        focusFrame.anchorMin = focusFrame.anchorMax = focusFrame.pivot = System.Numerics.Vector2.Zero;
        focusFrame.anchoredPosition = r.min - new System.Numerics.Vector2(framePadding);
        focusFrame.sizeDelta = r.size + new System.Numerics.Vector2(2f * framePadding);
    }

    private GameObject? OpenPanel()
    {
        foreach (var panel in modalPanels)
            if (EngineObject.Exists(panel) && panel.activeInHierarchy) return panel;
        return null;
    }

    private void Candidates(GameObject? modal)
    {
        _candidates.Clear();
        foreach (var b in buttons)
        {
            if (!EngineObject.Exists(b) || !b.isActiveAndEnabled || !b.interactable) continue;
            if (modal is not null && !b.transform.IsChildOf(modal.transform)) continue;
            _candidates.Add(b);
        }
    }

    // The focused button was hidden (Buy gives way to Select): the next shown one in the list takes
    // its place, else the last one before it.
    private Button? Successor()
    {
        if (_candidates.Count == 0) return null;
        int from = _focused is null ? 0 : Array.IndexOf(buttons, _focused);
        foreach (var b in _candidates)
            if (Array.IndexOf(buttons, b) >= from) return b;
        return _candidates[^1];
    }

    private void Focus(Button? button)
    {
        if (ReferenceEquals(button, _focused)) return;
        if (EngineObject.Exists(_focused)) _focused.OnPointerExit(s_focusEvent);
        _focused = button;
        _focused?.OnPointerEnter(s_focusEvent);
    }

    private int StepAsked()
    {
        int step = 0;
        if (InputDevices.GetKeyDown(Key.LeftArrow) || InputDevices.GetKeyDown(Key.UpArrow)
            || InputDevices.GetGamepadButtonDown(GamepadButton.DpadLeft) || InputDevices.GetGamepadButtonDown(GamepadButton.DpadUp)) step = -1;
        if (InputDevices.GetKeyDown(Key.RightArrow) || InputDevices.GetKeyDown(Key.DownArrow)
            || InputDevices.GetGamepadButtonDown(GamepadButton.DpadRight) || InputDevices.GetGamepadButtonDown(GamepadButton.DpadDown)) step = 1;

        // The stick steps once each time it leaves the centre.
        float x = InputDevices.GetGamepadAxis(GamepadAxis.LeftX), y = InputDevices.GetGamepadAxis(GamepadAxis.LeftY);
        int stick = x > StickThreshold || y < -StickThreshold ? 1 : x < -StickThreshold || y > StickThreshold ? -1 : 0;
        if (stick != _stickStep && stick != 0) step = stick;
        _stickStep = stick;
        return step;
    }

    private static bool ConfirmAsked() =>
        InputDevices.GetKeyDown(Key.Enter) || InputDevices.GetKeyDown(Key.NumpadEnter) || InputDevices.GetGamepadButtonDown(GamepadButton.A);

    private static bool BackAsked() =>
        InputDevices.GetKeyDown(Key.Escape) || InputDevices.GetGamepadButtonDown(GamepadButton.B);
}
