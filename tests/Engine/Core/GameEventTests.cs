/*
 * Checks two promises of GameEvent: raising it produces no garbage, and changes to the listener
 * list during a raise wait for the next one. The first test measures allocated bytes, the second
 * records the order of calls in a log.
 */
namespace Ledgecat.Engine.Tests.Core;

/// <summary>Raising an event calls the listeners present when it began, and allocates nothing.</summary>
public sealed class GameEventTests
{
    [Fact]
    public void Invoke_allocates_nothing_once_warm_with_and_without_an_argument()
    {
        var plain = new GameEvent();
        var typed = new GameEvent<int>();
        int calls = 0;
        for (int i = 0; i < 3; i++)
        {
            plain.AddListener(() => calls++);
            typed.AddListener(n => calls += n);
        }
        // One raise of each beforehand keeps first-call costs out of the measurement.
        plain.Invoke();
        typed.Invoke(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            plain.Invoke();
            typed.Invoke(1);
        }
        // Read before the asserts, which may allocate themselves.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Six listeners add 1 in each round, and the warm-up makes 1001 rounds: 6006.
        Assert.Equal(6 * 1001, calls);
    }

    [Fact]
    public void A_listener_that_removes_and_adds_listeners_changes_the_next_raise_not_this_one()
    {
        var e = new GameEvent();
        var log = new List<string>();
        Action second = () => log.Add("second");
        Action late = () => log.Add("late");
        e.AddListener(() =>
        {
            log.Add("first");
            e.RemoveListener(second);
            e.AddListener(late);
        });
        e.AddListener(second);

        e.Invoke();
        Assert.Equal(["first", "second"], log);
        log.Clear();
        // The first listener again removes "second", which is already gone, and that has to be
        // harmless.
        e.Invoke(); // "late" joined last time; the one it adds now waits for the raise after

        Assert.Equal(["first", "late"], log);
    }
}
