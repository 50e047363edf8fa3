/*
 * Drives iterator methods that pause themselves by yielding. Advance steps the enumerator on top
 * of the stack until SetWait turns a yielded value into a wait, recorded in the Wait fields;
 * RoutineScheduler reads those to decide when to call Advance again. A yielded enumerator is
 * pushed and runs at once, and when it ends its parent goes on within the same call. Finish,
 * reached by running out or by being stopped, also releases routines that wait on this one.
 */
using System.Collections;

namespace Ledgecat.Engine;

/// <summary>A running routine: a stack of enumerators and what the top one waits for.</summary>
public sealed class Coroutine : YieldInstruction
{
    private readonly Stack<IEnumerator> _stack = new(2);

    internal Coroutine(MonoBehaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Root = routine;
        _stack.Push(routine);
    }

    internal MonoBehaviour Owner { get; }
    internal IEnumerator Root { get; }
    public bool IsFinished { get; private set; }

    internal WaitKind Wait;
    internal float WaitUntilTime;
    /// <summary>
    /// For NextFrame and ScaledTime, the first frame allowed to resume; for Custom, the frame of
    /// the yield, written by RoutineScheduler.
    /// </summary>
    internal int WaitFrame;
    internal object? WaitObject;

    internal enum WaitKind { None, NextFrame, ScaledTime, EndOfFrame, FixedStep, Custom, Routine }

    internal void Finish()
    {
        IsFinished = true;
        _stack.Clear();
        WaitObject = null;
    }

    /// <summary>Advances until the routine yields a wait; returns false when it has finished.</summary>
    internal bool Advance()
    {
        while (_stack.Count > 0 && !IsFinished)
        {
            IEnumerator top = _stack.Peek();
            bool more;
            // A reported exception empties the whole stack, so the parents of a failed nested
            // routine do not go on; when Report returns false the exception leaves Advance.
            try { more = top.MoveNext(); }
            catch (Exception e) when (GameLoop.Report(e, Owner)) { more = false; _stack.Clear(); }
            // The routine may have been stopped from inside its own MoveNext.
            if (IsFinished) return false;
            if (!more)
            {
                if (_stack.Count > 0) _stack.Pop();
                continue;
            }
            if (SetWait(top.Current)) return true;
        }
        Finish();
        return false;
    }

    private bool SetWait(object? y)
    {
        WaitObject = null;
        switch (y)
        {
            case null:
                Wait = WaitKind.NextFrame;
                WaitFrame = Time.frameCount + 1;
                return true;
            case WaitForSeconds w:
                Wait = WaitKind.ScaledTime;
                WaitUntilTime = Time.time + w.Seconds;
                // Makes even a wait of 0 seconds last until the next frame.
                WaitFrame = Time.frameCount + 1;
                return true;
            case WaitForEndOfFrame:
                Wait = WaitKind.EndOfFrame;
                return true;
            case WaitForFixedUpdate:
                Wait = WaitKind.FixedStep;
                return true;
            case Coroutine c:
                Wait = WaitKind.Routine;
                WaitObject = c;
                return true;
            // Has to come before the IEnumerator case, which these instructions also match. One
            // that is already satisfied still costs a frame.
            case CustomYieldInstruction cy:
                if (!cy.keepWaiting) { Wait = WaitKind.NextFrame; WaitFrame = Time.frameCount + 1; return true; }
                Wait = WaitKind.Custom;
                WaitObject = cy;
                return true;
            case IEnumerator nested:
                _stack.Push(nested);
                return false; // run the nested routine at once
            default:
                // Anything else waits one frame, as the engine does for unknown yields.
                Wait = WaitKind.NextFrame;
                WaitFrame = Time.frameCount + 1;
                return true;
        }
    }

    /// <summary>True when the current wait is over at the frame's routine pass.</summary>
    internal bool ReadyInFramePass() => Wait switch
    {
        WaitKind.NextFrame => Time.frameCount >= WaitFrame,
        WaitKind.ScaledTime => Time.frameCount >= WaitFrame && Time.time >= WaitUntilTime - 1e-5f,
        WaitKind.Custom => Time.frameCount > WaitFrame && !((CustomYieldInstruction)WaitObject!).keepWaiting,
        WaitKind.Routine => ((Coroutine)WaitObject!).IsFinished,
        _ => false,
    };

    /// <summary>
    /// Compares the outermost enumerator only, so a nested one does not identify the routine.
    /// </summary>
    internal bool Matches(IEnumerator e) => ReferenceEquals(Root, e);
}
