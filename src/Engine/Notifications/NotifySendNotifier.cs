using System.ComponentModel;
using System.Diagnostics;

namespace Ledgecat.Engine.Notifications;

/// <summary>
/// The Linux desktop's notifications through <c>notify-send</c>. Title and text are separate
/// arguments (never shell text), after "--" so a title starting with "-" stays a title. Used only
/// when the program is on the PATH; the in-game banner shows the notification either way.
/// </summary>
public sealed class NotifySendNotifier : IDesktopNotifier
{
    const string Program = "notify-send";
    bool _failed;

    /// <summary>The notifier when <c>notify-send</c> is on the PATH (Linux), else null.</summary>
    public static NotifySendNotifier? IfAvailable() =>
        OperatingSystem.IsLinux() && FindOnPath(Program) is not null ? new NotifySendNotifier() : null;

    /// <summary>The arguments handed to the program, in order.</summary>
    public static IReadOnlyList<string> Arguments(ScheduledNotification notification) =>
        ["--app-name=" + Application.productName, "--", notification.title, notification.text];

    /// <inheritdoc/>
    public void Show(ScheduledNotification notification)
    {
        if (_failed) return;
        var info = new ProcessStartInfo(Program) { UseShellExecute = false };
        foreach (var a in Arguments(notification)) info.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(info);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            _failed = true; // one report; the banner keeps working
            Log.Error($"Notifications: could not start {Program} ({e.Message}); showing them in the game only");
        }
    }

    static string? FindOnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(path)) return null;
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
