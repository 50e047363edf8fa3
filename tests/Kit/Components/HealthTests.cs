/*
 * Pins down how hit points change and which notifications follow, in which order. The constructor
 * subscribes to the two events and the death listener list, each writing a line to one shared log,
 * then runs a frame so that Start fills the points. It clears the log afterwards, so a test sees
 * only what its own calls raised.
 */
using Kelvaro.Components;
using Ledgecat.Engine;

namespace Ledgecat.Kit.Tests.Components;

public sealed class HealthTests : FreshEngine
{
    private readonly Health _health;
    private readonly List<string> _events = new();

    public HealthTests()
    {
        var cat = new GameObject("cat");
        _health = cat.AddComponent<Health>();
        _health.OnDead += () => _events.Add("dead");
        // Records the points as they stand when the event fires, which shows that the new value is
        // stored before the announcement.
        _health.OnHealthChanged += () => _events.Add($"changed {_health.CurrentHP}");
        _health.OnCharacterDeath.AddListener(() => _events.Add("death list"));
        GameLoop.Step(1f / 60f); // Start fills the points
        _events.Clear();
    }

    [Fact]
    public void Start_fills_to_maximum_and_announces_it()
    {
        // Starts the engine over, so the cat made in the constructor plays no part and the first
        // frame belongs to this one.
        FreshEngine.Start();
        var health = new GameObject("cat").AddComponent<Health>();
        // Set before the first frame, because Start copies the maximum into the current points.
        health.MaxHealthPoints = 80;
        int changes = 0;
        health.OnHealthChanged += () => changes++;
        GameLoop.Step(1f / 60f);
        Assert.Equal(80, health.CurrentHP);
        Assert.Equal(80, health.MaxHP);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Two_halves_kill_once_then_announce_the_change()
    {
        _health.Damage(50);
        _health.Damage(50);
        Assert.Equal(0, _health.CurrentHP);
        Assert.False(_health.IsAlive);
        // The order is the contract: a fatal hit raises the death event, then the listener list,
        // and only then the change. A handler of the change can therefore rely on death having
        // been handled.
        Assert.Equal(new[] { "changed 50", "dead", "death list", "changed 0" }, _events);
    }

    [Theory]
    [InlineData(150, 0)]
    [InlineData(100, 0)]
    [InlineData(99, 1)]
    [InlineData(-20, 120)] // negative damage heals past the maximum
    public void Damage_floors_at_zero(int points, int expected)
    {
        _health.Damage(points);
        Assert.Equal(expected, _health.CurrentHP);
        // Death is raised once whenever the result is 0, whether the hit was exact (100) or
        // excessive (150), and not at all with 1 point left.
        Assert.Equal(expected == 0 ? 1 : 0, _events.Count(e => e == "dead"));
    }

    /// <summary>
    /// There is no guard for an already dead character: a hit at 0 points stays at 0 but raises
    /// both death notifications again.
    /// </summary>
    [Fact]
    public void A_dead_character_dies_again_on_further_damage()
    {
        _health.Damage(200);
        _health.Damage(1);
        Assert.Equal(2, _events.Count(e => e == "dead"));
        Assert.Equal(2, _events.Count(e => e == "death list"));
        Assert.Equal(0, _health.CurrentHP);
    }

    /// <summary>
    /// The first row reaches 100 - 10 + 30 = 120 and is cut to 100, unlike healing through negative
    /// damage.
    /// </summary>
    [Theory]
    [InlineData(10, 30, 100)]
    [InlineData(50, 20, 70)]
    [InlineData(100, 1, 1)] // restoring a dead character makes it alive again
    public void RestoreHealth_caps_at_maximum(int damage, int restore, int expected)
    {
        _health.Damage(damage);
        _events.Clear();
        _health.RestoreHealth(restore);
        Assert.Equal(expected, _health.CurrentHP);
        Assert.Equal(new[] { $"changed {expected}" }, _events);
    }

    [Fact]
    public void RestoreFullHealth_returns_to_maximum()
    {
        _health.Damage(100);
        _health.RestoreFullHealth();
        Assert.Equal(100, _health.CurrentHP);
        Assert.True(_health.IsAlive);
        Assert.Equal("changed 100", _events[^1]);
    }

    [Fact]
    public void A_designer_wired_death_call_reaches_its_target()
    {
        var target = new GameObject("listener").AddComponent<DeathCounter>();
        // The call is stored as a target and a method name and looked up by that name; nameof
        // keeps the two in step when the method is renamed.
        _health.OnCharacterDeath.calls.Add(new PersistentCall { target = target, method = nameof(DeathCounter.Count) });
        _health.Damage(100);
        Assert.Equal(1, target.Deaths);
    }

    private sealed class DeathCounter : MonoBehaviour
    {
        public int Deaths;
        public void Count() => Deaths++;
    }
}
