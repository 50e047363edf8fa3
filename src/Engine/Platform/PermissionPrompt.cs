namespace Ledgecat.Engine.Platform;

/// <summary>A runtime permission the game asked for and the player has not yet answered.</summary>
/// <param name="permission">The permission's name, e.g. "android.permission.POST_NOTIFICATIONS".</param>
public readonly record struct PermissionPrompt(string permission);
