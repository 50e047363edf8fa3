namespace Ledgecat.Engine.Notifications;

/// <summary>A notification channel: what the player sees the game's notifications grouped under.</summary>
/// <param name="id">Identifier the notifications name.</param>
/// <param name="name">Name shown to the player.</param>
/// <param name="importance">How insistently they come up.</param>
/// <param name="description">Line shown under the name.</param>
public readonly record struct NotificationChannel(string id, string name, NotificationImportance importance, string description);
