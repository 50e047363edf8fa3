/// <summary>
/// Where the configuration manager fetches the record from. The first scene's
/// <c>DataBaseURL</c> is the designer's setting; the host may override it from its command line
/// (<see cref="CommandLine"/>), and when neither is set it may supply a default on demand
/// (<see cref="Fallback"/>; the desktop host serves the bundled sample record there). Process
/// settings of the host: a fresh engine does not clear them.
/// </summary>
public static class RemoteConfigAddress
{
    /// <summary>The address given on the host's command line; wins over the scene's setting.</summary>
    public static string? CommandLine { get; set; }

    /// <summary>Called at most once, on the first start that has no address, to supply one.</summary>
    public static Func<string?>? Fallback { get; set; }

    static string? _fallbackAddress;
    static bool _fallbackAsked;

    /// <summary>The address to download from, given the scene's setting: the command line's if
    /// set, else the scene's if set, else the fallback's (asked once), else "".</summary>
    public static string Choose(string? sceneSetting)
    {
        if (!string.IsNullOrWhiteSpace(CommandLine)) return CommandLine.Trim();
        if (!string.IsNullOrWhiteSpace(sceneSetting)) return sceneSetting.Trim();
        if (!_fallbackAsked && Fallback is not null)
        {
            _fallbackAsked = true;
            _fallbackAddress = Fallback();
        }
        return _fallbackAddress ?? "";
    }

    /// <summary>Forgets the settings and the fallback's answer (tests).</summary>
    public static void Clear()
    {
        CommandLine = null;
        Fallback = null;
        _fallbackAddress = null;
        _fallbackAsked = false;
    }
}
