using Ledgecat.Engine;
using Ledgecat.Engine.Notifications;
using Ledgecat.Engine.Platform;
using Ledgecat.Engine.Storage;

namespace Ledgecat.Game.Tests.Flow;

/// <summary>A phone for the notification tests: its data folder, saved values and local clock.
/// Each <see cref="Launch"/> is a new run of the game on it.</summary>
public sealed class NotificationDevice : IDisposable
{
    readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("ledgecat-notify-");

    public NotificationDevice(DateTimeOffset now, TimeZoneInfo? zone = null)
    {
        Now = now;
        Zone = zone ?? TimeZoneInfo.CreateCustomTimeZone("Test+1", now.Offset, "Test+1", "Test+1");
    }

    /// <summary>The device's time zone (a fixed offset unless a test gives one with summer time).</summary>
    public TimeZoneInfo Zone { get; }

    /// <summary>The device's local time; tests move it.</summary>
    public DateTimeOffset Now { get; set; }

    public string DataFolder => Path.Combine(_root.FullName, "data");
    public string ScheduleFile => Path.Combine(DataFolder, "notifications.json");
    public List<ScheduledNotification> HandedToDesktop { get; } = [];

    /// <summary>The player's answer to the permission prompt in the next launches.</summary>
    public bool Grants { get; set; } = true;

    /// <summary>A fresh engine on this device with the manager of the first scene started.</summary>
    public NotificationManager Launch()
    {
        FreshEngine.Start();
        Application.persistentDataPath = DataFolder;
        PrefStore.FilePath = Path.Combine(_root.FullName, "prefs", "prefs.json");
        LocalNotifications.clock = () => Now;
        LocalNotifications.timeZone = Zone;
        LocalNotifications.desktopNotifier = new Recorder(HandedToDesktop);
        Permission.autoAnswer = Grants;
        var manager = new GameObject("Notifications").AddComponent<NotificationManager>();
        GameLoop.Step(GameLoop.StepLength);
        return manager;
    }

    /// <summary>The schedule as a later run reads it back from the file.</summary>
    public IReadOnlyList<ScheduledNotification> ReadBack()
    {
        LocalNotifications.Flush();
        LocalNotifications.FilePath = ScheduleFile; // forgets what is in memory
        return LocalNotifications.scheduled;
    }

    public void Dispose()
    {
        Runtime.Reset();
        PrefStore.UseTemporaryFile();
        try { _root.Delete(true); }
        catch (IOException) { }
    }

    sealed class Recorder(List<ScheduledNotification> into) : IDesktopNotifier
    {
        public void Show(ScheduledNotification notification) => into.Add(notification);
    }
}
