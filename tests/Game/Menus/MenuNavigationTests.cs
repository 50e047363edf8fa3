/*
 * Checks which control holds the focus after each key, stick or button press, and what pressing
 * the focused control does. The constructor starts every test on the loaded menu with one frame
 * run, which is enough for the first focus to be set. Input goes in through the scripted feed, Tap
 * turns it into a clean press and release, and Focused reads the result back as an object name.
 * The tests follow one another's expectations of the column order: Play, Characters, Settings.
 */
using Ledgecat.Engine;
using Ledgecat.Engine.Input;
using Ledgecat.Engine.UI;

namespace Ledgecat.Game.Tests.Menus;

// The real menu driven by keys and the gamepad only, as a player without a mouse does.
public sealed class MenuNavigationTests : IDisposable
{
    readonly MenuDevice _device = new();

    public MenuNavigationTests()
    {
        MenuDevice.Load("Menu");
        GameLoop.Step(GameLoop.StepLength);
    }

    public void Dispose() => _device.Dispose();

    static ScriptedInputFeed Feed => InputDevices.Scripted;

    /// <summary>
    /// Holds the control for two frames and leaves it released for two, so consecutive taps of the
    /// same key count as separate presses instead of one long one.
    /// </summary>
    static void Tap(Action<bool> hold)
    {
        hold(true);
        GameLoop.Run(2);
        hold(false);
        GameLoop.Run(2);
    }

    /// <summary>
    /// This method hides the enum of the same name in expressions, which is why the tests write the
    /// enum's full name for each key.
    /// </summary>
    static void Key(Key key) => Tap(down => Feed.SetKey(key, down));

    static void Pad(GamepadButton button) => Tap(down => Feed.SetGamepadButton(button, down));

    /// <summary>
    /// Falls back to a word rather than null, so a failed comparison says plainly that no control
    /// had the focus.
    /// </summary>
    static string Focused => MenuNavigation.focused?.gameObject.name ?? "nothing";

    [Fact]
    public void Arrows_move_down_the_column_enter_opens_settings_and_escape_closes_them()
    {
        Assert.Equal("Play Button", Focused);
        Key(Ledgecat.Engine.Input.Key.DownArrow);
        Key(Ledgecat.Engine.Input.Key.DownArrow);
        Assert.Equal("Settings Button", Focused);
        // Up goes to Characters and Down comes back to Settings, so Enter below still acts on
        // Settings.
        Key(Ledgecat.Engine.Input.Key.UpArrow);
        Key(Ledgecat.Engine.Input.Key.DownArrow);
        Key(Ledgecat.Engine.Input.Key.Enter);
        var panel = MenuDevice.Object("Settings Panel");
        Assert.True(panel.activeSelf, "Enter on Settings did not open the panel");
        Assert.Equal("Music Off Button", Focused); // the panel takes the focus
        Key(Ledgecat.Engine.Input.Key.Enter);
        // The button is named after what it does: pressing Music Off stores 1 in the disabled
        // flag.
        Assert.Equal(1, PrefKeys.MusicDisabled.Get());
        Assert.Equal("Music On Button", Focused); // the switch's other face, at the same place
        Key(Ledgecat.Engine.Input.Key.Escape);
        Assert.False(panel.activeSelf, "Escape did not close the panel");
        Assert.Equal(1f, Time.timeScale);
        // Closing the panel returns the focus to the top of the column, not to the Settings button
        // that opened it.
        Assert.Equal("Play Button", Focused);
    }

    [Fact]
    public void The_stick_moves_once_per_push_a_presses_and_b_backs_out_of_the_level_chooser()
    {
        Feed.IsGamepadConnected = true;
        Feed.SetGamepadAxis(GamepadAxis.LeftY, -0.9f); // held down: one step, not one per frame
        // Ten frames with the stick held must end on Characters, one below Play; a move on each
        // frame would have gone further down.
        GameLoop.Run(10);
        Assert.Equal("Characters Button", Focused);
        // The stick must come back to the centre before another push counts.
        Feed.SetGamepadAxis(GamepadAxis.LeftY, 0f);
        GameLoop.Run(2);
        Feed.SetGamepadAxis(GamepadAxis.LeftY, 0.9f);
        GameLoop.Run(3);
        Feed.SetGamepadAxis(GamepadAxis.LeftY, 0f);
        Assert.Equal("Play Button", Focused);
        Pad(GamepadButton.A);
        Assert.True(MenuDevice.Object("Levels Screen").activeSelf, "A on Play did not open the level chooser");
        Assert.Equal("Rooftops Button", Focused);
        Pad(GamepadButton.B);
        Assert.True(MenuDevice.Object("Main Menu Screen").activeSelf);
        Assert.False(MenuDevice.Object("Levels Screen").activeSelf);
    }

    [Fact]
    public void Enter_on_play_then_enter_again_starts_the_first_level_and_its_button_shows_the_best_time()
    {
        // The time is in milliseconds: 47,640 is 47.64 s, shown to a tenth as 0:47.6. It is stored
        // after the menu has loaded but before the level chooser opens, so the label has to be
        // filled in after the scene load.
        PrefKeys.LevelBestTime("rooftops").Set(47_640);
        Key(Ledgecat.Engine.Input.Key.Enter);
        Assert.Equal("Rooftops Button", Focused);
        Assert.Equal("Best 0:47.6", MenuDevice.Find<Text>("Rooftops Button Best").text);
        Assert.Equal("", MenuDevice.Find<Text>("Warehouse Button Best").text);
        Key(Ledgecat.Engine.Input.Key.Enter);
        MenuDevice.TimeUntilScene("rooftops", 10f);
    }

    [Fact]
    public void Escape_on_the_main_menu_asks_to_quit_and_escape_again_stays()
    {
        Key(Ledgecat.Engine.Input.Key.Escape);
        Assert.True(MenuDevice.Object("Exit Panel").activeSelf);
        // The focus starts on No, so a second Enter pressed by habit does not quit.
        Assert.Equal("Exit No Button", Focused);
        Key(Ledgecat.Engine.Input.Key.Escape);
        Assert.False(MenuDevice.Object("Exit Panel").activeSelf);
        Assert.False(Application.QuitRequested);
        // The panel is opened afresh, since the previous Escape closed it; Left then moves from No
        // to Yes.
        Key(Ledgecat.Engine.Input.Key.Escape);
        Key(Ledgecat.Engine.Input.Key.LeftArrow);
        Assert.Equal("Exit Yes Button", Focused);
        Key(Ledgecat.Engine.Input.Key.Enter);
        Assert.True(Application.QuitRequested);
    }
}
