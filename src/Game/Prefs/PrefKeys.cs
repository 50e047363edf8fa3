using System.Globalization;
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

    /// <summary>1 once the player has answered the advertising consent panel (never asked again).</summary>
    public static readonly IntPref ConsentTaken = new("ConsentTaken", 0);

    /// <summary>The player's coins: a rewarded advertisement of the coin kind adds 250, purchases take them.</summary>
    public static readonly IntPref Coins = new("Coins", 0);

    /// <summary>1 while the music is muted (the settings panel).</summary>
    public static readonly IntPref MusicDisabled = new("MusicDisabled", 0);

    /// <summary>1 while the sound effects are muted, the interface's click sounds with them.</summary>
    public static readonly IntPref EffectsDisabled = new("EffectsDisabled", 0);

    // Character selection (docs/menus.md).
    /// <summary>The character number played.</summary>
    public static readonly IntPref CurrentCarNo = new("CurrentCarNo", 0);

    /// <summary>1 once character 1 has been released through the unlock panel; never cleared.</summary>
    public static readonly IntPref BabyUnlocked = new("BabyUnlocked", 0);

    /// <summary>String: local date and time of the last daily release, in the device culture's general form; empty when none.</summary>
    public const string LastUnlockTime = "LastUnlockTime";

    /// <summary>1 when character <paramref name="n"/> is unlocked ("Character0", "Character1", …).</summary>
    public static IntPref Character(int n) => new("Character" + n.ToString(CultureInfo.InvariantCulture), 0);

    /// <summary>A finished level's best time in milliseconds ("LevelBestTime_rooftops"); absent until it is first finished.</summary>
    public static IntPref LevelBestTime(string scene) => new("LevelBestTime_" + scene, 0);

    /// <summary>Local date and time of the first launch (ISO 8601 with offset); its presence
    /// means the reminders were scheduled.</summary>
    public static readonly StringPref FirstLaunchTime = new("FirstLaunchTime", "");

    /// <summary>Fire time of the test notification, once it is scheduled.</summary>
    public static readonly StringPref TestNotificationScheduled = new("TestNotificationScheduled", "");

    /// <summary>The switches a downloaded record stores, in the order it stores them.</summary>
    public static IReadOnlyList<IntPref> RemoteSwitches { get; } =
        [AdsPriority, AdsFrequency, DualBanner, HideInit, StartShowAds, ShowCP, ShowAppOpen, CanShowBanner, ZuzedazUrorova];

    /// <summary>Every integer key of a fixed name the game stores.</summary>
    public static IReadOnlyList<IntPref> All { get; } = [.. RemoteSwitches, ConsentTaken, Coins, MusicDisabled, EffectsDisabled, CurrentCarNo, BabyUnlocked];

    /// <summary>Every text key the game stores.</summary>
    public static IReadOnlyList<StringPref> Texts { get; } = [FirstLaunchTime, TestNotificationScheduled];
}
