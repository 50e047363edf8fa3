/*
 * Records the input messages that reach it as strings in Got, in order of arrival, so a test can
 * compare the whole list. The "plain" prefix shows that the overload without InputValue was
 * called.
 */
using System.Numerics;
using Ledgecat.Engine.Input;

namespace Ledgecat.Engine.Tests.Input;

/// <summary>A player-controller-like script: receivers in both forms, and what Update saw.</summary>
public sealed class Receiver : MonoBehaviour
{
    public readonly List<string> Got = new();
    public Vector2 Move;
    public bool Jump;
    public bool JumpSeenInUpdate;

    public void OnMove(InputValue value)
    {
        Move = value.Get<Vector2>();
        Got.Add($"Move {Move.X:0.##},{Move.Y:0.##}");
    }

    public void OnMove(Vector2 value) => Got.Add($"plain Move {value}");

    public void OnJump(InputValue value)
    {
        Jump = value.isPressed;
        Got.Add($"Jump {value.isPressed}");
    }

    public void OnJump(bool value)
    {
        Jump = value;
        Got.Add($"plain Jump {value}");
    }

    public void OnLook(InputValue value) => Got.Add($"Look {value.Get<Vector2>().X:0.##},{value.Get<Vector2>().Y:0.##}");

    protected override void Update()
    {
        // This latches: it stays true after Jump is released, so a press that has already ended
        // can still be checked.
        if (Jump) JumpSeenInUpdate = true;
    }
}
