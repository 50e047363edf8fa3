namespace Kelvaro.Components;

/// <summary>Anything that can be hurt: hazards and hard landings call this, never the hit points directly.</summary>
public interface IDamage
{
    /// <summary>Takes <paramref name="damagePoints"/> hit points (negative points heal without a cap).</summary>
    void Damage(int damagePoints);
}
