using Kelvaro.Abilities;

namespace Ledgecat.Kit.Tests.Abilities;

public sealed class HandlerListTests
{
    [Fact]
    public void It_delivers_like_an_event_delegate_duplicates_last_removed_first_and_a_snapshot_per_raise()
    {
        var list = new HandlerList<int>();
        var calls = new List<string>();
        Action<int> a = x => calls.Add($"a{x}");
        Action<int> b = null!;
        b = x => { calls.Add($"b{x}"); list.Remove(b); }; // unsubscribes itself while raised, as the scheduler does
        list.Add(a);
        list.Add(b);
        list.Add(a);
        list.Add(b);

        list.Invoke(1); // all four subscribed when the raise began are called
        Assert.Equal(new[] { "a1", "b1", "a1", "b1" }, calls);
        Assert.Equal(2, list.Count);

        calls.Clear();
        list.Remove(a); // one of the two a's goes
        list.Invoke(2);
        Assert.Equal(new[] { "a2" }, calls);

        list.Remove(a);
        list.Remove(a); // removing what is not there changes nothing
        list.Add(null);
        Assert.Equal(0, list.Count);
        list.Invoke(3);
        Assert.Single(calls);
    }
}
