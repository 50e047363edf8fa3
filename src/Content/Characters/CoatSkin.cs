using Ledgecat.Content.Cat;
using Ledgecat.Engine;

namespace Ledgecat.Content.Characters;

/// <summary>
/// One of the player's appearance objects (the list <see cref="PlayerSkinChanger_Script"/> switches):
/// switched on, it dresses the cat it belongs to in its coat. A character above 0 switches on two
/// neighbouring objects; the first switched-on one of the changer's list decides the coat, so the
/// pair shows the coat of its first.
/// </summary>
public class CoatSkin : MonoBehaviour
{
    /// <summary>Index of the coat in <see cref="CatVariants.All"/>.</summary>
    public int coat;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (FirstShownOfSet() != this) return;
        if (GetComponentInParent<CatAppearance>() is { } appearance) appearance.coat = coat;
        if (GetComponentInParent<CatCoat>() is { } catCoat) catCoat.Apply(CatVariants.At(coat));
        // Names the coat a level's cat came out in: the window runs read it from the log.
        Log.Info($"Coat '{CatVariants.At(coat).name}' worn by '{transform.root.name}' in '{gameObject.scene?.name ?? "?"}'");
    }

    // In the order the skin changer lists the set, else in sibling order.
    private CoatSkin? FirstShownOfSet()
    {
        if (GetComponentInParent<PlayerSkinChanger_Script>() is { } changer)
        {
            foreach (GameObject skin in changer.Skins_)
                if (EngineObject.Exists(skin) && skin.activeSelf && skin.GetComponent<CoatSkin>() is { } first) return first;
            return null;
        }
        Transform? set = transform.parent;
        if (set is null) return this;
        for (int i = 0; i < set.childCount; i++)
        {
            GameObject sibling = set.GetChild(i).gameObject;
            if (sibling.activeSelf && sibling.GetComponent<CoatSkin>() is { } skin) return skin;
        }
        return null;
    }
}
