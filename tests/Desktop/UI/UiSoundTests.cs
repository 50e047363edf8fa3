/*
 * Checks which interface sounds play as buttons are hovered, pressed and navigated by keys. The
 * constructor installs the generated clips and puts a RecordingOutput in place of the audio
 * output, and the tests compare its Played list, which holds clip names in order. Comparing the
 * full list also proves that the silent steps were silent. UiFixture comes first as a field
 * initialiser, so the engine is set up before the audio is attached.
 */
using System.Numerics;
using Ledgecat.Content.Audio;
using Ledgecat.Desktop.Tests.Audio;
using Ledgecat.Engine;
using Ledgecat.Engine.Audio;
using Ledgecat.Engine.Input;
using Ledgecat.Engine.UI;

namespace Ledgecat.Desktop.Tests.UI;

public sealed class UiSoundTests : IDisposable
{
    readonly UiFixture _fx = new();
    readonly RecordingOutput _out = new();

    public UiSoundTests()
    {
        GeneratedClips.Install();
        AudioListener.output = _out;
    }

    /// <summary>
    /// The output is static, so it is detached to keep later tests from playing into this recorder.
    /// </summary>
    public void Dispose() => AudioListener.output = null;

    Button MakeButton(string name, Vector2 at, Transform? parent = null)
    {
        GameObject go = _fx.Element(name, at, new Vector2(200, 80), parent);
        go.AddComponent<Image>();
        return go.AddComponent<Button>();
    }

    /// <summary>
    /// Runs a frame with the key down and another with it up, so tapping the same key again counts
    /// as a new press.
    /// </summary>
    void Tap(Key key)
    {
        InputDevices.Scripted.SetKey(key, true);
        GameLoop.Run(1);
        InputDevices.Scripted.SetKey(key, false);
        GameLoop.Run(1);
    }

    [Theory]
    [InlineData("Play Button", "ui_click")]
    [InlineData("Levels Back Button", "ui_back")]
    [InlineData("Settings Close Button", "ui_back")]
    [InlineData("Exit No Button", "ui_back")]
    [InlineData("Notice Button", "ui_click")] // a word, not a part of one
    public void The_pointer_ticks_on_reaching_a_button_and_a_press_clicks_or_goes_back_by_its_name(string name, string pressed)
    {
        var at = new Vector2(640, 360);
        MakeButton(name, at);
        // Begins away from the button, so the next move is an entry and gives the one expected
        // tick.
        _fx.Mouse(new Vector2(10, 10), false);
        _fx.Mouse(at, false);
        _fx.Mouse(at + new Vector2(5, 0), false); // still on it: no second tick
        _fx.Click(at);
        Assert.Equal(["ui_hover", pressed], _out.Played);
    }

    [Fact]
    public void Keys_tick_when_the_focus_moves_and_the_back_key_sounds_only_where_it_does_something()
    {
        GameObject panel = _fx.Element("Panel", new Vector2(640, 360), new Vector2(600, 600));
        var group = panel.AddComponent<NavigationGroup>();
        MakeButton("Top", new Vector2(640, 260), panel.transform);
        MakeButton("Bottom", new Vector2(640, 460), panel.transform);
        // Lets the group take its starting focus on Top, which makes no sound; the first Down then
        // moves it to Bottom.
        GameLoop.Run(2);
        Tap(Key.DownArrow);
        Tap(Key.DownArrow); // nothing further down: no tick
        Tap(Key.Escape);    // no back call on this panel: silent
        group.onBack.AddListener(() => { });
        Tap(Key.Escape);
        // Enter presses the focused button, Bottom, whose name holds no word for going back, so it
        // gives the plain click.
        Tap(Key.Enter);
        Assert.Equal(["ui_hover", "ui_back", "ui_click"], _out.Played);
    }

    [Fact]
    public void With_the_effects_switched_off_no_control_makes_a_sound_until_they_are_back_on()
    {
        var settings = new GameObject("Settings").AddComponent<SettingsScript>();
        var at = new Vector2(640, 360);
        Button b = MakeButton("Play Button", at);
        settings.Disableffects();
        _fx.Mouse(at, false);
        _fx.Click(at);
        // Pressing from code takes the same sound path as the pointer, so it must obey the switch
        // too.
        b.Press();
        Assert.Empty(_out.Played);
        settings.EnableEffects();
        b.Press();
        Assert.Equal(["ui_click"], _out.Played);
    }
}
