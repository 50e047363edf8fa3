namespace Ledgecat.Engine.Input;

/// <summary>
/// Calls an action's receivers the way <see cref="GameObject.SendMessage"/> picks them (a method
/// of that name taking an <see cref="InputValue"/>, or none), through the typed message path, so
/// delivering input every frame allocates nothing.
/// </summary>
internal static class InputReceivers
{
    /// <summary>Sends <paramref name="message"/> with <paramref name="value"/> to the scripts of <paramref name="target"/>.</summary>
    public static void Send(GameObject target, string message, InputValue value) => target.SendMessage(message, value);
}
