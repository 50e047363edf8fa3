namespace Ledgecat.Engine.Notifications;

/// <summary>How insistently a channel's notifications come up (the phone's 0..4 scale).</summary>
public enum NotificationImportance
{
    None = 0,
    Min = 1,
    Low = 2,
    Default = 3,
    High = 4,
}
