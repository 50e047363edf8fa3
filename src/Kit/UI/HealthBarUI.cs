using Kelvaro.Components;
using Ledgecat.Engine;
using Ledgecat.Engine.UI;

namespace Kelvaro.UI;

/// <summary>Shows a character's hit points as a filled bar: empty at 0, full at the maximum.</summary>
public class HealthBarUI : MonoBehaviour
{
    /// <summary>The filled image (level data).</summary>
    public Image? healthBar;

    /// <summary>The hit points shown (level data).</summary>
    public Health? characterHealth;

    private readonly Action _update;
    private Health? _subscribed;

    /// <summary>Creates the component with its change handler cached.</summary>
    public HealthBarUI() => _update = UpdateHealthBar;

    protected override void OnEnable()
    {
        if (!EngineObject.Exists(healthBar) || !EngineObject.Exists(characterHealth)) return;
        _subscribed = characterHealth;
        _subscribed!.OnHealthChanged += _update;
        UpdateHealthBar();
    }

    protected override void OnDisable()
    {
        if (_subscribed is null) return;
        _subscribed.OnHealthChanged -= _update;
        _subscribed = null;
    }

    /// <summary>Sets the bar's fill to the current share of the maximum hit points.</summary>
    public void UpdateHealthBar()
    {
        if (!EngineObject.Exists(healthBar) || !EngineObject.Exists(characterHealth)) return;
        int max = characterHealth!.MaxHealthPoints;
        // A zero maximum would divide to NaN; show it as empty.
        healthBar!.fillAmount = max > 0 ? (float)characterHealth.CurrentHP / max : 0f;
    }
}
