/*
 * Drives the shipped selection scene with scripted keys and a scripted pad, and checks the focused
 * control, the purchase and the active scene. Each test opens the scene on its own SelectionRun,
 * sends input that is held for one frame and released for the next, then reads the focused
 * object's name. Stored values such as coins are set before Open.
 */
using Ledgecat.Engine;
using Ledgecat.Engine.Input;

namespace Ledgecat.Game.Tests.CharacterSelection;

/// <summary>The selection screen driven without a pointer: keyboard, then gamepad.</summary>
public sealed class SelectionKeysTests : IDisposable
{
    readonly SelectionRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Looked up afresh on each read, so it follows the focus from frame to frame. Open must have
    /// run, since it fills in Screen.
    /// </summary>
    string Focused => _run.Screen.GetComponent<CharacterSelectionFocus>()!.focused?.name ?? "nothing";

    [Fact]
    public void The_keyboard_pages_buys_and_goes_back()
    {
        PrefKeys.Coins.Set(500);
        _run.Open();
        Assert.Equal("Left", Focused);

        _run.Tap(Key.RightArrow);
        Assert.Equal("Select", Focused); // Buy is hidden on an owned cat
        _run.Tap(Key.RightArrow);
        Assert.Equal("Right", Focused);
        _run.Tap(Key.Enter);
        _run.Tap(Key.Enter);
        Assert.Equal(2, _run.Screen.Index);

        _run.Tap(Key.LeftArrow);
        Assert.Equal("Buy", Focused);
        _run.Tap(Key.Enter);
        Assert.Equal(1, PrefKeys.Character(2).Get());
        Assert.Equal("Select", Focused); // the button that took Buy's place
        Assert.True(SelectionRun.Find("Focus Frame").activeSelf);

        _run.Tap(Key.Escape);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void The_gamepad_stick_steps_once_per_push_and_B_closes_the_panel_before_going_back()
    {
        _run.Open();
        InputDevices.Scripted.SetGamepadAxis(GamepadAxis.LeftX, 0.9f);
        _run.Step(10); // held over ten frames: one step
        Assert.Equal("Select", Focused);
        // The stick has to rest at the centre for a frame before the next push counts as a new
        // step.
        InputDevices.Scripted.SetGamepadAxis(GamepadAxis.LeftX, 0f);
        _run.Step();
        Push(0.9f);
        Assert.Equal("Right", Focused);
        Pad(GamepadButton.A);
        Pad(GamepadButton.A);
        Pad(GamepadButton.DpadLeft);
        Assert.Equal("Buy", Focused);

        // No coins were stored in this run's fresh data folder, so the purchase is refused and the
        // panel opens.
        Pad(GamepadButton.A);
        Assert.True(SelectionRun.Shown("Not Enough Coins"));
        Assert.Equal("Not Enough OK", Focused);
        Pad(GamepadButton.DpadRight);
        Assert.Equal("Not Enough OK", Focused); // the panel keeps the focus

        Pad(GamepadButton.B);
        Assert.False(SelectionRun.Shown("Not Enough Coins"));
        Assert.Equal("CharacterSelection", SceneManager.GetActiveScene().name);
        Pad(GamepadButton.B);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
    }

    /// <summary>
    /// One frame pushed and one centred, so two calls in a row make two steps.
    /// </summary>
    void Push(float x)
    {
        InputDevices.Scripted.SetGamepadAxis(GamepadAxis.LeftX, x);
        _run.Step();
        InputDevices.Scripted.SetGamepadAxis(GamepadAxis.LeftX, 0f);
        _run.Step();
    }

    void Pad(GamepadButton button)
    {
        InputDevices.Scripted.SetGamepadButton(button, true);
        _run.Step();
        InputDevices.Scripted.SetGamepadButton(button, false);
        _run.Step();
    }
}
