/*
 * Checks the climb states as a state machine, mostly without running frames. A ClimbWorld supplies
 * a hanging cat, then the states in its context are swapped for subclasses that log entries and
 * exits and otherwise act as their bases. The theory puts the machine in a state, sends it one
 * request and reads the first entry from the shared log, then checks what SetState itself enters;
 * it resets the state and the log before each check. The separate fact covers the moves that
 * refuse Idle until they are over.
 */
using System.Numerics;
using Kelvaro.Climbing;

namespace Ledgecat.Kit.Tests.Climbing;

/// <summary>
/// The climb machine's table: for each state, what each request leads to (the first state entered,
/// "-" for none) and what entering the state does. The cat hangs on the fixture's wall, with room to
/// climb up and no ledge below.
/// </summary>
public sealed class ClimbTransitionTableTests
{
    /// <summary>
    /// The order must match the request columns of the table and the expected array, since one
    /// index reads both.
    /// </summary>
    private static readonly string[] s_operations = ["Idle", "ClimbUp", "Drop", "Jump", "CornerOut", "CornerIn"];

    [Theory]
    //          state        Idle     ClimbUp   Drop     Jump       CornerOut   CornerIn    on entry
    [InlineData("Idle",      "-",     "ClimbUp", "Drop", "Jump",    "CornerOut", "CornerIn", "Idle")]
    [InlineData("ClimbUp",   "-",     "-",       "-",    "-",       "-",         "-",        "ClimbUp")]
    [InlineData("Drop",      "-",     "-",       "-",    "-",       "-",         "-",        "Drop")]
    // No jump under way: idle at once, the climb up goes ahead, a jump runs the entry again (no exit first).
    [InlineData("Jump",      "Idle",  "ClimbUp", "-",    "Jump",    "-",         "-",        "Jump Idle")]
    [InlineData("CornerOut", "Idle",  "-",       "-",    "-",       "-",         "-",        "CornerOut Idle")]
    [InlineData("CornerIn",  "Idle",  "-",       "-",    "-",       "-",         "-",        "CornerIn Idle")]
    public void Each_request_in_each_state_leads_where_the_table_says(string state, string idle, string climbUp, string drop,
        string jump, string cornerOut, string cornerIn, string onEntry)
    {
        // One machine serves all six requests of a row, so PutIn has to restore the state before
        // each.
        var (ctx, log) = HangingMachine();
        string[] expected = [idle, climbUp, drop, jump, cornerOut, cornerIn];
        for (int i = 0; i < s_operations.Length; i++)
        {
            PutIn(ctx, state);
            // PutIn really enters ClimbUp and Drop, which writes to the log; those entries must
            // not count as answers to the request.
            log.Clear();
            Request(ctx, s_operations[i]);
            // Only the first entry counts, because a jump or corner here goes straight on to Idle.
            // Cutting the six characters of "enter " turns "enter Jump" into "Jump"; a log with no
            // entry gives "-".
            string first = log.FirstOrDefault(e => e.StartsWith("enter ", StringComparison.Ordinal))?[6..] ?? "-";
            Assert.True(expected[i] == first, $"{state} + {s_operations[i]}: expected {expected[i]}, entered {first} ({string.Join(", ", log)})");
        }

        // Assigning the property logs no entry or exit, so the log then holds only what SetState
        // does.
        ctx.CurrentClimbState = ctx.Idle;
        log.Clear();
        ctx.SetState(Named(ctx, state));
        string entered = string.Join(" ", log.Where(e => e.StartsWith("enter ", StringComparison.Ordinal)).Select(e => e[6..]));
        Assert.Equal(onEntry, entered);
        // SetState leaves the old state before entering the new one, even when both are the same:
        // the Idle row logs "exit Idle", then "enter Idle".
        Assert.Equal("exit Idle", log[0]);
    }

    [Fact]
    public void Climb_up_and_drop_hand_back_to_idle_once_their_move_is_over()
    {
        var (ctx, log) = HangingMachine();
        ctx.CurrentClimbState = ctx.ClimbUp; // not entered: no climb up under way
        // With nothing to wait for, the request goes through at once, unlike in the ClimbUp row of
        // the table, where the state was really entered and refuses it.
        ctx.ClimbUp.Idle(ctx);
        Assert.Same(ctx.Idle, ctx.CurrentClimbState);

        ctx.SetState(ctx.ClimbDrop);
        ctx.ClimbDrop.Idle(ctx);
        Assert.Same(ctx.ClimbDrop, ctx.CurrentClimbState);
        // A single step 0.01 s longer than the drop gets past the time during which Idle is
        // refused.
        Ledgecat.Engine.GameLoop.Step(ctx.ClimbDrop.dropDuration + 0.01f);
        // Asks whichever state is current: if the step has already handed back to Idle, the
        // request changes nothing there.
        ctx.CurrentClimbState!.Idle(ctx);
        Assert.Same(ctx.Idle, ctx.CurrentClimbState);
    }

    private static (ClimbStateContext ctx, List<string> log) HangingMachine()
    {
        var c = new ClimbWorld(new Vector3(0, ClimbWorld.WallTop - Ledgecat.Content.Animation.CatClips.HangDepth, ClimbWorld.WallFace - 0.3f));
        // The machine's own states carry out the grab before they are swapped, so the log starts
        // empty and no tween is under way.
        c.WaitHanging("the wall");
        var ctx = c.Climb.Context;
        var log = new List<string>();
        ctx.Idle = new LoggedIdle(log);
        // The right side is evaluated before the assignment, so the layers are read from the state
        // being replaced.
        ctx.ClimbUp = new LoggedClimbUp(log) { GroundLayers = ctx.ClimbUp.GroundLayers };
        ctx.ClimbDrop = new LoggedDrop(log);
        ctx.ClimbJump = new LoggedJump(log);
        ctx.CornerOut = new LoggedCornerOut(log);
        ctx.CornerIn = new LoggedCornerIn(log);
        // The current state is still the replaced idle object, so it is pointed at the logged one,
        // without an entry.
        ctx.CurrentClimbState = ctx.Idle;
        return (ctx, log);
    }

    /// <summary>
    /// Reads the context at call time, so it returns the logged states once they are in place.
    /// </summary>
    private static ClimbStateBase Named(ClimbStateContext ctx, string state) => state switch
    {
        "Idle" => ctx.Idle,
        "ClimbUp" => ctx.ClimbUp,
        "Drop" => ctx.ClimbDrop,
        "Jump" => ctx.ClimbJump,
        "CornerOut" => ctx.CornerOut,
        _ => ctx.CornerIn,
    };

    // Climb up and drop are entered for real (a climb up under way, a drop just begun); the others are set.
    private static void PutIn(ClimbStateContext ctx, string state)
    {
        // A plain assignment skips the exit of whatever state the last request left behind.
        ctx.CurrentClimbState = ctx.Idle;
        if (state is "ClimbUp" or "Drop") ctx.SetState(Named(ctx, state));
        else ctx.CurrentClimbState = Named(ctx, state);
    }

    /// <summary>
    /// Calls the request on the current state, not SetState on the context, so the state itself
    /// decides whether to move on or ignore it.
    /// </summary>
    private static void Request(ClimbStateContext ctx, string op)
    {
        ClimbStateBase s = ctx.CurrentClimbState!;
        switch (op)
        {
            case "Idle": s.Idle(ctx); break;
            case "ClimbUp": s.ClimbUp(ctx); break;
            case "Drop": s.Drop(ctx); break;
            case "Jump": s.Jump(ctx); break;
            case "CornerOut": s.CornerOut(ctx); break;
            default: s.CornerIn(ctx); break;
        }
    }

    private sealed class LoggedIdle(List<string> log) : ClimbIdleState
    {
        public override void EnterState(ClimbStateContext c) { log.Add("enter Idle"); base.EnterState(c); }
        public override void ExitState(ClimbStateContext c) { log.Add("exit Idle"); base.ExitState(c); }
    }

    private sealed class LoggedClimbUp(List<string> log) : ClimbUpState
    {
        public override void EnterState(ClimbStateContext c) { log.Add("enter ClimbUp"); base.EnterState(c); }
        public override void ExitState(ClimbStateContext c) { log.Add("exit ClimbUp"); base.ExitState(c); }
    }

    /// <summary>
    /// The test of the hand-back reads dropDuration from this same object, so it follows the
    /// duration actually in use.
    /// </summary>
    private sealed class LoggedDrop(List<string> log) : ClimbDropState
    {
        public override void EnterState(ClimbStateContext c) { log.Add("enter Drop"); base.EnterState(c); }
        public override void ExitState(ClimbStateContext c) { log.Add("exit Drop"); base.ExitState(c); }
    }

    private sealed class LoggedJump(List<string> log) : ClimbJumpState
    {
        /// <summary>
        /// Logged before the base call, so that an entry leading straight on to Idle is recorded as
        /// "Jump Idle" and not the other way round.
        /// </summary>
        public override void EnterState(ClimbStateContext c) { log.Add("enter Jump"); base.EnterState(c); }
        public override void ExitState(ClimbStateContext c) { log.Add("exit Jump"); base.ExitState(c); }
    }

    private sealed class LoggedCornerOut(List<string> log) : CornerOutState
    {
        public override void EnterState(ClimbStateContext c) { log.Add("enter CornerOut"); base.EnterState(c); }
        public override void ExitState(ClimbStateContext c) { log.Add("exit CornerOut"); base.ExitState(c); }
    }

    private sealed class LoggedCornerIn(List<string> log) : CornerInState
    {
        public override void EnterState(ClimbStateContext c) { log.Add("enter CornerIn"); base.EnterState(c); }
        public override void ExitState(ClimbStateContext c) { log.Add("exit CornerIn"); base.ExitState(c); }
    }
}
