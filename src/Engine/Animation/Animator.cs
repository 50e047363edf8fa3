using System.Numerics;

namespace Ledgecat.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the skeleton under this object: runs the state machines every
/// frame, writes the bones' local rotations, delivers root motion (to <c>OnAnimatorMove</c> when a script on the
/// object overrides it, else to the transform when <see cref="applyRootMotion"/> is on), calls <c>OnAnimatorIK</c>
/// and solves the limb goals. Disabled, it does nothing: the pose stays where it was.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private AnimatorController? _controller;
    private Avatar? _avatar;
    private ControllerPlayback? _playback;
    private PoseEvaluator? _evaluator;
    private Transform?[] _bones = [];
    private readonly List<MonoBehaviour> _scripts = new(16);
    private AnimationEvent _delivery = new();
    private bool _bound;

    /// <summary>The controller played; setting it restarts playback at the default states.</summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => _controller;
        set { _controller = value; _bound = false; }
    }

    /// <summary>The skeleton; its bones are found by name under this object.</summary>
    public Avatar? avatar
    {
        get => _avatar;
        set { _avatar = value; _bound = false; }
    }

    /// <summary>Whether root motion moves the transform when no script on the object takes it in <c>OnAnimatorMove</c>.</summary>
    public bool applyRootMotion { get; set; }

    /// <summary>Playback speed factor of the whole animator.</summary>
    public float speed { get; set; } = 1f;

    /// <summary>Whether clip events are delivered.</summary>
    public bool fireEvents { get; set; } = true;

    /// <summary>True when the skeleton maps the humanoid bones.</summary>
    public bool isHuman => _avatar?.isHuman ?? false;

    /// <summary>Whether a controller is bound and playing.</summary>
    public bool isInitialized => Bind();

    /// <summary>Number of layers of the controller.</summary>
    public int layerCount => Bind() ? _playback!.layers.Length : 0;

    /// <summary>Root travel of the last update, world space, metres.</summary>
    public Vector3 deltaPosition { get; private set; }

    /// <summary>Root turn of the last update, world space.</summary>
    public Quaternion deltaRotation { get; private set; } = Quaternion.Identity;

    /// <summary>Root velocity of the last update, metres per second.</summary>
    public Vector3 velocity { get; private set; }

    /// <summary>Where the root would be with this update's motion applied, world space.</summary>
    public Vector3 rootPosition => transform.position + deltaPosition;

    /// <summary>How the root would face with this update's turn applied, world space.</summary>
    public Quaternion rootRotation => Quaternion.Normalize(deltaRotation * transform.rotation);

    /// <summary>The 32-bit hash the animator uses for state, parameter and tag names.</summary>
    public static int StringToHash(string name) => AnimatorHash.Compute(name);

    /// <summary>Restarts the controller from its defaults and finds the bones again (after the hierarchy changed).</summary>
    public void Rebind()
    {
        _bound = false;
        Bind();
    }

    /// <summary>Moves the transform by this update's root motion (for <c>OnAnimatorMove</c> handlers that want the default).</summary>
    public void ApplyBuiltinRootMotion()
    {
        var t = transform;
        t.SetPositionAndRotation(t.position + deltaPosition, Quaternion.Normalize(deltaRotation * t.rotation));
    }

    internal override void EngineEnable() => AnimatorSystem.Add(this);

    internal override void EngineDisable() => AnimatorSystem.Remove(this);

    private bool Bind()
    {
        if (_bound) return _playback != null;
        _bound = true;
        _playback = null;
        _evaluator = null;
        _matching = false;
        if (_controller is null || _controller.layers.Count == 0) return false;
        var def = _controller.Definition;
        var skeleton = _avatar ?? new Avatar("none");
        _playback = new ControllerPlayback(def);
        _evaluator = new PoseEvaluator(def, skeleton);
        _bones = new Transform?[skeleton.bones.Count];
        for (int i = 0; i < _bones.Length; i++) _bones[i] = FindDescendant(transform, skeleton.bones[i].name);
        BindIK(skeleton);
        return true;
    }

    private static Transform? FindDescendant(Transform t, string boneName)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            if (c.name == boneName) return c;
            var deeper = FindDescendant(c, boneName);
            if (deeper != null) return deeper;
        }
        return null;
    }
}
