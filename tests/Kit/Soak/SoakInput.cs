using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Input;
using Ledgecat.Engine.UI;
using Ledgecat.Kit.Tests.UI;

namespace Ledgecat.Kit.Tests.Soak;

/// <summary>
/// A seeded random player on the real devices: the stick held a while, buttons tapped or held as a
/// person does, the camera turned in sweeps, and now and then an on-screen button tapped instead.
/// </summary>
public sealed class SoakInput(Random random)
{
    private const float Frame = 1f / 60f;
    private static readonly (Key Key, float MinHold, float MaxHold, float MinGap, float MaxGap)[] s_buttons =
    [
        (Key.Space, 0.03f, 0.5f, 0.4f, 3f),      // Jump
        (Key.Q, 0.03f, 0.2f, 1f, 6f),            // Drop
        (Key.C, 0.2f, 3f, 1f, 8f),               // Crouch
        (Key.X, 0.03f, 0.2f, 2f, 10f),           // Crawl
        (Key.LeftCtrl, 0.03f, 0.2f, 1f, 6f),     // Roll
        (Key.E, 0.03f, 0.3f, 1f, 6f),            // Interact
        (Key.LeftShift, 0.3f, 4f, 1f, 8f),       // Walk
    ];
    private static readonly string[] s_touchButtons = ["Jump", "Drop", "Crouch", "Crawl", "Roll", "Interact", "Zoom"];
    private static readonly Key[] s_stickKeys = [Key.W, Key.A, Key.S, Key.D];

    private readonly float[] _buttonTimer = new float[s_buttons.Length];
    private readonly bool[] _buttonDown = new bool[s_buttons.Length];
    private float _stickTimer, _lookTimer, _zoomTimer, _touchTimer = 2f;
    private bool _zoomDown, _touchDown;
    private Vector2 _look;

    /// <summary>True while some direction key is held.</summary>
    public bool MoveHeld { get; private set; }

    /// <summary>Which keys are held and the look sweep, for a failure message.</summary>
    public string Describe() =>
        $"stick {string.Join("", s_stickKeys.Where(Feed.IsKeyDown))}, buttons {string.Join(" ", s_buttons.Where((b, i) => _buttonDown[i]).Select(b => b.Key))}" +
        $"{(_zoomDown ? " zoom" : "")}{(_touchDown ? " touch" : "")}, look {_look}";

    private static ScriptedInputFeed Feed => InputDevices.Scripted;

    private float Between(float a, float b) => a + (float)random.NextDouble() * (b - a);

    /// <summary>Lets go of everything (before a teleport, so nothing pressed carries over).</summary>
    public void Release()
    {
        Feed.Clear();
        Array.Clear(_buttonDown);
        _zoomDown = _touchDown = false;
        MoveHeld = false;
    }

    /// <summary>Sets the devices for the next frame.</summary>
    public void Next()
    {
        if ((_stickTimer -= Frame) <= 0f) NewStick();
        for (int i = 0; i < s_buttons.Length; i++)
        {
            if ((_buttonTimer[i] -= Frame) > 0f) continue;
            var b = s_buttons[i];
            _buttonDown[i] = !_buttonDown[i];
            _buttonTimer[i] = _buttonDown[i] ? Between(b.MinHold, b.MaxHold) : Between(b.MinGap, b.MaxGap);
            Feed.SetKey(b.Key, _buttonDown[i]);
        }
        if ((_zoomTimer -= Frame) <= 0f)
        {
            _zoomDown = !_zoomDown;
            _zoomTimer = _zoomDown ? Between(0.5f, 3f) : Between(2f, 10f);
            Feed.SetMouseButton(MouseButton.Right, _zoomDown);
        }
        if ((_lookTimer -= Frame) <= 0f)
        {
            _look = random.Next(3) == 0 ? Vector2.Zero : new Vector2(Between(-12f, 12f), Between(-4f, 4f));
            _lookTimer = Between(0.2f, 1.5f);
        }
        if (_look != Vector2.Zero) Feed.MoveMouse(_look);
        if ((_touchTimer -= Frame) <= 0f) NewTouch();
    }

    /// <summary>After a teleport to a station: head for it (the marker faces the station) a while.</summary>
    public void HeadForward()
    {
        foreach (var k in s_stickKeys) Feed.SetKey(k, false);
        Feed.SetKey(Key.W, true);
        MoveHeld = true;
        _stickTimer = Between(1f, 4f);
    }

    private void NewStick()
    {
        foreach (var k in s_stickKeys) Feed.SetKey(k, false);
        MoveHeld = random.Next(10) < 7;
        if (MoveHeld)
        {
            // One key or two neighbouring ones (a diagonal).
            int first = random.Next(4);
            Feed.SetKey(s_stickKeys[first], true);
            if (random.Next(3) == 0) Feed.SetKey(s_stickKeys[(first + 1) % 4], true);
        }
        _stickTimer = MoveHeld ? Between(0.3f, 3f) : Between(0.2f, 1f);
    }

    // A finger on one on-screen button for a few frames, when the level shows them.
    private void NewTouch()
    {
        if (_touchDown)
        {
            Finger.Lift();
            _touchDown = false;
            _touchTimer = Between(1f, 6f);
            return;
        }
        string name = s_touchButtons[random.Next(s_touchButtons.Length)];
        if (GameObject.Find($"{name} Button")?.GetComponent<RectTransform>() is { } rect)
        {
            Finger.Touch(rect.screenCenter);
            _touchDown = true;
        }
        _touchTimer = Between(0.05f, 0.6f);
    }
}
