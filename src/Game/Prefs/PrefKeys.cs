using Ledgecat.Engine.Storage;

/// <summary>
/// Every key the game keeps in PrefStore, with its type and default, spelled as stored. Code reads
/// and writes these, never a key written inline, so a misspelt key is a compile error.
/// </summary>
public static class PrefKeys
{
    // The remote record's switches (docs/remote-config.md), 0/1 for the flags.
    public static readonly IntPref AdsPriority = new("AdsPriority", 0);
    public static readonly IntPref AdsFrequency = new("AdsFrequency", 0);
    public static readonly IntPref DualBanner = new("DualBanner", 0);
    public static readonly IntPref HideInit = new("HideInit", 0);
    public static readonly IntPref StartShowAds = new("StartShowAds", 0);
    public static readonly IntPref ShowCP = new("ShowCP", 0);
    public static readonly IntPref ShowAppOpen = new("ShowAppOpen", 0);
    public static readonly IntPref CanShowBanner = new("CanShowBanner", 0);
    public static readonly IntPref ZuzedazUrorova = new("zuzedazUrorova", 0);

    /// <summary>1 silences the interface's click sounds.</summary>
    public static readonly IntPref EffectsDisabled = new("EffectsDisabled", 0);

    /// <summary>Local date and time of the first launch (ISO 8601 with offset); its presence
    /// means the reminders were scheduled.</summary>
    public static readonly StringPref FirstLaunchTime = new("FirstLaunchTime", "");

    /// <summary>Fire time of the test notification, once it is scheduled.</summary>
    public static readonly StringPref TestNotificationScheduled = new("TestNotificationScheduled", "");

    /// <summary>The switches a downloaded record stores, in the order it stores them.</summary>
    public static IReadOnlyList<IntPref> RemoteSwitches { get; } =
        [AdsPriority, AdsFrequency, DualBanner, HideInit, StartShowAds, ShowCP, ShowAppOpen, CanShowBanner, ZuzedazUrorova];

    /// <summary>Every text key the game stores.</summary>
    public static IReadOnlyList<StringPref> Texts { get; } = [FirstLaunchTime, TestNotificationScheduled];

    /// <summary>Every integer key the game stores.</summary>
    public static IReadOnlyList<IntPref> All { get; } = [.. RemoteSwitches, EffectsDisabled];
}
