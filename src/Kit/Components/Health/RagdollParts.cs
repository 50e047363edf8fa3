using Ledgecat.Engine;
using Ledgecat.Engine.Animation;

namespace Kelvaro.Components;

/// <summary>
/// Fits the ragdoll's bodies, colliders and joints to the character's skeleton when created
/// (see <see cref="RagdollBuilder"/>). Stands before <see cref="Ragdoll"/> on the character, so
/// the ragdoll finds the parts when it collects them.
/// </summary>
public class RagdollParts : MonoBehaviour
{
    /// <summary>Mass of the whole body, kg.</summary>
    public float totalMass = 30f;

    private bool _built;

    protected override void Awake() => TryBuild();

    // The skeleton may be added after this component woke; try again before the first frame.
    protected override void Start() => TryBuild();

    private void TryBuild()
    {
        if (_built) return;
        Animator? animator = RagdollBuilder.FindAnimator(this);
        if (!RagdollBuilder.HasSkeleton(animator)) return;
        RagdollBuilder.Build(animator!, totalMass);
        _built = true;
    }
}
