using System.Numerics;

namespace Ledgecat.Engine.Input;

/// <summary>
/// A named action ("Move", "Jump", …) fed by its bindings and by scripted input. Its receivers are
/// called "On" + <see cref="Name"/> on the objects that carry a <see cref="PlayerInput"/>.
/// </summary>
public sealed class InputAction
{
    private Vector2 _scriptedVector;
    private bool _scriptedPressed;
    private bool _releaseOwed;
    private bool _tapRequested;

    /// <summary>Creates an action; <paramref name="bindings"/> are read in order.</summary>
    public InputAction(string name, InputActionType type, IReadOnlyList<InputBinding> bindings,
        string? virtualButton = null, string? virtualAxisX = null, string? virtualAxisY = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Type = type;
        Bindings = bindings;
        VirtualButton = virtualButton;
        VirtualAxisX = virtualAxisX;
        VirtualAxisY = virtualAxisY;
        MessageName = "On" + name;
    }

    /// <summary>The action's name.</summary>
    public string Name { get; }

    /// <summary>The receiver's name: "On" + <see cref="Name"/>.</summary>
    public string MessageName { get; }

    /// <summary>Button or vector.</summary>
    public InputActionType Type { get; }

    /// <summary>The device controls that feed it.</summary>
    public IReadOnlyList<InputBinding> Bindings { get; }

    /// <summary>Touch-control button this action's devices also hold (null: none).</summary>
    public string? VirtualButton { get; }

    /// <summary>Touch-control axis fed with the vector's x (null: none).</summary>
    public string? VirtualAxisX { get; }

    /// <summary>Touch-control axis fed with the vector's y (null: none).</summary>
    public string? VirtualAxisY { get; }

    /// <summary>The vector this frame (vector actions); zero for buttons.</summary>
    public Vector2 vector { get; private set; }

    /// <summary>True while held (button actions); for vectors, a length of at least 0.5.</summary>
    public bool isPressed { get; private set; }

    /// <summary>True when this frame's value is to be delivered to the receivers.</summary>
    public bool changedThisFrame { get; private set; }

    /// <summary>Scripted press or release (timelines, tests), added to the devices.</summary>
    public void SetScripted(bool pressed) => _scriptedPressed = pressed;

    /// <summary>Scripted vector (timelines, tests), used while larger than the devices' vector.</summary>
    public void SetScripted(Vector2 value) => _scriptedVector = value;

    /// <summary>
    /// Scripted tap (button actions): pressed in the next frame and released in the one after,
    /// so a receiver sees the press for one whole frame.
    /// </summary>
    public void RequestTap() => _tapRequested = Type == InputActionType.Button;

    /// <summary>Reads the bindings and works out what to deliver this frame.</summary>
    internal void Evaluate()
    {
        changedThisFrame = false;
        if (Type == InputActionType.Vector2)
        {
            var best = _scriptedVector;
            for (var i = 0; i < Bindings.Count; i++)
            {
                var v = Bindings[i].ReadVector();
                if (v.LengthSquared() > best.LengthSquared()) best = v;
            }
            if (best != vector)
            {
                vector = best;
                changedThisFrame = true;
            }
            isPressed = best.LengthSquared() >= 0.25f;
            return;
        }

        var held = _scriptedPressed;
        for (var i = 0; i < Bindings.Count && !held; i++) held = Bindings[i].ReadPressed();

        if (_tapRequested)
        {
            _tapRequested = false;
            if (!isPressed)
            {
                isPressed = true;
                changedThisFrame = true;
                _releaseOwed = !held;
                return;
            }
        }

        if (_releaseOwed)
        {
            // A tap pressed and released inside one frame: the press went out last frame,
            // the release goes out now, so the receivers saw the press for a whole frame.
            _releaseOwed = false;
            if (held) isPressed = true; // pressed again: stays pressed, nothing to send
            else
            {
                isPressed = false;
                changedThisFrame = true;
            }
            return;
        }
        if (held == isPressed) return;
        isPressed = held;
        changedThisFrame = true;
    }

    /// <summary>Clears the runtime state (scripted values included).</summary>
    internal void ResetState()
    {
        _scriptedVector = default;
        _scriptedPressed = false;
        _releaseOwed = false;
        _tapRequested = false;
        vector = default;
        isPressed = false;
        changedThisFrame = false;
    }
}
