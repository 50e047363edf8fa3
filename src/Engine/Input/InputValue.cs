using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ledgecat.Engine.Input;

/// <summary>
/// The value an input action hands its receiver (<c>OnMove(InputValue)</c>, <c>OnJump(InputValue)</c>):
/// the vector of a vector action or the pressed state of a button. One instance per action is
/// reused every frame, so read it inside the receiver and do not keep it.
/// </summary>
public sealed class InputValue
{
    internal InputValue(InputAction action) => this.action = action;

    /// <summary>The action that sent it.</summary>
    public InputAction action { get; }

    /// <summary>Vector of the action (zero for buttons).</summary>
    public Vector2 vector { get; internal set; }

    /// <summary>True while the button is held (vectors: length at least 0.5).</summary>
    public bool isPressed { get; internal set; }

    /// <summary>
    /// The value as <typeparamref name="T"/>: <see cref="Vector2"/> gives the vector, <see cref="bool"/>
    /// the pressed state, <see cref="float"/> 1/0 for buttons or the vector's length.
    /// </summary>
    public T Get<T>() where T : struct
    {
        if (typeof(T) == typeof(Vector2)) { var v = vector; return Unsafe.As<Vector2, T>(ref v); }
        if (typeof(T) == typeof(bool)) { var b = isPressed; return Unsafe.As<bool, T>(ref b); }
        if (typeof(T) == typeof(float))
        {
            var f = action.Type == InputActionType.Button ? (isPressed ? 1f : 0f) : vector.Length();
            return Unsafe.As<float, T>(ref f);
        }
        throw new InvalidOperationException($"Input action \"{action.Name}\" has no {typeof(T).Name} value (it gives Vector2, bool or float).");
    }
}
