using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Effects;
using Ledgecat.Engine.Physics;

namespace Kelvaro.Components;

/// <summary>
/// Paw prints that fade: on each footstep of the walking and running clips the paw nearer the ground leaves a
/// print on the ground under its toes, lying flat on it and headed the way the cat faces. The
/// prints live in <see cref="prints"/>, a fixed pool, so the oldest give way to new ones. Medium quality
/// prints every other step, Low none.
/// </summary>
public class PawPrints : MonoBehaviour
{
    // Above the paw the ground probe starts, and how far below it may find ground, metres.
    private const float ProbeLift = 0.25f;
    private const float ProbeReach = 0.45f;
    // Lift off the surface so a print never fights the ground for depth, metres.
    private const float SurfaceLift = 0.015f;

    /// <summary>The pool of prints (a system drawn flat on surfaces).</summary>
    public ParticleSystem? prints;
    /// <summary>Layers a print can be left on.</summary>
    public LayerMask groundMask = Physics.DefaultRaycastLayers;
    /// <summary>Seconds a print lasts, fading out over its last part.</summary>
    public float lifetime = 6f;
    /// <summary>Length of a print, metres.</summary>
    public float size = 0.24f;
    /// <summary>Colour and opacity of a fresh print.</summary>
    public Color printColor = new(0.18f, 0.13f, 0.1f, 0.6f);

    private readonly Transform?[] _paws = new Transform?[2];
    private int _steps;

    /// <summary>Prints left so far.</summary>
    public int PrintsLeft { get; private set; }

    protected override void Start()
    {
        Animator? animator = GetComponent<Animator>();
        if (animator is null) return;
        // The toes mark where the print lies; the paw itself where a skeleton has no toes.
        _paws[0] = animator.GetBoneTransform(HumanBodyBones.LeftToes) ?? animator.GetBoneTransform(HumanBodyBones.LeftFoot);
        _paws[1] = animator.GetBoneTransform(HumanBodyBones.RightToes) ?? animator.GetBoneTransform(HumanBodyBones.RightFoot);
    }

    /// <summary>Animation event receiver: the dominant clip's footstep leaves prints.</summary>
    public void Footstep(AnimationEvent evt)
    {
        if (evt is null || evt.animatorClipInfo.weight <= SimpleFootstep.MinimumClipWeight) return;
        if (!EngineObject.Exists(prints) || !ParticleSystem.Enabled) return;
        _steps++;
        if (ParticleSystem.Share < 1f && (_steps & 1) == 0) return;
        Print(Lowest(_paws));
    }

    private static Transform? Lowest(Transform?[] paws)
    {
        Transform? low = null;
        foreach (Transform? paw in paws)
            if (EngineObject.Exists(paw) && (low is null || paw!.position.Y < low.position.Y)) low = paw;
        return low;
    }

    private void Print(Transform? paw)
    {
        if (paw is null) return;
        Vector3 from = paw.position + Vector3.UnitY * ProbeLift;
        if (!Physics.Raycast(from, -Vector3.UnitY, out RaycastHit hit, ProbeLift + ProbeReach, groundMask, QueryTriggerInteraction.Ignore)) return;
        if (hit.normal.Y < 0.6f) return; // not on walls or steep slopes
        Vector3 f = transform.forward;
        ref EffectRandom rnd = ref prints!.random;
        prints.Emit(new Particle
        {
            position = hit.point + hit.normal * SurfaceLift,
            normal = hit.normal,
            rotation = MathF.Atan2(f.X, f.Z) + rnd.Range(-0.15f, 0.15f),
            lifetime = lifetime,
            startSize = size,
            endSize = size,
            color = printColor,
        });
        PrintsLeft++;
    }
}
