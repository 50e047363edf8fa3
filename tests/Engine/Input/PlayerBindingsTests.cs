/*
 * Checks how a bindings file in the config folder overrides the shipped controls, how a damaged
 * one is put aside, and how bindings survive being written and read. Each test works in its own
 * temporary folder, set as the config path before PlayerBindings touches any file. Install brings
 * the file into InputSystem.bindings, and JumpKey shows which controls are then in force.
 */
using Ledgecat.Engine;
using Ledgecat.Engine.Input;

namespace Ledgecat.Engine.Tests.Input;

/// <summary>The player's own bindings file in the config folder over the shipped one.</summary>
public sealed class PlayerBindingsTests : FreshEngine, IDisposable
{
    private readonly DirectoryInfo _config = Directory.CreateTempSubdirectory("ledgecat-config-");

    public PlayerBindingsTests() => Application.configPath = _config.FullName;

    /// <summary>
    /// InputSystem.bindings is static and would carry a rebound key into later tests, so the
    /// shipped bindings go back before the folder is deleted.
    /// </summary>
    public void Dispose()
    {
        InputSystem.bindings = PlayerBindings.LoadShipped();
        _config.Delete(recursive: true);
    }

    private static Key JumpKey() => InputSystem.FindAction("Jump")!.Bindings.First(b => b.Kind == InputBindingKind.Key).Key;

    /// <summary>
    /// The damage differs in kind: an unknown key name in valid JSON, JSON cut short, an empty
    /// file, and a root that is not an object.
    /// </summary>
    [Theory]
    [InlineData("{ \"actions\": [ { \"name\": \"Jump\", \"bindings\": [ { \"key\": \"Spcae\" } ] } ] }")]
    [InlineData("{ \"actions\": [ { \"name\": \"Jump\", ")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    public void A_damaged_file_is_set_aside_with_a_message_and_the_shipped_controls_are_used(string damaged)
    {
        File.WriteAllText(PlayerBindings.OverridePath, damaged);
        string? message = PlayerBindings.Install();

        Assert.NotNull(message);
        Assert.Contains("could not be read", message);
        Assert.Equal(Key.Space, JumpKey());
        Assert.False(File.Exists(PlayerBindings.OverridePath), "the damaged file was left where it would be read again");
        // There must be exactly one kept copy, with its text unchanged, and the message must give
        // its full path.
        var kept = Assert.Single(_config.GetFiles("bindings.json.corrupt-*"));
        Assert.Equal(damaged, File.ReadAllText(kept.FullName));
        Assert.Contains(kept.FullName, message);
    }

    [Fact]
    public void Saved_controls_are_the_next_runs_and_actions_the_file_lacks_keep_their_shipped_bindings()
    {
        var shipped = PlayerBindings.LoadShipped();
        var jump = shipped.Find("Jump")!;
        // Only the key changes; type and virtual button are copied from the shipped action. The
        // saved set holds Jump alone, so the other actions must come from the shipped file.
        var rebound = new InputAction("Jump", jump.Type, [new InputBinding { Kind = InputBindingKind.Key, Key = Key.K }], jump.VirtualButton);
        Assert.True(PlayerBindings.Use(new InputBindings([rebound])));

        FreshEngine.Start(); // the next run
        // The folder is set again after the restart so that Install reads the file that Use saved.
        Application.configPath = _config.FullName;
        Assert.Null(PlayerBindings.Install());
        Assert.Equal(Key.K, JumpKey());
        Assert.Equal("Jump", InputSystem.FindAction("Jump")!.VirtualButton);
        Assert.Equal(shipped.Actions.Select(a => a.Name), InputSystem.bindings.Actions.Select(a => a.Name));

        PlayerBindings.ResetToShipped();
        Assert.Equal(Key.Space, JumpKey());
        Assert.False(File.Exists(PlayerBindings.OverridePath));
    }

    [Fact]
    public void The_written_file_reads_back_as_the_same_bindings()
    {
        var shipped = PlayerBindings.LoadShipped();
        var again = InputBindings.Parse(InputBindingsJson.Write(shipped), "written");
        Assert.Equal(InputBindingsJson.Write(shipped), InputBindingsJson.Write(again));
        var look = again.Find("Look")!.Bindings;
        // Equal texts would not reveal a value that the writer leaves out both times, so a few
        // numbers are checked directly.
        Assert.Equal(0.03f, look[0].Scale.X);
        Assert.Equal(-1f, look[1].Scale.Y);
        Assert.Equal(0.5f, again.Find("Zoom")!.Bindings[1].Threshold);
    }
}
