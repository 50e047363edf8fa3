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

    protected override void Awake()
    {
        Animator? animator = GetComponent<Animator>() ?? GetComponentInChildren<Animator>(true);
        if (EngineObject.Exists(animator)) RagdollBuilder.Build(animator!, totalMass);
    }
}
