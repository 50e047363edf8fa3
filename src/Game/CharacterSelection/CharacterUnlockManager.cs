using System.Globalization;
using Ledgecat.Engine;
using Ledgecat.Engine.Storage;

/// <summary>
/// Releases character 1 through the unlock panel, once a day by the local clock: remembers the
/// last release in "LastUnlockTime" and opens again when the date moves on.
/// </summary>
public class CharacterUnlockManager : MonoBehaviour
{
    /// <summary>Local time of the last release (now when none is stored or it does not read).</summary>
    public DateTime lastUnlockTime;

    /// <summary>True while today's release has been used.</summary>
    public bool itemUnlockedToday;

    /// <inheritdoc/>
    protected override void Start()
    {
        lastUnlockTime = StoredUnlockTime(UnlockClock.Now);
        itemUnlockedToday = UnlockClock.Now.Date == lastUnlockTime.Date;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (UnlockClock.Now.Date > lastUnlockTime.Date) itemUnlockedToday = false;
    }

    /// <summary>Bound to the unlock panel: releases character 1 (the daily gate only decides what is logged and stored).</summary>
    public void UnlockItem()
    {
        if (itemUnlockedToday)
        {
            Log.Info("Item has already been unlocked today.");
        }
        else
        {
            Log.Info("Item unlocked!");
            itemUnlockedToday = true;
            lastUnlockTime = UnlockClock.Now;
            PrefStore.SetString(PrefKeys.LastUnlockTime, lastUnlockTime.ToString("G", CultureInfo.CurrentCulture));
        }
        if (CharactorSelection_Script.instance is { } screen && EngineObject.Exists(screen))
            CharactorSelection_Script.SetShown(screen.Next_btn, true);
        PrefKeys.BabyUnlocked.Set(1);
    }

    /// <summary>
    /// The stored release time: read in the device's culture, as it was written, then in the
    /// invariant one (a date written before the device's language changed); anything else is <paramref name="now"/>.
    /// </summary>
    public static DateTime StoredUnlockTime(DateTime now)
    {
        string text = PrefStore.GetString(PrefKeys.LastUnlockTime);
        if (text.Length == 0) return now;
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.AllowWhiteSpaces, out var local)) return local;
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out var invariant)) return invariant;
        return now;
    }
}
