using System.Numerics;
using Ledgecat.Engine.Input;
using Ledgecat.Engine.UI;

namespace Ledgecat.Kit.Tests.UI;

/// <summary>One scripted finger on the screen, placed in the UI's coordinates (pixels from the bottom left).</summary>
public static class Finger
{
    /// <summary>Puts the finger down at (or moves it to) a screen point, y up.</summary>
    public static void Touch(Vector2 screenPoint, TouchPhase phase = TouchPhase.Began) =>
        InputDevices.Scripted.SetTouches([new TouchPoint(7, new Vector2(screenPoint.X, Canvas.screenSize.Y - screenPoint.Y), phase)]);

    /// <summary>Lifts every finger.</summary>
    public static void Lift() => InputDevices.Scripted.SetTouches([]);
}
