using Ledgecat.Content.Cat;
using Ledgecat.Engine;

namespace Ledgecat.Content.Characters;

/// <summary>On a cat in the selection screen: it looks about, turning its head, and now and then at the player.</summary>
public class SelectionLookAround : MonoBehaviour
{
    /// <summary>Share of each glance the head turns, 0..1.</summary>
    public float headShare = 0.6f;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (GetComponent<CatPresentation>() is not { } presentation) return;
        presentation.lookAround = true;
        presentation.headShare = headShare;
    }
}
