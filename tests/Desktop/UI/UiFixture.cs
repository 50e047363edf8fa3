using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Input;
using Ledgecat.Engine.UI;

namespace Ledgecat.Desktop.Tests.UI;

/// <summary>A fresh engine with one 1280 × 720 canvas and helpers to drive the mouse and touches frame by frame.</summary>
internal sealed class UiFixture : FreshEngine
{
    public Canvas Canvas { get; }

    public UiFixture()
    {
        Canvas.screenSize = new Vector2(1280, 720);
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
    }

    /// <summary>A rectangle with its centre at a screen point (y down, as the mouse reports), size in canvas units.</summary>
    public GameObject Element(string name, Vector2 screenCentre, Vector2 size, Transform? parent = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent ?? Canvas.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.anchoredPosition = new Vector2(screenCentre.X, Canvas.screenSize.Y - screenCentre.Y);
        rt.sizeDelta = size;
        return go;
    }

    /// <summary>Moves the mouse (y down) and sets the left button, then runs two frames so the UI sees it.</summary>
    public void Mouse(Vector2 position, bool down)
    {
        InputDevices.Scripted.MousePosition = position;
        InputDevices.Scripted.SetMouseButton(MouseButton.Left, down);
        GameLoop.Run(2);
    }

    /// <summary>A click: the left button pressed and then released at <paramref name="position"/> (y down).</summary>
    public void Click(Vector2 position)
    {
        Mouse(position, true);
        Mouse(position, false);
    }

    /// <summary>One touch this frame, then two frames.</summary>
    public void Touch(int id, Vector2 position, TouchPhase phase)
    {
        InputDevices.Scripted.SetTouches([new TouchPoint(id, position, phase)]);
        GameLoop.Run(2);
        InputDevices.Scripted.SetTouches([]);
    }
}
