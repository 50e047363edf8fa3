using Ledgecat.Engine;

/// <summary>Switches its object off <see cref="Timer"/> seconds (scaled time) after each time it is enabled.</summary>
public class AutoDisable_Script : MonoBehaviour
{
    /// <summary>Seconds before the switch-off.</summary>
    public float Timer;

    /// <inheritdoc/>
    protected override void OnEnable() => Invoke(nameof(SwitchOff), Timer);

    void SwitchOff() => gameObject.SetActive(false);
}
