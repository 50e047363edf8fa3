/*
 * Checks when the daily release of character 1 is available, with a clock and a device culture
 * that the tests control. UnlockClock reads _now, so changing that field moves the game's date;
 * the culture and the stored text are set before Open, which reads them. One test goes through
 * stored dates in several formats, the other crosses midnight and then reads the date back in a
 * second run.
 */
using System.Globalization;
using Ledgecat.Engine.Storage;

namespace Ledgecat.Game.Tests.CharacterSelection;

/// <summary>The free release of character 1 against a fixed local clock and stored dates in several cultures.</summary>
public sealed class DailyUnlockTests : IDisposable
{
    /// <summary>
    /// Five minutes past midnight: a release at 23:30 is only 35 minutes old yet counts as
    /// yesterday, so the date decides and not the hours elapsed.
    /// </summary>
    static readonly DateTime s_today = new(2026, 12, 30, 0, 5, 0);

    readonly SelectionRun _run = new();
    /// <summary>
    /// Captured before a test changes the culture and put back in Dispose, so that later tests do
    /// not inherit it.
    /// </summary>
    readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    DateTime _now = s_today;

    /// <summary>
    /// The delegate reads the field at each call, so a test can move the time after the screen has
    /// opened.
    /// </summary>
    public DailyUnlockTests() => UnlockClock.Set(() => _now);

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _run.Dispose();
    }

    /// <summary>
    /// Text is accepted in the device's form, the invariant form or the round-trip form. In
    /// "29.12.2026" an American reading would take 29 as the month, so it fails and the current
    /// time is used instead.
    /// </summary>
    public static TheoryData<string, string, string, bool> StoredDates() => new()
    {
        // device culture, stored text, what it means, released already today
        { "de-DE", "29.12.2026 23:30:00", "yesterday, written on this device", false },
        { "de-DE", "30.12.2026 00:01:00", "today, written on this device", true },
        { "en-US", "12/29/2026 11:30:00 PM", "yesterday, written on this device", false },
        { "de-DE", "12/29/2026 23:30:00", "yesterday in the invariant form (the device's language changed)", false },
        { "fr-FR", "2026-12-29T23:30:00", "yesterday, round-trip form", false },
        { "en-US", "29.12.2026 23:30:00", "German form on an American device: reads as now", true },
        { "de-DE", "yesterday-ish", "damaged: reads as now", true },
        { "ja-JP", "", "never released: now", true },
    };

    [Theory]
    [MemberData(nameof(StoredDates))]
    public void The_stored_release_time_decides_whether_today_is_used(string culture, string stored, string what, bool usedToday)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        PrefStore.SetString(PrefKeys.LastUnlockTime, stored);
        _run.Open();

        Assert.True(usedToday == _run.Unlocks.itemUnlockedToday, what);
        // The rows not yet used today all mean 29 December 23:30, so one expected value serves
        // them. For the others the label also selects the check: one containing "now" expects the
        // clock's time.
        if (!usedToday) Assert.Equal(new DateTime(2026, 12, 29, 23, 30, 0), _run.Unlocks.lastUnlockTime);
        else if (stored.Length != 0 && what.Contains("now", StringComparison.Ordinal)) Assert.Equal(s_today, _run.Unlocks.lastUnlockTime);
    }

    [Fact]
    public void The_release_opens_again_when_the_local_date_moves_on()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        _now = new DateTime(2026, 12, 30, 23, 59, 50);
        _run.Open();
        _run.Press("Right");
        _run.Press("Unlock"); // first run: today counts as used
        Assert.Equal("Item has already been unlocked today.", SelectionRun.Logged.Last(m => m.StartsWith("Item", StringComparison.Ordinal)));

        // Sixty frames with the clock standing still must not open the release again.
        _run.Step(60);
        Assert.True(_run.Unlocks.itemUnlockedToday);
        _now = new DateTime(2026, 12, 31, 0, 0, 5);
        // The clock moved only 15 s but crossed midnight, and one step is enough for the flag to
        // follow.
        _run.Step();
        Assert.False(_run.Unlocks.itemUnlockedToday);

        _run.Unlocks.UnlockItem();
        Assert.Equal("Item unlocked!", SelectionRun.Logged.Last(m => m.StartsWith("Item", StringComparison.Ordinal)));
        // The time is stored as text in the device's culture, which is why the other test feeds in
        // several formats.
        Assert.Equal("31.12.2026 00:00:05", PrefStore.GetString(PrefKeys.LastUnlockTime));
        _run.Unlocks.UnlockItem();
        Assert.Equal("Item has already been unlocked today.", SelectionRun.Logged[^1]);
        Assert.Equal(1, PrefKeys.BabyUnlocked.Get());

        // The next run on the same day reads the stored German date back.
        _run.Step();
        // Writes the prefs to the file that the second run opens.
        PrefStore.Save();
        using var nextRun = new SelectionRun();
        // The clock and the prefs path are set after the second run is constructed and before it
        // opens, so that it reads the first run's file at the same time of day.
        UnlockClock.Set(() => _now);
        PrefStore.FilePath = _run.PrefsPath;
        nextRun.Open();
        Assert.True(nextRun.Unlocks.itemUnlockedToday);
        Assert.Equal(_now, nextRun.Unlocks.lastUnlockTime);
    }
}
