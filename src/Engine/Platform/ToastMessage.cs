namespace Ledgecat.Engine.Platform;

/// <summary>A toast waiting or showing.</summary>
/// <param name="text">The message.</param>
/// <param name="seconds">Time on screen in real seconds.</param>
public readonly record struct ToastMessage(string text, float seconds);
