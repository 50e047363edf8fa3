using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Physics;

namespace Kelvaro.Components;

/// <summary>
/// Hands the character's skeleton to physics when it dies. While alive the bone bodies are
/// kinematic and their colliders off, so they neither move by physics nor collide; on death the
/// animator stops and the bodies fall under gravity, held together by their joints.
/// </summary>
public class Ragdoll : MonoBehaviour
{
    /// <summary>The humanoid bones that carry ragdoll parts, in bone-map order (the right hand is not one).</summary>
    public static readonly IReadOnlyList<HumanBodyBones> RagdollBones =
    [
        HumanBodyBones.Hips, HumanBodyBones.LeftUpperLeg, HumanBodyBones.RightUpperLeg,
        HumanBodyBones.LeftLowerLeg, HumanBodyBones.RightLowerLeg, HumanBodyBones.LeftFoot,
        HumanBodyBones.RightFoot, HumanBodyBones.Spine, HumanBodyBones.Chest, HumanBodyBones.Neck,
        HumanBodyBones.Head, HumanBodyBones.LeftShoulder, HumanBodyBones.RightShoulder,
        HumanBodyBones.LeftUpperArm, HumanBodyBones.RightUpperArm, HumanBodyBones.LeftLowerArm,
        HumanBodyBones.RightLowerArm, HumanBodyBones.LeftHand,
    ];

    [SerializeField] private Health? _health;
    [SerializeField] private Animator? _animator;
    private readonly List<Rigidbody> _ragdollRigidbodies = new();
    private readonly List<Collider> _ragdollColliders = new();
    private readonly Action _activate;
    private bool _isActive;

    /// <summary>Creates the component with its death handler cached.</summary>
    public Ragdoll() => _activate = ActivateRagdoll;

    /// <summary>The bones' rigid bodies collected when created.</summary>
    public IReadOnlyList<Rigidbody> RagdollRigidbodies => _ragdollRigidbodies;

    /// <summary>The bones' colliders collected when created.</summary>
    public IReadOnlyList<Collider> RagdollColliders => _ragdollColliders;

    /// <summary>True once physics has the skeleton.</summary>
    public bool IsActive => _isActive;

    protected override void Awake()
    {
        _health = GetComponent<Health>();
        CollectBones();
    }

    protected override void Start()
    {
        // A model built after this component woke (a template that adds the skeleton later):
        // collect once more before the first frame.
        if (_ragdollRigidbodies.Count == 0 && _ragdollColliders.Count == 0) CollectBones();
    }

    private void CollectBones()
    {
        _animator = RagdollBuilder.FindAnimator(this);
        if (!RagdollBuilder.HasSkeleton(_animator)) return;

        foreach (HumanBodyBones bone in RagdollBones)
        {
            Transform? t = _animator!.GetBoneTransform(bone);
            if (t is null)
            {
                // The skeleton must map every ragdoll bone; a missing one only loses its part.
                Log.Error($"Ragdoll on {name}: the skeleton has no {bone} bone.");
                continue;
            }
            Rigidbody? body = t.GetComponent<Rigidbody>();
            if (body is not null)
            {
                body.isKinematic = true;
                _ragdollRigidbodies.Add(body);
            }
            Collider? collider = t.GetComponent<Collider>();
            if (collider is not null)
            {
                collider.enabled = false;
                _ragdollColliders.Add(collider);
            }
        }
    }

    protected override void OnEnable()
    {
        if (EngineObject.Exists(_health)) _health!.OnDead += _activate;
    }

    protected override void OnDisable()
    {
        if (_health is not null) _health.OnDead -= _activate;
    }

    /// <summary>Stops the animation and lets the bone bodies fall under gravity.</summary>
    public void ActivateRagdoll()
    {
        if (!EngineObject.Exists(_animator)) return;
        _animator!.enabled = false;
        foreach (Rigidbody body in _ragdollRigidbodies)
        {
            body.isKinematic = false;
            body.useGravity = true;
        }
        foreach (Collider collider in _ragdollColliders) collider.enabled = true;
        _isActive = true;
    }
}
