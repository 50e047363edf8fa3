using Ledgecat.Engine;

/// <summary>
/// On the player of a level: switches on the appearance objects of the chosen character
/// ("CurrentCarNo"): entry 0 for character 0, entries N + 1 and N + 2 for character N above 0.
/// </summary>
public class PlayerSkinChanger_Script : MonoBehaviour
{
    /// <summary>The player's appearance objects.</summary>
    public GameObject[] Skins_ = [];

    /// <inheritdoc/>
    protected override void Awake()
    {
        int n = PrefKeys.CurrentCarNo.Get();
        foreach (var skin in Skins_) CharactorSelection_Script.SetShown(skin, false);
        if (n > 0 && n + 2 >= Skins_.Length)
        {
            // A number stored by a build with more characters: play the starting cat.
            Log.Error($"PlayerSkinChanger_Script: no appearance for character {n} ({Skins_.Length} objects); showing character 0");
            n = 0;
        }
        if (n == 0 && Skins_.Length > 0) CharactorSelection_Script.SetShown(Skins_[0], true);
        if (n > 0)
        {
            CharactorSelection_Script.SetShown(Skins_[n + 1], true);
            CharactorSelection_Script.SetShown(Skins_[n + 2], true);
        }
    }
}
