using System.Globalization;
using Ledgecat.Engine;
using Ledgecat.Engine.Notifications;
using Ledgecat.Engine.Platform;
using Ledgecat.Engine.Storage;

/// <summary>
/// Schedules the reminder notifications once, at the first launch: one-off reminders over the
/// first week, three daily reminders for the next thirty days and a weekend reminder for eight
/// weeks. Later launches only ask for the permission and register the channel.
/// </summary>
public partial class NotificationManager : MonoBehaviour
{
    /// <summary>The single live instance.</summary>
    public static NotificationManager? Instance;

    /// <summary>The channel every reminder goes on.</summary>
    public const string channelId = "default_channel";

    /// <summary>Key of the first launch's time.</summary>
    public const string firstLaunchKey = "FirstLaunchTime";

    /// <summary>Key of the test notification's fire time.</summary>
    public const string testNotificationKey = "TestNotificationScheduled";

    static NotificationManager() => Runtime.Resetting += () => Instance = null;

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (Exists(Instance))
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(gameObject);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        RequestNotificationPermission();
        CreateNotificationChannel();
        if (PrefKeys.FirstLaunchTime.Exists()) return;

        PrefKeys.FirstLaunchTime.Set(Stamp(LocalNotifications.Now));
        PrefStore.Save();
        ScheduleRetentionNotifications();
        ScheduleEngagementNotifications();
        ScheduleTimeBasedNotifications();
    }

    /// <summary>Asks for the notification permission unless it is granted; the answer is not awaited.</summary>
    public void RequestNotificationPermission()
    {
        if (!Permission.HasUserAuthorizedPermission(Permission.PostNotifications))
            Permission.RequestUserPermission(Permission.PostNotifications);
    }

    /// <summary>Registers the game's one channel.</summary>
    public void CreateNotificationChannel() =>
        LocalNotifications.RegisterChannel(new NotificationChannel(
            channelId, "Game Notifications", NotificationImportance.Default, "Stay updated with your cat’s adventures!"));

    /// <summary>Schedules one notification.</summary>
    public void ScheduleNotification(string title, string message, DateTimeOffset fireTime)
    {
        LocalNotifications.Schedule(channelId, title, message, fireTime);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Scheduled Notification: {0} at {1}", title, Stamp(fireTime)));
    }

    /// <summary>Schedules the notification on each of the 30 days after <paramref name="fireTime"/>,
    /// at the same time on the device's clock.</summary>
    public void ScheduleDailyNotification(string title, string message, DateTimeOffset fireTime)
    {
        for (int day = 1; day <= 30; day++) ScheduleNotification(title, message, LocalNotifications.AtLocal(fireTime.DateTime.AddDays(day)));
    }

    /// <summary>Schedules 8 weekly notifications from the next <paramref name="day"/> (today counts)
    /// at <paramref name="hour"/>:<paramref name="minute"/>; the first may lie in the past.</summary>
    public void ScheduleWeeklyNotification(string title, string message, DayOfWeek day, int hour, int minute)
    {
        var date = LocalNotifications.Now.Date;
        while (date.DayOfWeek != day) date = date.AddDays(1);
        var first = date.AddHours(hour).AddMinutes(minute);
        for (int week = 0; week < 8; week++) ScheduleNotification(title, message, LocalNotifications.AtLocal(first.AddDays(7 * week)));
    }

    /// <summary>Whole hours (truncated) from now to the next <paramref name="targetHour"/>:<paramref name="targetMinute"/>.</summary>
    public int GetNextNotificationHours(int targetHour, int targetMinute)
    {
        // Clock times, as the player reads them: a summer-time change in between does not count.
        var now = LocalNotifications.Now.DateTime;
        var target = now.Date.AddHours(targetHour).AddMinutes(targetMinute);
        if (now > target) target = target.AddDays(1);
        return (int)(target - now).TotalHours;
    }

    /// <summary>A notification two minutes from now, once per device; for a button in the level data.</summary>
    public void ScheduleTestNotification()
    {
        if (PrefKeys.TestNotificationScheduled.Exists())
        {
            Log.Info("Test notification already scheduled. Skipping.");
            return;
        }
        var fireTime = LocalNotifications.Now.AddMinutes(2); // two minutes of real time
        ScheduleNotification("🐱 Test Meow!", "This is a test notification! Purrfect timing?", fireTime);
        PrefKeys.TestNotificationScheduled.Set(Stamp(fireTime));
        PrefStore.Save();
        Log.Info("Test notification scheduled for " + Stamp(fireTime));
    }

    /// <summary>ISO 8601 with seven fractional digits and the offset, as stored.</summary>
    static string Stamp(DateTimeOffset time) => time.ToString("yyyy-MM-dd'T'HH:mm:ss.fffffffzzz", CultureInfo.InvariantCulture);
}
