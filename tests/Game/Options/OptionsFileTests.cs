/*
 * Checks that the options file carries the player's choices from one run to the next. The tests
 * change options through GameOptions or write the file by hand, then call StartRun, which builds a
 * fresh engine and reads the config folder again. Results are mostly read from the settings the
 * options drive, such as LookTuning and PresentationSettings, so a value that is loaded but not
 * applied fails too.
 */
using Kelvaro.Controller;
using Ledgecat.Engine;
using Ledgecat.Engine.Input;
using Ledgecat.Engine.Presentation;
using Ledgecat.Game.Options;

namespace Ledgecat.Game.Tests.Options;

// The options file across runs: kept, applied at start, set aside when damaged, reset on request.
public sealed class OptionsFileTests : IDisposable
{
    readonly OptionsDevice _device = new();

    public void Dispose() => _device.Dispose();

    [Fact]
    public void Options_changed_in_one_run_are_in_force_in_the_next()
    {
        GameOptions.Change(o =>
        {
            o.invertY = true;
            o.mouseSensitivity = 1.5f;
            o.crouchToggle = true;
            o.quality = PresentationQuality.Low;
            o.uiScale = 1.25f;
            o.colourBlindHud = true;
            o.frameRateCap = 120;
            o.renderScale = 0.7f;
        });

        // No explicit save comes before this: Change itself must have written the file for the
        // values to be found again.
        _device.StartRun();

        Assert.True(LookTuning.InvertY);
        Assert.Equal(1.5f, LookTuning.MouseSensitivity);
        Assert.True(PlayerControlSettings.CrouchToggle);
        Assert.Equal(PresentationQuality.Low, PresentationSettings.Quality);
        Assert.Equal(1.25f, PresentationSettings.UiScale);
        Assert.True(PresentationSettings.ColourBlindHud);
        Assert.Equal(120, Application.targetFrameRate);
        Assert.Equal(0.7f, PresentationSettings.RenderScale);
    }

    [Fact]
    public void The_window_going_full_screen_is_remembered()
    {
        // The screen is switched directly, without GameOptions.Change, so the options have to
        // notice the new state and store it themselves.
        Ledgecat.Engine.Platform.Screen.fullScreen = true; // what F11 does
        _device.StartRun();
        Assert.True(GameOptions.current.fullscreen);
        Assert.True(Ledgecat.Engine.Platform.Screen.fullScreen);
    }

    /// <summary>
    /// The cases are a file cut off halfway, a value of the wrong type, numbers out of range, an
    /// unknown quality name and a root that is not an object. A cap of 45 is refused although it
    /// lies between the accepted 60 and 120, and a render scale of 0.3 or 1.5 is refused where 0.7
    /// is accepted.
    /// </summary>
    [Theory]
    [InlineData("{ \"invertY\": true, ")]
    [InlineData("{ \"invertY\": 1 }")]
    [InlineData("{ \"mouseSensitivity\": 1e30 }")]
    [InlineData("{ \"frameRateCap\": 45 }")]
    [InlineData("{ \"quality\": \"Ultra\" }")]
    [InlineData("{ \"renderScale\": 0.3 }")]
    [InlineData("{ \"renderScale\": 1.5 }")]
    [InlineData("[]")]
    public void A_damaged_file_is_set_aside_with_a_message_and_the_defaults_are_used(string damaged)
    {
        File.WriteAllText(GameOptions.FilePath, damaged);
        _device.StartRun();

        Assert.Contains("could not be read", GameOptions.problem);
        // The first case sets invertY to true before it breaks off, so this also shows that
        // nothing from a damaged file is applied.
        Assert.False(LookTuning.InvertY);
        Assert.Equal(60, Application.targetFrameRate);
        // Exactly one copy is kept, with the text unchanged, so the player's file can still be
        // recovered by hand.
        var kept = Assert.Single(Directory.GetFiles(_device.ConfigFolder, "options.json.corrupt-*"));
        Assert.Equal(damaged, File.ReadAllText(kept));
        GameOptions.Change(o => o.subtitles = true); // the next save writes a new file beside the kept one
        Assert.Equal(damaged, File.ReadAllText(kept));
    }

    [Fact]
    public void Keys_of_a_newer_version_survive_a_save()
    {
        // The unknown key holds a nested array and object, so a save has to keep more than simple
        // values.
        File.WriteAllText(GameOptions.FilePath, "{ \"invertY\": true, \"hapticStrength\": [0.5, { \"pad\": 2 }] }");
        _device.StartRun();
        // Changing an unrelated option forces the file to be written again, which is where the
        // unknown key could be dropped.
        GameOptions.Change(o => o.fovKick = false);
        _device.StartRun();
        Assert.True(LookTuning.InvertY);
        Assert.False(PresentationSettings.FovKick);
        Assert.Contains("\"hapticStrength\"", File.ReadAllText(GameOptions.FilePath));
    }

    [Fact]
    public void Reset_options_at_start_puts_back_the_defaults()
    {
        // Both options are moved away from their defaults, which are false for invertY and true
        // for cameraShake.
        GameOptions.Change(o => { o.invertY = true; o.cameraShake = false; });
        _device.StartRun(resetOptions: true);
        Assert.False(LookTuning.InvertY);
        Assert.True(PresentationSettings.CameraShake);
        // A further run without the reset flag shows that the defaults were written to the file
        // and not only used for one run.
        _device.StartRun();
        Assert.False(LookTuning.InvertY);
    }
}
