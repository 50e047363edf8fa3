using Ledgecat.Engine;

/// <summary>Fades the line on the same object: alpha falls by <see cref="fadePerSecond"/> every
/// second, past 0 (the line is gone by then).</summary>
public class AlphaFade_Script : MonoBehaviour
{
    /// <summary>Alpha lost per second.</summary>
    public float fadePerSecond = 2.5f;

    LineRenderer? _line;

    /// <inheritdoc/>
    protected override void Awake() => _line = GetComponent<LineRenderer>();

    /// <inheritdoc/>
    protected override void Update()
    {
        if (_line is null) return;
        var material = _line.material;
        var c = material.color;
        material.color = c with { a = c.a - fadePerSecond * Time.deltaTime };
    }
}
