/*
 * Checks that the health bar image's fill follows the cat's hit points. The constructor wires a
 * bar to a Health component and runs one frame; each test then deals damage and reads the fill
 * with no further frame, so the bar must update within the call itself.
 */
using Kelvaro.Components;
using Kelvaro.UI;
using Ledgecat.Engine;
using Ledgecat.Engine.UI;

namespace Ledgecat.Kit.Tests.UI;

public sealed class HealthBarUITests : FreshEngine
{
    private readonly Health _health;
    private readonly Image _bar;
    private readonly HealthBarUI _ui;

    public HealthBarUITests()
    {
        _health = new GameObject("cat").AddComponent<Health>();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var barObject = new GameObject("HealthBar");
        barObject.transform.SetParent(canvas.transform);
        using (new CreationBatch())
        {
            _bar = barObject.AddComponent<Image>();
            _bar.type = ImageType.Filled;
            _ui = barObject.AddComponent<HealthBarUI>();
            _ui.healthBar = _bar;
            _ui.characterHealth = _health;
        }
        GameLoop.Step(1f / 60f);
    }

    /// <summary>
    /// Full health is 100 points here: 75 damage leaves 25, a fill of 0.25, while 250 overshoots
    /// and must still read 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(75, 0.25f)]
    [InlineData(100, 0f)]
    [InlineData(250, 0f)]
    public void The_bar_shows_the_share_of_hit_points(int damage, float fill)
    {
        _health.Damage(damage);
        Assert.Equal(fill, _bar.fillAmount, 4);
    }

    [Fact]
    public void A_disabled_bar_stops_following()
    {
        _ui.enabled = false;
        _health.Damage(50);
        Assert.Equal(1f, _bar.fillAmount, 4);
        _ui.enabled = true; // catches up at once
        Assert.Equal(0.5f, _bar.fillAmount, 4);
    }
}
