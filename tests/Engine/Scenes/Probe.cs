/*
 * Gives the scene tests scripts to load: Probe, with fields of many kinds for the loader to fill
 * and methods for events to call, and Exploding, which cannot be created. Probe's lifecycle
 * methods write to one static list, which tests clear and then read to see what woke or was torn
 * down.
 */
using System.Numerics;
using Ledgecat.Engine.Animation;

namespace Ledgecat.Engine.Tests.Scenes;

public enum Stance { Standing, Crouching, Hanging }

[Serializable]
public sealed class Limits
{
    public float min = -1;
    public float max = 1;
    public List<string> notes = new();
}

public interface IProbeTarget
{
    int Hits { get; }
}

/// <summary>A script with one field of each kind the loader reads; records what Awake saw.</summary>
public sealed class Probe : MonoBehaviour, IProbeTarget
{
    /// <summary>
    /// Shared by all instances and not emptied here, so a test must clear it before the step it
    /// wants to watch.
    /// </summary>
    public static readonly List<string> Log = new();

    public int count;
    public float speed = 2.5f;
    public bool flag;
    public string label = "";
    public Stance stance;
    public Vector2 stick;
    public Vector3 offset;
    public Quaternion turn = Quaternion.Identity;
    public Color tint = Color.white;
    public LayerMask mask;
    public AnimationCurve? curve;
    public Limits limits = new();
    public GameObject? other;
    public Transform? otherTransform;
    public Probe? otherProbe;
    public IProbeTarget? target;
    public List<GameObject?> list = new();
    public float[] weights = [];
    public GameEvent onFired = new();
    public GameEvent<float> onValue = new();
    public GameObject? prefab;
    /// <summary>
    /// Private but marked, so a scene file may set it; _hidden has no mark, and naming it gives an
    /// "unknown field" error.
    /// </summary>
    [SerializeField] private int _secret = 0;
    private int _hidden = 0;

    public int Hits { get; private set; }

    public int Secret => _secret;

    public int Hidden => _hidden;

    public void Hit() => Hits++;

    /// <summary>
    /// The cast drops the fraction, so 2.9 adds 2.
    /// </summary>
    public void HitBy(float amount) => Hits += (int)amount;

    protected override void Awake() => Log.Add($"{name}.Awake count={count} other={(other == null ? "-" : other.name)}");

    protected override void OnEnable() => Log.Add($"{name}.OnEnable");

    protected override void OnDisable() => Log.Add($"{name}.OnDisable");

    protected override void OnDestroy() => Log.Add($"{name}.OnDestroy");
}

/// <summary>A script whose creation fails: a scene holding it cannot be built.</summary>
public sealed class Exploding : MonoBehaviour
{
    /// <summary>
    /// Fails in the constructor, before any Awake, so the loader meets it while building the scene.
    /// </summary>
    public Exploding() => throw new InvalidOperationException("boom");
}
