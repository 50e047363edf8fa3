/*
 * Pins down how AbilityScheduler picks, pre-empts and stops the abilities on one character. Build
 * puts scripted abilities and a scheduler on a game object, each test sets their ready and
 * stopInUpdate flags, and Frames advances the game loop so the scheduler can react. Results are
 * read from the scheduler's current and last ability, its events, the call counters and a log
 * shared by the abilities. Many cases turn on the 0.1 s guard after a start, during which an
 * ability can't be stopped, so the frame counts are chosen to fall inside or beyond it.
 */
using Kelvaro;
using Kelvaro.Abilities;
using Ledgecat.Engine;

namespace Ledgecat.Kit.Tests.Abilities;

public sealed class AbilitySchedulerTests : FreshEngine
{
    private const float Frame = 1f / 60f;
    private readonly List<string> _log = new();

    /// <summary>
    /// The abilities are added in the order of the priorities, so index i in the array is also the
    /// position on the character that decides ties. Priorities, log and scheduler are all set up
    /// before the creation batch closes. An empty priorities array gives a character with only a
    /// scheduler.
    /// </summary>
    private (AbilityScheduler scheduler, ScriptedAbility[] abilities) Build(params int[] priorities)
    {
        var go = new GameObject("cat");
        var abilities = new ScriptedAbility[priorities.Length];
        AbilityScheduler scheduler;
        using (new CreationBatch())
        {
            for (int i = 0; i < priorities.Length; i++)
            {
                abilities[i] = go.AddComponent<ScriptedAbility>();
                abilities[i].abilityPriority = priorities[i];
                abilities[i].log = _log;
            }
            scheduler = go.AddComponent<AbilityScheduler>();
        }
        return (scheduler, abilities);
    }

    private static void Frames(int n)
    {
        for (int i = 0; i < n; i++) GameLoop.Step(Frame);
    }

    // priorities, which are ready (bit mask), expected winner index (-1: none)
    [Theory]
    [InlineData(new[] { 0, 0 }, 0b11, 0)]      // tie: the first on the character wins
    [InlineData(new[] { 1, 3, 2 }, 0b111, 1)]  // highest priority wins
    [InlineData(new[] { 1, 3, 2 }, 0b101, 2)]  // the best of the ready ones
    [InlineData(new[] { 5, 5, 4 }, 0b110, 1)]  // tie between ready ones by order
    [InlineData(new[] { 1, 2 }, 0b00, -1)]     // nothing ready, nothing current
    [InlineData(new int[0], 0, -1)]            // a character without abilities
    public void Idle_selection_picks_the_highest_ready_priority_first_on_ties(int[] priorities, int readyMask, int winner)
    {
        var (scheduler, abilities) = Build(priorities);
        // Bit i of the mask belongs to ability i: 0b101 makes abilities 0 and 2 ready, so with
        // priorities 1, 3, 2 the 3 is left out and index 2 wins.
        for (int i = 0; i < abilities.Length; i++) abilities[i].ready = (readyMask >> i & 1) == 1;
        Frames(1);
        Assert.Same(winner < 0 ? null : abilities[winner], scheduler.CurrentAbility);
        for (int i = 0; i < abilities.Length; i++) Assert.Equal(i == winner, abilities[i].IsAbilityRunning);
    }

    [Theory]
    [InlineData(5, 5, false)]
    [InlineData(5, 4, false)]
    [InlineData(5, 6, true)]
    public void A_running_ability_is_preempted_only_by_a_strictly_higher_priority(int current, int challenger, bool switches)
    {
        var (scheduler, a) = Build(current, challenger);
        a[0].ready = true;
        // With the guard over, a refusal in the first two rows can only come from the priorities.
        Frames(10); // past the 0.1 s guard
        a[1].ready = true;
        Frames(1);
        Assert.Same(switches ? a[1] : a[0], scheduler.CurrentAbility);
        Assert.Equal(!switches, a[0].IsAbilityRunning);
    }

    [Fact]
    public void Preemption_after_the_guard_stops_the_old_ability_before_starting_the_new_one()
    {
        var (scheduler, a) = Build(1, 2);
        a[0].label = "low";
        a[1].label = "high";
        AbstractAbility? stoppedArg = null;
        scheduler.OnAbilityStopped += x => stoppedArg = x;
        AbstractAbility? startedArg = null;
        scheduler.OnAbilityStarted += x => startedArg = x;

        a[0].ready = true;
        Frames(7); // 0.117 s of running
        // Drops the start and the earlier updates so that the log holds the switching frame alone.
        _log.Clear();
        a[1].ready = true;
        Frames(1);

        // The old ability gets no update in the switching frame, while the new one is started and
        // updated within it.
        Assert.Equal(new[] { "low.stop", "high.start", "high.update" }, _log);
        Assert.Same(a[0], scheduler.LastAbility);
        Assert.Same(a[0], stoppedArg);
        Assert.Same(a[1], startedArg);
        Assert.False(a[0].IsAbilityRunning);
        Assert.Equal(Time.time, a[0].StopTime);
    }

    /// <summary>
    /// The guard refuses the stop but not the switch: the newcomer becomes current while the old
    /// ability still reports itself running. As no stop took place, OnStopAbility isn't called and
    /// LastAbility stays null.
    /// </summary>
    [Fact]
    public void Preemption_inside_the_guard_leaves_the_old_ability_running_but_not_updated()
    {
        var (scheduler, a) = Build(1, 2);
        a[0].ready = true;
        Frames(2);
        a[0].ready = false;
        a[1].ready = true;
        _log.Clear();
        Frames(1); // a[0] has run 1/60 s only

        Assert.Same(a[1], scheduler.CurrentAbility);
        Assert.True(a[0].IsAbilityRunning);
        Assert.DoesNotContain(_log, e => e.EndsWith(".stop"));
        Assert.Null(scheduler.LastAbility);
        // Counted after the switch, so any growth over the next five frames would mean the
        // scheduler still updates an ability that isn't current.
        int updatesBefore = a[0].updates;
        Frames(5);
        Assert.Equal(updatesBefore, a[0].updates);
    }

    [Fact]
    public void A_zombie_restarted_and_stopped_delivers_two_notifications_and_clears_LastAbility()
    {
        var (scheduler, a) = Build(1, 2);
        var notified = new List<AbstractAbility?>();
        scheduler.OnAbilityStopped += x => notified.Add(x);

        a[0].ready = true;
        Frames(1);
        a[1].ready = true;
        Frames(1);                         // a[0] pre-empted inside the guard
        // Neither ability may be ready once a[1] stops, or the scheduler would pick one again and
        // CurrentAbility would not be null below.
        a[0].ready = false;
        a[1].stopInUpdate = true;
        a[1].ready = false;
        Frames(10);                        // a[1] stops itself once the guard allows
        Assert.Null(scheduler.CurrentAbility);
        // The stop of a[1] was reported too; only the reports for a[0] are to be counted.
        notified.Clear();

        // a[0] is selected again (it was never current after its pre-emption), then stops itself
        a[0].ready = true;
        a[0].stopInUpdate = true;
        Frames(1);
        // Being current, a[0] runs on without being ready. Clearing the flag keeps it from
        // starting again after its stop within these 10 frames.
        a[0].ready = false;
        Frames(10);

        Assert.Equal(2, notified.Count);
        Assert.Same(a[0], notified[0]);
        // The one stop is reported twice, first with a[0] and then with null, and LastAbility ends
        // up holding that null.
        Assert.Null(notified[1]);
        Assert.Null(scheduler.LastAbility);
    }

    [Fact]
    public void A_stop_on_the_starting_frame_is_ignored_and_the_ability_keeps_running()
    {
        var (scheduler, a) = Build(0);
        a[0].ready = true;
        a[0].stopInUpdate = true;
        Frames(1);
        Assert.Same(a[0], scheduler.CurrentAbility);
        Assert.True(a[0].IsAbilityRunning);
        // The stop must fall on the last of these frames: ready is still true, so a frame later
        // the ability could be running again.
        Frames(6); // 7/60 s > 0.1 s since the start
        Assert.False(a[0].IsAbilityRunning);
    }

    [Fact]
    public void A_self_stop_leaves_no_current_ability_for_the_rest_of_the_frame_and_it_may_restart_next_frame()
    {
        var (scheduler, a) = Build(0);
        a[0].ready = true;
        Frames(7);
        // The handler writes 0 for no current ability and 1 for one, so a remaining -1 would mean
        // the event never fired.
        int seenInFrame = -1;
        scheduler.OnUpdatedAbilities += () => seenInFrame = scheduler.CurrentAbility is null ? 0 : 1;
        a[0].stopInUpdate = true;
        Frames(1);
        Assert.Equal(0, seenInFrame);
        Assert.Same(a[0], scheduler.LastAbility);
        a[0].stopInUpdate = false;
        Frames(1);
        Assert.Same(a[0], scheduler.CurrentAbility);
    }

    [Fact]
    public void The_current_ability_is_never_asked_but_every_other_ability_is_asked_every_frame()
    {
        // Priority 10 keeps a[0] current throughout, and the others are never ready, so no switch
        // disturbs the counts.
        var (_, a) = Build(10, 0, -5);
        a[0].ready = true;
        Frames(1);
        int asked = a[0].readyCalls;
        Frames(20);
        Assert.Equal(asked, a[0].readyCalls);
        // One call in the selecting frame plus 20 while a[0] runs make 21.
        Assert.Equal(21, a[1].readyCalls);
        Assert.Equal(21, a[2].readyCalls);
    }

    [Fact]
    public void StopScheduler_freezes_the_current_ability_and_silences_the_update_event()
    {
        var (scheduler, a) = Build(0, 1);
        a[0].ready = true;
        Frames(2);
        int fired = 0;
        scheduler.OnUpdatedAbilities += () => fired++;
        scheduler.StopScheduler();
        int updates = a[0].updates;
        // A ready ability of higher priority would normally take over, so this shows that
        // selection has stopped as well as updating.
        a[1].ready = true;
        Frames(5);
        Assert.Equal(0, fired);
        Assert.Equal(updates, a[0].updates);
        Assert.Same(a[0], scheduler.CurrentAbility);
        Assert.True(a[0].IsAbilityRunning);
        Assert.False(scheduler.enabled);
    }

    [Fact]
    public void Every_ability_shares_the_schedulers_record()
    {
        var (scheduler, a) = Build(0, 0);
        Assert.All(a, x => Assert.Same(scheduler.characterActions, x.Actions));
        // CharAbilities keeps the order in which the components were added, the order that settles
        // ties.
        Assert.Equal(a, scheduler.CharAbilities);
    }
}
