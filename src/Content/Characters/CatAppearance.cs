using Ledgecat.Content.Cat;
using Ledgecat.Engine;

namespace Ledgecat.Content.Characters;

/// <summary>
/// Dresses a character object as the cat when it is created: skeleton, model, coat and the
/// animator playing the cat's controller. Stands first on the character so the bones exist
/// before the components that look for them (the ragdoll) are created.
/// </summary>
public class CatAppearance : MonoBehaviour
{
    /// <summary>Index of the coat in <see cref="CatVariants.All"/> (wraps around).</summary>
    public int coat;

    /// <summary>Builds the model once.</summary>
    protected override void Awake()
    {
        if (transform.Find("Hips") is not null) return;
        CatBuilder.BuildInto(gameObject, CatVariants.At(coat));
    }
}
