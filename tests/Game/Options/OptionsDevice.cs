using Ledgecat.Engine;
using Ledgecat.Engine.Input;
using Ledgecat.Game.Tests.Menus;

namespace Ledgecat.Game.Tests.Options;

/// <summary>A player's device with its own config folder beside the data folder; each run reads both again.</summary>
public sealed class OptionsDevice : IDisposable
{
    readonly MenuDevice _menus = new();
    readonly DirectoryInfo _config = Directory.CreateTempSubdirectory("ledgecat-config-");

    public OptionsDevice() => StartRun();

    public string ConfigFolder => _config.FullName;

    /// <summary>A new run: a fresh engine, the options and the player's bindings read from the folder.</summary>
    public string? StartRun(bool resetOptions = false)
    {
        _menus.StartRun();
        Application.configPath = _config.FullName;
        Ledgecat.Game.Options.GameOptions.Start(resetOptions);
        return PlayerBindings.Install();
    }

    public void Dispose()
    {
        _menus.Dispose();
        InputSystem.bindings = PlayerBindings.LoadShipped();
        try { _config.Delete(recursive: true); } catch (IOException) { }
    }
}
