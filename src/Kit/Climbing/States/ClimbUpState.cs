using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Kelvaro.Climbing;

/// <summary>
/// Climbing onto the top: checks there is ground and head room beyond the edge, plays the braced or
/// the free-hanging climb-up and lets the ability finish once it has carried the cat up.
/// </summary>
[Serializable]
public class ClimbUpState : ClimbStateBase
{
    /// <summary>Name waited for after the free-hanging climb-up (the state it moves on to).</summary>
    public const string HangClimbUpEnd = "Hang Climb Up - End";

    /// <summary>"HangWeight" above which the free-hanging moves are used.</summary>
    public const float HangingFree = 0.6f;

    /// <summary>Climb-up animation from the braced posture.</summary>
    public string braceClimbUpState = "Climb.Climb up";
    /// <summary>Climb-up animation from the hanging-free posture.</summary>
    public string hangClimbUpState = "Climb.Hang Climb up";
    /// <summary>Layers to stand on after climbing up, which also block the way up.</summary>
    public LayerMask GroundLayers;
    /// <summary>Radius of the landing probes, m.</summary>
    public float sphereRadius = 0.3f;
    /// <summary>How far beyond the edge, along the forward, the landing is probed, m.</summary>
    public float horizontalOffset = 0.75f;
    /// <summary>Head room needed above the landing point, and the probe's start above the edge, m.</summary>
    public float minHeight = 0.75f;

    private Vector3 _targetPos;
    private bool _hasClimb;

    /// <summary>The landing point found by the last check.</summary>
    public Vector3 TargetPosition => _targetPos;

    /// <summary>True while a climb up is under way.</summary>
    public bool HasClimb => _hasClimb;

    /// <inheritdoc/>
    public override void EnterState(ClimbStateContext context)
    {
        _hasClimb = FreeToClimb(context);
        if (!_hasClimb)
        {
            context.SetState(context.Idle);
            return;
        }
        float hang = context.animator?.GetFloat(ClimbParameters.HangWeight) ?? 0f;
        string chosen = hang > HangingFree ? hangClimbUpState : braceClimbUpState;
        context.animator?.CrossFadeInFixedTime(chosen, 0.1f, 0);
        string waitFor = chosen.Contains("Hang", StringComparison.Ordinal) ? HangClimbUpEnd : chosen;
        context.climb.FinishAfterAnimation(waitFor, _targetPos, context.transform.rotation, 0.9f);
    }

    /// <inheritdoc/>
    public override void Idle(ClimbStateContext context)
    {
        if (!_hasClimb) context.SetState(context.Idle);
    }

    /// <inheritdoc/>
    public override void ExitState(ClimbStateContext context) => _hasClimb = false;

    /// <summary>Whether there is ground beyond the edge with room to stand; stores the landing point.</summary>
    public bool FreeToClimb(ClimbStateContext context)
    {
        Vector3 up = Vector3.UnitY;
        Vector3 centre = context.topHit.point + context.transform.forward * horizontalOffset + up * minHeight;
        var debug = context.climb;
        debug.DrawSphere(centre, sphereRadius, ClimbDebugColors.Landing, 1f);
        if (!Physics.SphereCast(centre, sphereRadius, -up, out RaycastHit ground, minHeight + 1f, GroundLayers, QueryTriggerInteraction.Ignore))
            return false;
        Vector3 landing = ground.point;
        debug.DrawSphere(landing, sphereRadius, ClimbDebugColors.Landing, 1f);
        if (Physics.SphereCast(landing, sphereRadius, up, out _, minHeight, GroundLayers, QueryTriggerInteraction.Ignore))
            return false;
        Vector3 bottom = landing + up * (sphereRadius + 0.1f);
        Vector3 top = landing + up * (minHeight - sphereRadius - 0.1f);
        debug.DrawCapsule(bottom, top, sphereRadius, ClimbDebugColors.Landing, 1f);
        if (Physics.CheckCapsule(bottom, top, sphereRadius, GroundLayers, QueryTriggerInteraction.Ignore))
            return false;
        _targetPos = landing;
        return true;
    }
}
