namespace Ledgecat.Engine.Notifications;

/// <summary>Hands a due notification to the desktop's own notification service.</summary>
public interface IDesktopNotifier
{
    /// <summary>Shows <paramref name="notification"/>; failures are logged, never thrown.</summary>
    void Show(ScheduledNotification notification);
}
