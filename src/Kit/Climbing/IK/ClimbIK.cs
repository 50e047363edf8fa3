using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Physics;
using Kelvaro.Abilities;
using Ledgecat.Engine.Scenes;

namespace Kelvaro.Climbing;

/// <summary>
/// Corrects the climbing poses against the real geometry: hands onto the ledge top, a reaching hand
/// onto its jump target, braced feet against the wall. Runs its own pass on the animator's IK request.
/// </summary>
public partial class ClimbIK : MonoBehaviour, ISceneDataCheck
{
    /// <summary>Which marker a hand follows.</summary>
    public enum TargetHandIK
    {
        /// <summary>The hand rests on the held ledge.</summary>
        OnLedge = 0,
        /// <summary>The hand reaches for a jump target.</summary>
        OnJump = 1,
    }

    // Master fade in/out and the hand blends take these times (s).
    private const float FadeTime = 0.12f;
    private const float HandBlendTime = 0.1f;

    /// <summary>x: hands moved inwards; y: height above the ledge top; z: depth from the wall point (character frame).</summary>
    public Vector3 handIKOffset = new(0.2f, 0f, 0f);

    /// <summary>Local rotation given to the on-ledge hand markers (only positions reach the hands).</summary>
    public Quaternion handIKRotation = Quaternion.Identity;

    /// <summary>Gap kept between a braced foot's wall contact and its final place, along the forward (m).</summary>
    public float footOffset = 0.4f;

    /// <summary>Master switch of the whole pass.</summary>
    public bool applyIK = true;

    /// <summary>Offsets the feet and hands can be placed by.</summary>
    public SceneDataProblem? CheckSceneData() =>
        SceneDataRules.Finite(nameof(footOffset), footOffset, "m")
        ?? SceneDataRules.Finite(nameof(handIKOffset) + ".x", handIKOffset.X, "m")
        ?? SceneDataRules.Finite(nameof(handIKOffset) + ".y", handIKOffset.Y, "m")
        ?? SceneDataRules.Finite(nameof(handIKOffset) + ".z", handIKOffset.Z, "m");

    private Animator? _animator;
    private LayerMask _climbMask;
    private LayerMask _footMask;
    private RaycastHit _currentHorizontalHit;

    private Transform _container = null!;
    private Transform _leftHandOnLedgeEffector = null!;
    private Transform _rightHandOnLedgeEffector = null!;
    private Transform _rightHandJumpEffector = null!;
    private Transform _leftHandJumpEffector = null!;
    private Transform _leftHandFinalIK = null!;
    private Transform _rightHandFinalIK = null!;
    private Transform _targetRHJump = null!;
    private Transform _targetLHJump = null!;
    private Transform _rightFootEffector = null!;
    private Transform _leftFootEffector = null!;

    private float _weightIK;
    private float _weightStep;
    private float _weightTarget;
    private float _rightHandIKWeight;
    private float _leftHandIKWeight;
    private float _rhStep;
    private float _lhStep;
    private float _rhTargetWeight;
    private float _lhTargetWeight;
    private float _rightFootDelta;
    private float _leftFootDelta;

    /// <summary>Master weight of the four goals, 0..1.</summary>
    public float WeightIK => _weightIK;

    /// <summary>Blend of the left hand from its ledge marker (0) to its jump marker (1).</summary>
    public float LeftHandIKWeight => _leftHandIKWeight;

    /// <summary>Blend of the right hand from its ledge marker (0) to its jump marker (1).</summary>
    public float RightHandIKWeight => _rightHandIKWeight;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        _container = new GameObject("Climb IK Effectos").transform;
        _container.SetParent(transform, false);
        _container.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        _leftHandOnLedgeEffector = Marker("Left Hand IK - Effector");
        _rightHandOnLedgeEffector = Marker("Right Hand IK - Effector");
        _rightHandJumpEffector = Marker("Right Hand IK For Climb Jump - Effector");
        _leftHandJumpEffector = Marker("Left Hand IK For Climb Jump - Effector");
        _leftHandFinalIK = Marker("Current Left Hand IK");
        _rightHandFinalIK = Marker("Current Right Hand IK");
        _rightFootEffector = Marker("Right Foot IK Effector");
        _leftFootEffector = Marker("Left Foot IK Effector");
        // The jump targets stay where they were put in the world, so they hang under no parent.
        _targetRHJump = new GameObject("RH Jump IK Target").transform;
        _targetLHJump = new GameObject("LH Jump IK Target").transform;
    }

    protected override void OnDestroy()
    {
        if (EngineObject.Exists(_targetRHJump)) Destroy(_targetRHJump.gameObject);
        if (EngineObject.Exists(_targetLHJump)) Destroy(_targetLHJump.gameObject);
    }

    private Transform Marker(string markerName)
    {
        var t = new GameObject(markerName).transform;
        t.SetParent(_container, false);
        return t;
    }

    /// <summary>Hands over the climbable and foot layers and the held ledge's wall hit.</summary>
    public void UpdateIKReferences(LayerMask climbMask, LayerMask footMask, RaycastHit horizontalHit)
    {
        _climbMask = climbMask;
        _footMask = footMask;
        _currentHorizontalHit = horizontalHit;
    }

    /// <summary>Fades the correction in over 0.12 s and sends both hands back to the ledge.</summary>
    public void RunIK()
    {
        _weightTarget = 1f;
        _weightStep = (1f - _weightIK) / FadeTime;
        _rhTargetWeight = 0f;
        _lhTargetWeight = 0f;
        _rhStep = MathF.Abs(_rightHandIKWeight) / HandBlendTime;
        _lhStep = MathF.Abs(_leftHandIKWeight) / HandBlendTime;
    }

    /// <summary>Fades the correction out over 0.12 s.</summary>
    public void StopIK()
    {
        _weightTarget = 0f;
        _weightStep = _weightIK / FadeTime;
    }

    /// <summary>Sends the right hand to its ledge or its jump marker over 0.1 s.</summary>
    public void SetRightHandIKTarget(TargetHandIK hand)
    {
        _rhTargetWeight = hand == TargetHandIK.OnJump ? 1f : 0f;
        _rhStep = MathF.Abs(_rightHandIKWeight - _rhTargetWeight) / HandBlendTime;
    }

    /// <summary>Sends the left hand to its ledge or its jump marker over 0.1 s.</summary>
    public void SetLeftHandIKTarget(TargetHandIK hand)
    {
        _lhTargetWeight = hand == TargetHandIK.OnJump ? 1f : 0f;
        _lhStep = MathF.Abs(_leftHandIKWeight - _lhTargetWeight) / HandBlendTime;
    }

    /// <summary>Steers the right hand to <paramref name="position"/> (world).</summary>
    public void SetRightHandJumpEffector(Vector3 position)
    {
        _targetRHJump.position = position;
        _rhTargetWeight = 1f;
        _rhStep = MathF.Abs(_rightHandIKWeight - 1f) / HandBlendTime;
    }

    /// <summary>Steers the left hand to <paramref name="position"/> (world).</summary>
    public void SetLeftHandJumpEffector(Vector3 position)
    {
        _targetLHJump.position = position;
        _lhTargetWeight = 1f;
        _lhStep = MathF.Abs(_leftHandIKWeight - 1f) / HandBlendTime;
    }
}
