using System.Numerics;
using Kelvaro.Components;
using Kelvaro.Debugging;
using Ledgecat.Engine;
using Ledgecat.Engine.Scenes;

namespace Kelvaro.Abilities;

/// <summary>
/// Crouches while the crouch input is held, or by itself under a ceiling lower than the standing
/// height: a lowered capsule, the crouch blend, and the ordinary camera-relative move at its own
/// speed. It does not get up while the ceiling is overhead.
/// </summary>
public class Crouch : AbstractAbility, ISceneDataCheck
{
    /// <summary>Name of the crouch blend state.</summary>
    public const string CrouchState = "Crouch";

    private IMover _mover = null!;
    private ICapsule _capsule = null!;
    /// <summary>Layers of ceilings that force crouching.</summary>
    public LayerMask obstaclesMask;
    /// <summary>Capsule height while crouching, m; a ceiling above this (and below standing height) forces crouching.</summary>
    public float capsuleHeightOnCrouch = 1f;
    /// <summary>Movement speed while crouching, m/s.</summary>
    public float speed = 3f;
    private float _defaultCapsuleHeight;
    private float _defaultCapsuleRadius;
    private CastDebug? _debug;
    private AbilityScheduler? _scheduler;
    // Set while a capsule another move left low under a roof waits for this crouch to take it over.
    private bool _holdsLowCapsule;

    /// <summary>A crouched capsule that is a real size.</summary>
    public SceneDataProblem? CheckSceneData() => PositiveLength(nameof(capsuleHeightOnCrouch), capsuleHeightOnCrouch)
        ?? (speed >= 0f && float.IsFinite(speed) ? null : new SceneDataProblem(nameof(speed), $"must be a finite number of 0 or more (m/s), got {speed}"));

    internal static SceneDataProblem? PositiveLength(string field, float value) =>
        value > 0f && float.IsFinite(value) ? null : new SceneDataProblem(field, $"must be a finite number above 0 (m), got {value}");

    /// <summary>Fetches the body and records the standing capsule.</summary>
    protected override void Awake()
    {
        _mover = GetComponent<IMover>()!;
        _capsule = GetComponent<ICapsule>()!;
        _defaultCapsuleHeight = _capsule.GetCapsuleHeight();
        _defaultCapsuleRadius = _capsule.GetCapsuleRadius();
        _debug = GetComponent<CastDebug>();
        _scheduler = GetComponent<AbilityScheduler>();
    }

    /// <summary>True when a ceiling over the feet is higher than the crouched capsule and within the standing height.</summary>
    public bool ForceCrouchByHeight() =>
        CeilingProbe.Sweep(transform.position, _defaultCapsuleRadius, _defaultCapsuleHeight, obstaclesMask, _debug, out float height)
        && height > capsuleHeightOnCrouch;

    /// <summary>
    /// Leaves the capsule crouched when a ceiling forces crouching (crouching takes over next frame),
    /// so an ability that ends under it never stands the capsule up into it. True when it did.
    /// </summary>
    public bool KeepCrouchedUnderCeiling()
    {
        if (!ForceCrouchByHeight()) return false;
        _capsule.SetCapsuleSize(capsuleHeightOnCrouch, _defaultCapsuleRadius);
        _holdsLowCapsule = true;
        return true;
    }

    /// <inheritdoc/>
    public override bool ReadyToRun()
    {
        StandUpLeftLowCapsule();
        return ForceCrouchByHeight() || (_mover.IsGrounded() && _action.crouch && !LandingFromTheAir());
    }

    // The touchdown is air control's (a hard landing and its damage); a held crouch follows once it hands back.
    private bool LandingFromTheAir() => _scheduler?.CurrentAbility is AirControlAbility;

    // Another move took over from a capsule left low for this crouch (the cat was carried out from
    // under the roof, or a higher move started): stand the capsule up again. The crawl and the roll
    // size it themselves and restore it when they end.
    private void StandUpLeftLowCapsule()
    {
        if (!_holdsLowCapsule) return;
        AbstractAbility? current = _scheduler?.CurrentAbility;
        if (current is null) return;
        _holdsLowCapsule = false;
        if (current is not (Crawl or Roll)) _capsule.ResetCapsuleSize();
    }

    /// <inheritdoc/>
    public override void OnStartAbility()
    {
        _holdsLowCapsule = false;
        _capsule.SetCapsuleSize(capsuleHeightOnCrouch, _capsule.GetCapsuleRadius());
        // Clears the horizontal velocity; with gravity on the vertical part stays.
        _mover.Move(new Vector3(0f, 0.5f, 0f));
        SetAnimationState(CrouchState, 0.25f);
    }

    /// <inheritdoc/>
    public override void UpdateAbility()
    {
        _mover.Move(_action.move, speed, true);
        // Off an edge the fall is air control's (its fall, its landing), unless a roof still holds the cat low.
        bool holding = _action.crouch && _mover.IsGrounded();
        if (!holding && !ForceCrouchByHeight()) StopAbility();
    }

    /// <inheritdoc/>
    public override void OnStopAbility() => _capsule.ResetCapsuleSize();
}
