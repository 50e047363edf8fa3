using System.Reflection;
using System.Runtime.Loader;
using Ledgecat.Engine.Scenes;

namespace Ledgecat.Engine.Tests.Scenes;

public class ComponentTypesTests
{
    [Fact]
    public void An_assembly_loading_on_another_thread_never_waits_for_a_component_lookup()
    {
        // Looking up types loads assemblies under the lookup's lock; an assembly's load is announced under the
        // runtime's own lock. Were the announcement to take the lookup's lock too, the two threads could each
        // hold the lock the other waits for (seen: the scene planner against the background code warm-up).
        Assert.Equal(typeof(Ledgecat.Engine.Animation.Animator), ComponentTypes.Find("Animator", out _));
        var gate = (Lock)typeof(ComponentTypes).GetField("s_gate", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
        using var held = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var lookup = new Thread(() =>
        {
            lock (gate)
            {
                held.Set();
                release.Wait();
            }
        });
        lookup.Start();
        held.Wait();
        // a copy of a library without components, so the lookups of tests running beside this one are unchanged
        var context = new AssemblyLoadContext("component-types-test", isCollectible: true);
        var load = new Thread(() => context.LoadFromAssemblyPath(typeof(Jitter2.World).Assembly.Location));
        load.Start();
        bool loaded = load.Join(TimeSpan.FromSeconds(10));
        release.Set();
        lookup.Join();
        load.Join();
        context.Unload();
        Assert.True(loaded, "an assembly load waited for the component lookup's lock");
        Assert.Equal(typeof(Ledgecat.Engine.Animation.Animator), ComponentTypes.Find("Animator", out _));
    }
}
