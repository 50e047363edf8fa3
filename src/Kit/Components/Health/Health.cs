using Ledgecat.Engine;

namespace Kelvaro.Components;

/// <summary>
/// The character's hit points. Announces every change and announces death each time a damage
/// brings the points to zero; there is no separate dead flag.
/// </summary>
public class Health : MonoBehaviour, IDamage
{
    /// <summary>Maximum and starting hit points.</summary>
    public int MaxHealthPoints = 100;

    /// <summary>Listeners wired in the level data, invoked on death after <see cref="OnDead"/>.</summary>
    public GameEvent OnCharacterDeath = new();

    [SerializeField] private int _currentHP = 100;

    /// <summary>Fired after every change of the hit points.</summary>
    public event Action? OnHealthChanged;

    /// <summary>Fired when a damage brings the hit points to 0 or below.</summary>
    public event Action? OnDead;

    /// <summary>Current hit points (never below 0 after a damage).</summary>
    public int CurrentHP => _currentHP;

    /// <summary>Maximum hit points.</summary>
    public int MaxHP => MaxHealthPoints;

    /// <summary>True while the hit points are above zero.</summary>
    public bool IsAlive => _currentHP > 0;

    protected override void Start()
    {
        _currentHP = MaxHealthPoints;
        OnHealthChanged?.Invoke();
    }

    /// <inheritdoc />
    public virtual void Damage(int damagePoints)
    {
        _currentHP -= damagePoints;
        if (_currentHP <= 0)
        {
            _currentHP = 0;
            OnDead?.Invoke();
            OnCharacterDeath.Invoke();
        }
        OnHealthChanged?.Invoke();
    }

    /// <summary>Adds <paramref name="hp"/> hit points, capped at <see cref="MaxHealthPoints"/>.</summary>
    public void RestoreHealth(int hp)
    {
        _currentHP = Math.Min(MaxHealthPoints, _currentHP + hp);
        OnHealthChanged?.Invoke();
    }

    /// <summary>Back to <see cref="MaxHealthPoints"/>.</summary>
    public void RestoreFullHealth()
    {
        _currentHP = MaxHealthPoints;
        OnHealthChanged?.Invoke();
    }
}
