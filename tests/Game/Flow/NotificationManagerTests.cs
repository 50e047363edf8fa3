/*
 * Checks the reminders NotificationManager schedules on a first launch, how they survive later
 * launches and damaged files, and what happens when one falls due. A test calls Launch on a
 * NotificationDevice, which starts a fresh engine on the same folder and runs one step, then calls
 * ReadBack, which flushes the schedule and reads it again from the file. Time moves only when a
 * test sets the device's Now, which the notification clock reads on each call.
 */
using Ledgecat.Engine;
using Ledgecat.Engine.Notifications;
using Ledgecat.Engine.Platform;

namespace Ledgecat.Game.Tests.Flow;

public sealed class NotificationManagerTests : IDisposable
{
    // A Wednesday, 10:15 local time, one hour east of UTC.
    static readonly DateTimeOffset s_firstLaunch = new(2026, 12, 30, 10, 15, 0, TimeSpan.FromHours(1));

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one starts with an empty
    /// data folder and the clock at the first launch.
    /// </summary>
    readonly NotificationDevice _device = new(s_firstLaunch);

    public void Dispose() => _device.Dispose();

    /// <summary>
    /// Days count on from 1 December 2026 and may run past 31: At(33, 10, 30) adds 32 days and
    /// gives Saturday 2 January 2027, 10:30. The offset stays at one hour throughout.
    /// </summary>
    static DateTimeOffset At(int day, int hour, int minute) => new DateTimeOffset(2026, 12, 1, hour, minute, 0, TimeSpan.FromHours(1)).AddDays(day - 1);

    /// <summary>
    /// Looks for the text anywhere in the title, since a title can open with an emoji, as "🐾 Where
    /// Did You Go?" does. The times are sorted, so the order of scheduling doesn't matter to the
    /// callers.
    /// </summary>
    static DateTimeOffset[] FireTimes(IEnumerable<ScheduledNotification> all, string titleStart) =>
        [.. all.Where(n => n.title.Contains(titleStart, StringComparison.Ordinal)).Select(n => n.fireTime).Order()];

    /// <summary>
    /// The total is 6 one-offs, 3 daily reminders of 30 days each and 8 weekend ones: 6 + 90 + 8 =
    /// 104.
    /// </summary>
    [Fact]
    public void A_first_launch_schedules_104_reminders_at_the_times_worked_out_from_the_launch()
    {
        _device.Launch();

        var all = _device.ReadBack(); // what the file holds, not only what is in memory
        Assert.Equal(104, all.Count);
        Assert.All(all, n => Assert.Equal("default_channel", n.channelId));
        Assert.Equal(104, Log.Memory.Messages.Count(m => m.StartsWith("Scheduled Notification: ", StringComparison.Ordinal)));

        // One-offs: launch + 1 to 7 days at the launch's own time.
        Assert.Equal([s_firstLaunch.AddDays(2)], FireTimes(all, "Where Did You Go?"));
        Assert.Equal([s_firstLaunch.AddDays(6)], FireTimes(all, "A Special Surprise!"));
        var oneOffs = new[] { "Where Did You Go?", "Couch Needs", "King of Parkour", "New Heights", "Time for Mischief", "Special Surprise" };
        // Single fails if a title is missing or matches twice. The one-offs leave out day 4.
        Assert.Equal([1, 2, 3, 5, 6, 7], oneOffs.Select(t => (int)(FireTimes(all, t).Single() - s_firstLaunch).TotalDays).Order());

        // 16:00 is 5 whole hours away: 15:15 on each of the next 30 days.
        Assert.Equal(Enumerable.Range(31, 30).Select(d => At(d, 15, 15)), FireTimes(all, "Playtime Time!"));
        // 07:30 is 21 whole hours away (07:15 tomorrow), repeated from the day after tomorrow.
        Assert.Equal(Enumerable.Range(32, 30).Select(d => At(d, 7, 15)), FireTimes(all, "Quick Parkour Run?"));
        // 19:15 is nine whole hours after the launch; the launch's minutes are kept here too.
        Assert.Equal(Enumerable.Range(31, 30).Select(d => At(d, 19, 15)), FireTimes(all, "Night Parkour!"));
        // The coming Saturday at 10:30 and the 7 after it.
        Assert.Equal(Enumerable.Range(0, 8).Select(w => At(33 + 7 * w, 10, 30)), FireTimes(all, "Weekend Climb Challenge!"));

        // The launch time is stored in the round-trip format, offset included.
        Assert.Equal("2026-12-30T10:15:00.0000000+01:00", PrefKeys.FirstLaunchTime.Get());
        Assert.Equal(new NotificationChannel("default_channel", "Game Notifications", NotificationImportance.Default, "Stay updated with your cat’s adventures!"),
            Assert.Single(LocalNotifications.channels));
        Assert.Contains("Scheduled Notification: 🐾 Where Did You Go? at 2027-01-01T10:15:00.0000000+01:00", Log.Memory.Messages);
    }

    [Fact]
    public void Across_a_summer_time_change_the_reminders_keep_their_time_on_the_clock()
    {
        // Week 5 means the last such weekday of the month, so clocks go forward on the last Sunday
        // of March at 02:00 and back on the last Sunday of October at 03:00. The rule's bounds
        // must be dates without a time of day, hence the two Date calls.
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday));
        var zone = TimeZoneInfo.CreateCustomTimeZone("Test Summer", TimeSpan.FromHours(1), "Test Summer", "Winter", "Summer", [rule]);
        using var device = new NotificationDevice(new DateTimeOffset(2027, 3, 24, 10, 15, 0, TimeSpan.FromHours(1)), zone); // a Wednesday; clocks go forward on the 28th

        device.Launch();

        var all = device.ReadBack();
        var weekend = FireTimes(all, "Weekend Climb Challenge!");
        // Compared in the zone's own time, because the instants differ: 10:30 is 09:30 UTC on 27
        // March but 08:30 UTC on 3 April. Adding a fixed 168 hours a week would give 11:30 after
        // the change.
        Assert.All(weekend, t => Assert.Equal(new TimeSpan(10, 30, 0), TimeZoneInfo.ConvertTime(t, zone).TimeOfDay));
        Assert.Equal([TimeSpan.FromHours(1), TimeSpan.FromHours(2)], weekend.Take(2).Select(t => zone.GetUtcOffset(t)));
        Assert.All(FireTimes(all, "Playtime Time!"), t => Assert.Equal(new TimeSpan(15, 15, 0), TimeZoneInfo.ConvertTime(t, zone).TimeOfDay));
        Assert.Equal(104, all.Count);
    }

    [Fact]
    public void A_second_launch_schedules_nothing_and_keeps_the_first_launchs_schedule()
    {
        _device.Launch();
        var first = _device.ReadBack().ToArray();

        // The earliest reminder is a full day after the launch, so three hours on none has fallen
        // due and the two schedules can be compared whole.
        _device.Now = s_firstLaunch.AddHours(3);
        _device.Launch();

        Assert.Equal(first, _device.ReadBack());
        // The first launch logged 104 such lines, so this relies on the second Launch starting
        // with a cleared log.
        Assert.DoesNotContain(Log.Memory.Messages, m => m.StartsWith("Scheduled Notification", StringComparison.Ordinal));
        Assert.Equal("2026-12-30T10:15:00.0000000+01:00", PrefKeys.FirstLaunchTime.Get());
    }

    /// <summary>
    /// The first value only labels the case. The rows cover text that doesn't parse, a root of the
    /// wrong kind, and well-formed JSON whose fields hold the wrong kind of value.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles() => new()
    {
        { "cut short", "{\"nextId\": 5, \"channels\": [" },
        { "empty", "" },
        { "not an object", "[1, 2, 3]" },
        { "a fire time that is not a time", "{\"nextId\": 2, \"channels\": [], \"notifications\": [{\"id\": 1, \"channel\": \"default_channel\", \"title\": \"t\", \"text\": \"x\", \"fireTime\": \"soon\"}]}" },
        { "a number where text belongs", "{\"nextId\": 2, \"channels\": [{\"id\": 7, \"name\": \"n\", \"importance\": 3, \"description\": \"d\"}], \"notifications\": []}" },
        { "binary noise", "\u0001\u00ff\u0000PK\u0003" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_schedule_file_is_set_aside_and_rebuilt_without_a_crash(string what, string contents)
    {
        // Nothing has launched yet, so the folder must be made before the file can be written.
        Directory.CreateDirectory(_device.DataFolder);
        File.WriteAllText(_device.ScheduleFile, contents);

        _device.Launch(); // a first launch: the reminders go into a fresh file

        var aside = Assert.Single(Directory.GetFiles(_device.DataFolder, "notifications.json.corrupt-*"));
        Assert.Equal(contents, File.ReadAllText(aside));
        Assert.Contains(Log.Memory.Errors, e => e.Contains("is damaged", StringComparison.Ordinal));
        // Assert.True is used so that the case's label appears in the failure message.
        Assert.True(104 == _device.ReadBack().Count, what);
    }

    [Fact]
    public void A_damaged_file_on_a_later_launch_leaves_an_empty_schedule_and_a_whole_new_file()
    {
        _device.Launch();
        // Only the schedule is damaged. The first launch time is in the separate prefs file, so
        // the next launch still counts as a later one.
        File.WriteAllText(_device.ScheduleFile, "{\"nextId\": ");

        _device.Launch();

        Assert.Empty(_device.ReadBack()); // nothing is rescheduled, as on any later launch
        Assert.Single(LocalNotifications.channels);
        Assert.Single(Directory.GetFiles(_device.DataFolder, "notifications.json.corrupt-*"));
    }

    [Fact]
    public void A_due_reminder_comes_up_as_a_banner_goes_to_the_desktop_and_leaves_the_schedule()
    {
        _device.Launch();
        // The first one-off is due at 10:15 on the 31st and the next reminder at 15:15 that day,
        // so at 10:16 just one is due.
        _device.Now = s_firstLaunch.AddDays(1).AddMinutes(1); // past the first one-off only

        GameLoop.Step(GameLoop.StepLength);

        var shown = Assert.Single(_device.HandedToDesktop);
        Assert.Equal("🎯 New Heights to Conquer!", shown.title);
        Assert.Equal(shown, LocalNotifications.banner);
        Assert.Equal(103, _device.ReadBack().Count);
        // Counts 60 steps to the second, plus two for the cast and rounding: a 5 s banner would
        // get 302 steps. The device's clock stands still meanwhile, so no other reminder comes due
        // and replaces the banner.
        for (int i = 0; i < (int)(LocalNotifications.BannerSeconds * 60) + 2; i++) GameLoop.Step(GameLoop.StepLength);
        Assert.Null(LocalNotifications.banner);
    }

    [Fact]
    public void With_the_permission_refused_the_reminders_are_scheduled_all_the_same_and_never_come_up()
    {
        // Must be set before Launch, which copies it to the permission's automatic answer.
        _device.Grants = false;
        _device.Launch();
        Assert.Equal(104, LocalNotifications.scheduled.Count);

        _device.Now = s_firstLaunch.AddDays(1).AddMinutes(1);
        GameLoop.Step(GameLoop.StepLength);

        Assert.Empty(_device.HandedToDesktop);
        Assert.Null(LocalNotifications.banner);
        Assert.Equal(103, _device.ReadBack().Count); // gone, as the phone drops it
    }

    [Fact]
    public void The_test_notification_is_scheduled_once_two_minutes_ahead()
    {
        var manager = _device.Launch();

        manager.ScheduleTestNotification();
        // The repeated call must add nothing: a second entry would make the list of fire times
        // below two long.
        manager.ScheduleTestNotification();

        Assert.Equal([s_firstLaunch.AddMinutes(2)], FireTimes(_device.ReadBack(), "Test Meow!"));
        Assert.Equal("2026-12-30T10:17:00.0000000+01:00", PrefKeys.TestNotificationScheduled.Get());
        Assert.Equal(1, Log.Memory.Messages.Count(m => m == "Test notification already scheduled. Skipping."));
        Assert.Contains("Test notification scheduled for 2026-12-30T10:17:00.0000000+01:00", Log.Memory.Messages);
    }

    [Fact]
    public void The_permission_is_asked_for_through_the_phones_prompt_until_granted()
    {
        // Set up by hand because Launch sets an automatic answer, while here the prompt has to
        // stay pending until Answer is called.
        FreshEngine.Start();
        Application.persistentDataPath = _device.DataFolder;
        Permission.FilePath = Path.Combine(_device.DataFolder, "permissions.json");
        var manager = new GameObject("N").AddComponent<NotificationManager>();

        manager.RequestNotificationPermission();
        Assert.Equal(new PermissionPrompt(Permission.PostNotifications), Permission.pendingPrompt);
        Permission.Answer(true);
        manager.RequestNotificationPermission();
        Assert.Null(Permission.pendingPrompt);
    }

    [Fact]
    public void A_second_manager_destroys_its_own_object()
    {
        var first = _device.Launch();
        // Launch has already run a step with the first manager, so that one holds Instance when
        // the second arrives.
        var second = new GameObject("Again").AddComponent<NotificationManager>();
        GameLoop.Step(GameLoop.StepLength);

        Assert.Same(first, NotificationManager.Instance);
        Assert.False(EngineObject.Exists(second));
    }

    /// <summary>
    /// From 10:15, 16:00 is 5 h 45 min away and gives 5; 07:30 is 21 h 15 min away, tomorrow, and
    /// gives 21. The present minute gives 0, not 24, and the minute just gone gives 23, from 23 h
    /// 59 min.
    /// </summary>
    [Theory]
    [InlineData(10, 15, 16, 0, 5)]
    [InlineData(10, 15, 7, 30, 21)]
    [InlineData(10, 15, 10, 15, 0)]
    [InlineData(10, 15, 10, 14, 23)]
    public void Hours_to_the_next_time_are_whole_and_roll_to_tomorrow(int nowHour, int nowMinute, int hour, int minute, int expected)
    {
        var manager = _device.Launch();
        _device.Now = new DateTimeOffset(2026, 12, 30, nowHour, nowMinute, 0, TimeSpan.FromHours(1));
        Assert.Equal(expected, manager.GetNextNotificationHours(hour, minute));
    }
}
