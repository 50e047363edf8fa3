namespace Ledgecat.Engine.Notifications;

/// <summary>One notification waiting for its time (or due and shown).</summary>
/// <param name="id">Number given when it was scheduled, unique in the schedule.</param>
/// <param name="channelId">Channel it belongs to.</param>
/// <param name="title">Bold first line.</param>
/// <param name="text">Body text.</param>
/// <param name="fireTime">When it comes up, the device's local time.</param>
public readonly record struct ScheduledNotification(int id, string channelId, string title, string text, DateTimeOffset fireTime);
