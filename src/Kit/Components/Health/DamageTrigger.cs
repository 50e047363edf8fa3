using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Kelvaro.Components;

/// <summary>
/// A hazard volume: hurts whatever enters it once per entry. Staying inside or leaving does
/// nothing; walking out and back in hurts again.
/// </summary>
public class DamageTrigger : MonoBehaviour
{
    /// <summary>Hit points taken on each entry.</summary>
    public int DamagePoints = 50;

    /// <summary>Objects with this tag are not hurt; empty hurts everything that can be.</summary>
    public string ignoreTag = "";

    protected override void OnTriggerEnter(Collider other)
    {
        if (!enabled || !EngineObject.Exists(other)) return;
        GameObject entering = other.gameObject;
        if (!string.IsNullOrEmpty(ignoreTag) && entering.CompareTag(ignoreTag)) return;
        IDamage? target = entering.GetComponent<IDamage>();
        target?.Damage(DamagePoints);
    }
}
