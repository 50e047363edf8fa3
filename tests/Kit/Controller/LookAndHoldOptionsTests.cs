/*
 * Measures how the look and button options change what the controller does with real device input.
 * The look tests push the mouse or the right stick for some frames and compare the pitch change
 * with and without an option. The crouch test taps a key and reads the watcher's newest entry.
 * Each measurement undoes its own movement, so several can follow one another in a test.
 */
using System.Numerics;
using Kelvaro;
using Kelvaro.Controller;
using Ledgecat.Engine;
using Ledgecat.Engine.Input;

namespace Ledgecat.Kit.Tests.Controller;

/// <summary>The player's look and button options through the real bindings, receivers and controller.</summary>
public sealed class LookAndHoldOptionsTests : FreshEngine
{
    private const float Frame = 1f / 60f;
    private readonly ActionWatcher _watcher;
    private readonly TPSPlayerController _controller;

    public LookAndHoldOptionsTests()
    {
        var cat = new GameObject("cat");
        var target = new GameObject("Camera Target");
        target.transform.SetParent(cat.transform);
        using (new CreationBatch())
        {
            _watcher = cat.AddComponent<ActionWatcher>();
            cat.AddComponent<AbilityScheduler>();
            cat.AddComponent<FakeBody>();
            _controller = cat.AddComponent<TPSPlayerController>();
            _controller.CameraTarget = target;
            cat.AddComponent<PlayerInput>();
        }
        GameLoop.Step(Frame);
    }

    private static ScriptedInputFeed Devices => InputDevices.Scripted;

    // Pitch change after the mouse (or the right stick) pushes up for a few frames; then the same push
    // down brings the orbit back, so no measurement runs into the pitch limits.
    private float PitchAfterLookingUp(bool stick)
    {
        // Only the difference counts, so the starting pitch may be anything inside the limits.
        // Reading it between the two pushes leaves the return movement out of the result.
        float before = _controller.CameraTargetPitch;
        Push(stick, up: 1f);
        float change = _controller.CameraTargetPitch - before;
        Push(stick, up: -1f);
        return change;
    }

    private static void Push(bool stick, float up)
    {
        // Set on every push, so a mouse measurement made after a stick one does not run with the
        // gamepad connected.
        Devices.IsGamepadConnected = stick;
        for (int i = 0; i < 5; i++)
        {
            if (stick) Devices.SetGamepadAxis(GamepadAxis.RightY, up);
            else Devices.MoveMouse(new Vector2(0, -10 * up)); // y down on the screen: up is negative
            GameLoop.Step(Frame);
        }
        // The stick is centred and one more frame is run, so no push is left over when the caller
        // reads the pitch.
        Devices.SetGamepadAxis(GamepadAxis.RightY, 0f);
        GameLoop.Step(Frame);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Invert_y_flips_the_cameras_pitch_response(bool stick)
    {
        float normal = PitchAfterLookingUp(stick);
        LookTuning.InvertY = true;
        float inverted = PitchAfterLookingUp(stick);
        // Without this check a look that did nothing would pass, since zero equals minus zero.
        Assert.True(MathF.Abs(normal) > 1f, $"looking up turned the pitch by only {normal}°");
        Assert.Equal(-normal, inverted, 3);
    }

    [Fact]
    public void Mouse_sensitivity_scales_the_mouse_and_leaves_the_stick_alone()
    {
        // Both baselines are taken before the option changes; a mouse change of 3° would then have
        // to become 6°, and the stick's stay as it was.
        float mouse = PitchAfterLookingUp(stick: false), stick = PitchAfterLookingUp(stick: true);
        LookTuning.MouseSensitivity = 2f;
        Assert.Equal(2f * mouse, PitchAfterLookingUp(stick: false), 3);
        Assert.Equal(stick, PitchAfterLookingUp(stick: true), 3);
    }

    private void Tap(Key key)
    {
        // Two frames down and two up let each change travel through the controller to the watcher
        // before the caller looks.
        Devices.SetKey(key, true);
        GameLoop.Step(Frame);
        GameLoop.Step(Frame);
        Devices.SetKey(key, false);
        GameLoop.Step(Frame);
        GameLoop.Step(Frame);
    }

    /// <summary>
    /// Reads only the newest entry, so frames must have run since the key changed.
    /// </summary>
    private bool Crouching => _watcher.seen[^1].Contains("crouch=True", StringComparison.Ordinal);

    [Fact]
    public void Crouch_follows_the_key_by_default_and_stays_on_between_presses_as_a_toggle()
    {
        Tap(Key.C);
        Assert.False(Crouching, "a released crouch key still crouches by default");
        PlayerControlSettings.CrouchToggle = true;
        Tap(Key.C);
        Assert.True(Crouching, "toggle: the crouch did not stay on after the key was let go");
        Tap(Key.C);
        Assert.False(Crouching, "toggle: a second press did not stand the cat up");
    }
}
