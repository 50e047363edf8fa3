using Ledgecat.Engine;

/// <summary>Keeps the object that carries it alive across scene loads.</summary>
public class DontDestroyCP : MonoBehaviour
{
    /// <inheritdoc/>
    protected override void Awake() => DontDestroyOnLoad(gameObject);
}
