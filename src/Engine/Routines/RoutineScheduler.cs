/*
 * Holds the waiting routines and advances those whose wait is over. Start runs a new routine up to
 * its first wait and lists it only if it has one; the three Resume passes then each pick their own
 * kinds of wait. Stopping marks a routine finished and sets s_dirty, and removal happens at the
 * end of a pass, so a routine can stop others, or itself, without shifting the list being walked.
 */
using System.Collections;

namespace Ledgecat.Engine;

/// <summary>Resumes routines at their points of the frame, in the order they were started.</summary>
internal static class RoutineScheduler
{
    private static readonly List<Coroutine> s_running = new();
    private static bool s_dirty;

    public static void Start(Coroutine co)
    {
        if (co.Advance())
        {
            // SetWait leaves WaitFrame alone for this kind; setting it here puts the next
            // keepWaiting check in a later frame.
            if (co.Wait == Coroutine.WaitKind.Custom) co.WaitFrame = Time.frameCount;
            // Comes after the first Advance, so routines started during it are listed ahead of
            // this one.
            s_running.Add(co);
        }
    }

    public static void ResumeFrame() => Resume(static c => c.ReadyInFramePass());
    public static void ResumeEndOfFrame() => Resume(static c => c.Wait == Coroutine.WaitKind.EndOfFrame);
    public static void ResumeAfterFixedStep() => Resume(static c => c.Wait == Coroutine.WaitKind.FixedStep);

    private static void Resume(Func<Coroutine, bool> ready)
    {
        int count = s_running.Count; // routines started during the pass wait for the next one
        for (int i = 0; i < count; i++)
        {
            Coroutine co = s_running[i];
            if (co.IsFinished || !ready(co)) continue;
            // An owner that is no longer Live ends the routine here rather than pausing it.
            if (!co.Owner.Live || co.Owner.IsDestroyed) { co.Finish(); s_dirty = true; continue; }
            if (!co.Advance()) { s_dirty = true; continue; }
            if (co.Wait == Coroutine.WaitKind.Custom) co.WaitFrame = Time.frameCount;
        }
        if (s_dirty)
        {
            s_running.RemoveAll(static c => c.IsFinished);
            s_dirty = false;
        }
    }

    public static void StopAll(MonoBehaviour owner)
    {
        foreach (Coroutine c in s_running)
            if (c.Owner == owner && !c.IsFinished) { c.Finish(); s_dirty = true; }
    }

    public static void StopByEnumerator(MonoBehaviour owner, IEnumerator e)
    {
        foreach (Coroutine c in s_running)
            if (c.Owner == owner && c.Matches(e) && !c.IsFinished) { c.Finish(); s_dirty = true; }
    }

    /// <summary>Routines still running (tests and diagnostics).</summary>
    public static int Count
    {
        // Stopped routines can stay listed until a pass ends, so they are skipped.
        get
        {
            int n = 0;
            foreach (Coroutine c in s_running) if (!c.IsFinished) n++;
            return n;
        }
    }

    public static void Clear()
    {
        s_running.Clear();
        s_dirty = false;
    }
}
