namespace Ledgecat.Engine.Input;

/// <summary>
/// Gamepad axes. Sticks are −1..1 with x to the right and y up (pushed away from the player);
/// triggers are 0..1.
/// </summary>
public enum GamepadAxis
{
    LeftX = 0,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
