using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Input;
using Ledgecat.Engine.UI;
using static Ledgecat.Game.Options.OptionsWidgets;

namespace Ledgecat.Game.Options;

// The controls page: a row per action with its keyboard-or-mouse and gamepad controls; pressing one
// waits for the next press and rebinds it, unless that control is taken.
public partial class OptionsScreen
{
    private readonly Dictionary<BindingSlot, Button> _slotButtons = new();
    private GameObject? _capturePrompt;
    private Text? _captureText;
    private InputCapture? _capture;
    private int _captureFrame;

    /// <summary>The slot waiting for a press, or null.</summary>
    public BindingSlot? capturing => _capture?.Slot;

    /// <summary>Starts waiting for the press that rebinds <paramref name="slot"/> (what a slot's button does).</summary>
    public void BeginRebind(BindingSlot slot)
    {
        if (!isOpen) return;
        _capture = new InputCapture(slot);
        _captureFrame = Time.frameCount;
        _capturePrompt!.SetActive(true);
        UpdatePrompt();
        Log.Info($"Waiting for a press for {SlotTitle(slot)}");
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (_capture == null || Time.frameCount == _captureFrame) return; // the press that opened the wait is not the answer
        if (!_capture.Poll(Time.unscaledDeltaTime, out var pressed))
        {
            UpdatePrompt();
            return;
        }
        var slot = _capture.Slot;
        EndCapture();
        if (pressed == null)
        {
            _message!.text = "Nothing changed";
            return;
        }
        var next = BindingEditor.Rebind(InputSystem.bindings, slot, pressed, out var refusal);
        if (next == null)
        {
            _message!.text = refusal!;
            return;
        }
        if (!ReferenceEquals(next, InputSystem.bindings)) PlayerBindings.Use(next);
        Log.Info($"Rebound {SlotTitle(slot)} ({slot.Kind}) to {BindingNames.Describe(pressed)} at frame {Time.frameCount}");
        RefreshSlots();
        _message!.text = $"{slot.Action}: {BindingNames.Describe(pressed)}";
    }

    private void EndCapture()
    {
        if (_capture == null) return;
        var slot = _capture.Slot;
        _capture = null;
        _capturePrompt!.SetActive(false);
        if (_slotButtons.TryGetValue(slot, out var b)) _group!.firstSelected = b; // the keys come back to the slot
    }

    private void UpdatePrompt()
    {
        var slot = _capture!.Slot;
        var what = slot.TakesGamepad ? "a gamepad button" : slot.Kind == BindingSlotKind.KeyboardMouse ? "a key or mouse button" : "a key";
        var way = slot.TakesGamepad ? $"Esc, or wait {MathF.Ceiling(_capture.Remaining):0} s, cancels" : "Esc cancels";
        _captureText!.text = $"Press {what} for {SlotTitle(slot)}\n{way}";
    }

    private static string SlotTitle(BindingSlot slot) => slot.Kind switch
    {
        BindingSlotKind.CompositeUp => slot.Action + " forward",
        BindingSlotKind.CompositeDown => slot.Action + " back",
        BindingSlotKind.CompositeLeft => slot.Action + " left",
        BindingSlotKind.CompositeRight => slot.Action + " right",
        _ => slot.Action,
    };

    private void BuildCapturePrompt(Transform panel)
    {
        var prompt = Fill("Capture Prompt", panel);
        Image(prompt, Hex("#000000B0"));
        prompt.gameObject.AddComponent<NavigationGroup>(); // empty: the keys reach no button while waiting
        var box = Rect("Capture Box", prompt.transform, Vector2.Zero, new Vector2(620, 150));
        Image(box, Plate);
        _captureText = Text(Fill("Capture Text", box.transform), "", 26, Color.white, TextAnchor.MiddleCenter, bold: true);
        _capturePrompt = prompt.gameObject;
        _capturePrompt.SetActive(false);
    }

    // The first key of Move sits left of the second tab's centre, so Right along the tabs stays on them.
    private void BuildControlRows()
    {
        var header = Rect("Controls Header", _rows!.transform, new Vector2(0, FirstRowY + 30), new Vector2(900, 24), new Vector2(0.5f, 1));
        Text(Rect("Keyboard Column", header.transform, new Vector2(-40, 0), new Vector2(240, 24)), "Keyboard / mouse", 17, Gold, TextAnchor.MiddleCenter);
        Text(Rect("Gamepad Column", header.transform, new Vector2(230, 0), new Vector2(200, 24)), "Gamepad", 17, Gold, TextAnchor.MiddleCenter);
        var index = 0;
        foreach (var action in InputSystem.bindings.Actions)
        {
            var slots = BindingEditor.Slots(action);
            if (slots.Count == 0) continue; // looking is set on the mouse and camera page
            var row = Row(index++, action.Name);
            if (slots.Count == 4)
            {
                for (var i = 0; i < 4; i++) SlotButton(row, slots[i], new Vector2(-130 + i * 61, 0), 56);
                Text(Rect("Stick", row.transform, new Vector2(230, 0), new Vector2(200, RowHeight)), "Left stick", 20, Pale, TextAnchor.MiddleCenter);
            }
            else
            {
                SlotButton(row, slots[0], new Vector2(-40, 0), 240);
                SlotButton(row, slots[1], new Vector2(230, 0), 200);
            }
        }
    }

    private void SlotButton(RectTransform row, BindingSlot slot, Vector2 at, float width)
    {
        var b = Button(slot.Kind + " Slot", row.transform, at, new Vector2(width, RowHeight), SlotCaption(slot), Grey, () => BeginRebind(slot), fontSize: 20);
        _slotButtons[slot] = b;
    }

    private static string SlotCaption(BindingSlot slot) =>
        BindingEditor.Current(InputSystem.bindings, slot) is { } b ? BindingNames.Describe(b) : "—";

    private void RefreshSlots()
    {
        foreach (var (slot, b) in _slotButtons) Caption(b).text = SlotCaption(slot);
    }

    /// <summary>The button of <paramref name="slot"/> on the controls page, or null.</summary>
    public Button? SlotButtonOf(BindingSlot slot) => _slotButtons.GetValueOrDefault(slot);
}
