using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Kelvaro.Components;

public partial class Mover
{
    /// <summary>Ground with normal·up above this is walkable (about 45.6°).</summary>
    private const float WalkableNormalY = 0.7f;
    /// <summary>Ground with normal·up below this slides the character off (steeper than 60°).</summary>
    private const float SlideNormalY = 0.5f;

    private readonly RaycastHit[] _groundHits = new RaycastHit[16];
    private readonly Collider[] _groundColliders = new Collider[8];

    private Vector3 GroundSphereCentre()
    {
        Vector3 feet = transform.position;
        return new Vector3(feet.X, feet.Y - GroundedOffset, feet.Z);
    }

    /// <summary>The ground test: a capsule-wide sphere at the feet touches the ground layers.</summary>
    private bool GroundBelow() =>
        Physics.CheckSphere(GroundSphereCentre(), _controller.radius, GroundLayers, QueryTriggerInteraction.Ignore);

    private void GroundedCheck()
    {
        Grounded = GroundBelow();
        if (Grounded || TouchedGround()) Depenetrate();
    }

    /// <summary>Slides the character off ground steeper than 60° when no walkable hit lies below.</summary>
    private void Depenetrate()
    {
        // The push is per frame, not per second: a paused game (no time passing) must not slide.
        if (!_controller.enabled || Time.deltaTime <= 0f) return;
        Vector3 origin = transform.position + Vector3.UnitY;
        float radius = _controller.radius;
        float distance = 1f - GroundedOffset;
        int n = Physics.SphereCastNonAlloc(origin, radius, -Vector3.UnitY, _groundHits, distance,
            Physics.AllLayers, QueryTriggerInteraction.Ignore);
        for (int i = 0; i < n; i++)
        {
            if (_groundHits[i].distance != 0f && Vector3.Dot(_groundHits[i].normal, Vector3.UnitY) > WalkableNormalY)
                return;
        }

        if (!Physics.SphereCast(origin, radius, -Vector3.UnitY, out RaycastHit hit, distance,
                Physics.AllLayers, QueryTriggerInteraction.Ignore))
            return;
        if (Vector3.Dot(hit.normal, Vector3.UnitY) >= SlideNormalY) return;

        Grounded = false;
        Vector3 push = Vector3.Normalize(new Vector3(hit.normal.X, -1f, hit.normal.Z));
        Collide(push * (_controller.skinWidth * 3f));
    }

    /// <inheritdoc/>
    public bool IsGrounded() => Grounded;

    /// <inheritdoc/>
    public Collider? GetGroundCollider()
    {
        if (!Grounded) return null;
        int n = Physics.OverlapSphereNonAlloc(GroundSphereCentre(), _controller.radius, _groundColliders,
            GroundLayers, QueryTriggerInteraction.Ignore);
        return n > 0 ? _groundColliders[0] : null;
    }
}
