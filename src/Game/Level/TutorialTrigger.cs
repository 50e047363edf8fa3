using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

/// <summary>A volume that shows its tutorial hint while the player stands inside it.</summary>
public class TutorialTrigger : MonoBehaviour
{
    /// <summary>The tutorial panel or sign of this volume.</summary>
    public GameObject? targetTutorial;

    /// <inheritdoc/>
    protected override void Awake() => Show(false);

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other) => Contact(other.gameObject, true);

    /// <inheritdoc/>
    protected override void OnTriggerExit(Collider other) => Contact(other.gameObject, false);

    internal void Contact(GameObject other, bool inside)
    {
        if (other.tag == "Player") Show(inside);
    }

    void Show(bool on)
    {
        if (EngineObject.Exists(targetTutorial)) targetTutorial!.SetActive(on);
    }
}
