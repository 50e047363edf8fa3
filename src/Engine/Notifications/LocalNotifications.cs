namespace Ledgecat.Engine.Notifications;

/// <summary>
/// The phone's local-notification service, simulated: channels and one-off notifications with a
/// title, a text and a fire time, kept across runs in <see cref="FilePath"/>. When one comes due
/// it leaves the schedule, comes up in the game as a banner (the desktop host draws
/// <see cref="banner"/>) and goes to <see cref="desktopNotifier"/> when the host set one.
/// </summary>
public static partial class LocalNotifications
{
    /// <summary>Real seconds a banner stays on screen.</summary>
    public const float BannerSeconds = 4f;

    static readonly List<NotificationChannel> s_channels = [];
    static readonly List<ScheduledNotification> s_scheduled = []; // by fire time, then id
    static readonly Queue<ScheduledNotification> s_banners = new();
    static int s_nextId = 1;
    static float s_bannerLeft;

    /// <summary>The device's local clock; tests fix it.</summary>
    public static Func<DateTimeOffset> clock { get; set; } = static () => DateTimeOffset.Now;

    /// <summary>The desktop's own notification service, or null (the banner alone).</summary>
    public static IDesktopNotifier? desktopNotifier { get; set; }

    /// <summary>The device's time zone, which turns a wall-clock time into a fire time; tests fix it.</summary>
    public static TimeZoneInfo timeZone { get; set; } = TimeZoneInfo.Local;

    /// <summary>The device's local time now.</summary>
    public static DateTimeOffset Now => TimeZoneInfo.ConvertTime(clock(), timeZone);

    /// <summary>The moment the device's clock shows <paramref name="wallClock"/> (a summer-time
    /// change moves the offset, not the time on the clock).</summary>
    public static DateTimeOffset AtLocal(DateTime wallClock)
    {
        var local = DateTime.SpecifyKind(wallClock, DateTimeKind.Unspecified);
        return new DateTimeOffset(local, timeZone.GetUtcOffset(local));
    }

    /// <summary>The notification on screen as a banner, or null.</summary>
    public static ScheduledNotification? banner { get; private set; }

    /// <summary>Raised when a notification comes due.</summary>
    public static event Action<ScheduledNotification>? Delivered;

    /// <summary>The registered channels.</summary>
    public static IReadOnlyList<NotificationChannel> channels
    {
        get
        {
            EnsureLoaded();
            return s_channels;
        }
    }

    /// <summary>The notifications still waiting, earliest first.</summary>
    public static IReadOnlyList<ScheduledNotification> scheduled
    {
        get
        {
            EnsureLoaded();
            return s_scheduled;
        }
    }

    /// <summary>Registers a channel, or updates the one with the same identifier.</summary>
    public static void RegisterChannel(NotificationChannel channel)
    {
        ArgumentException.ThrowIfNullOrEmpty(channel.id);
        EnsureLoaded();
        int at = s_channels.FindIndex(c => c.id == channel.id);
        if (at >= 0 && s_channels[at] == channel) return;
        if (at >= 0) s_channels[at] = channel;
        else s_channels.Add(channel);
        s_dirty = true;
    }

    /// <summary>Schedules a notification on a registered channel and returns its id, or -1 (logged)
    /// when the channel is not registered.</summary>
    public static int Schedule(string channelId, string title, string text, DateTimeOffset fireTime)
    {
        EnsureLoaded();
        if (!s_channels.Exists(c => c.id == channelId))
        {
            Log.Error($"Notifications: no channel \"{channelId}\"; \"{title}\" not scheduled");
            return -1;
        }
        var n = new ScheduledNotification(s_nextId++, channelId, title ?? "", text ?? "", fireTime);
        Insert(n);
        s_dirty = true;
        return n.id;
    }

    /// <summary>Brings due notifications up and counts the banner down; called once per frame.</summary>
    public static void Tick(float realSeconds)
    {
        if (banner is not null && realSeconds > 0f)
        {
            s_bannerLeft -= realSeconds;
            if (s_bannerLeft <= 0f) NextBanner();
        }
        if (!s_loaded) return;
        DeliverDue();
        if (s_dirty) Save();
    }

    static void DeliverDue()
    {
        if (s_scheduled.Count == 0) return;
        var now = Now;
        int due = 0;
        while (due < s_scheduled.Count && s_scheduled[due].fireTime <= now) due++;
        if (due == 0) return;
        var fired = s_scheduled.GetRange(0, due);
        s_scheduled.RemoveRange(0, due);
        s_dirty = true;
        foreach (var n in fired) Deliver(n);
    }

    static void Insert(ScheduledNotification n)
    {
        int at = s_scheduled.FindIndex(s => s.fireTime > n.fireTime);
        if (at < 0) s_scheduled.Add(n);
        else s_scheduled.Insert(at, n);
    }

    static void Deliver(ScheduledNotification n)
    {
        // Without the permission the phone drops it silently; the game never knows.
        if (!Platform.Permission.HasUserAuthorizedPermission(Platform.Permission.PostNotifications))
        {
            Log.Info($"Notification not shown (no permission): {n.title}");
            return;
        }
        Log.Info($"Notification: {n.title}");
        s_banners.Enqueue(n);
        if (banner is null) NextBanner();
        desktopNotifier?.Show(n);
        Delivered?.Invoke(n);
    }

    static void NextBanner()
    {
        banner = s_banners.Count > 0 ? s_banners.Dequeue() : null;
        s_bannerLeft = banner is null ? 0f : BannerSeconds;
    }

    internal static void Reset()
    {
        Unload();
        s_banners.Clear();
        banner = null;
        s_bannerLeft = 0f;
        clock = static () => DateTimeOffset.Now;
        timeZone = TimeZoneInfo.Local;
        desktopNotifier = null;
        Delivered = null;
        s_filePath = null;
    }
}
