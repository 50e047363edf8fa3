using Ledgecat.Engine;

namespace Ledgecat.Content.Cat;

/// <summary>Remembers which renderer shows which colour role, so the character selection can recolour the cat.</summary>
public sealed class CatCoat : MonoBehaviour
{
    private readonly List<(MeshRenderer renderer, CoatRole role)> _parts = [];

    /// <summary>The coat shown.</summary>
    public CatVariant? variant { get; private set; }

    /// <summary>Number of parts the coat colours.</summary>
    public int partCount
    {
        get
        {
            EnsureParts();
            return _parts.Count;
        }
    }

    internal void Register(MeshRenderer renderer, CoatRole role) => _parts.Add((renderer, role));

    // A copied cat (instantiated from a template) starts without the list: find the parts again by name.
    private void EnsureParts()
    {
        if (_parts.Count > 0) return;
        foreach (var r in GetComponentsInChildren<MeshRenderer>(true))
            if (CatModel.RoleOf(r.name) is { } role) _parts.Add((r, role));
    }

    /// <summary>Colours every part from <paramref name="coat"/>; stripes show only on striped coats.</summary>
    public void Apply(CatVariant coat)
    {
        variant = coat;
        EnsureParts();
        var materials = new Dictionary<CoatRole, Material>();
        foreach (var (renderer, role) in _parts)
        {
            if (role == CoatRole.Stripes) renderer.enabled = coat.stripes.HasValue;
            if (!materials.TryGetValue(role, out var m))
            {
                m = new Material(ColourOf(coat, role)) { name = "Cat " + role, glossiness = GlossOf(role), mainTexture = TextureOf(coat, role) };
                materials[role] = m;
            }
            renderer.sharedMaterial = m;
        }
    }

    /// <summary>The colour a role takes in a coat.</summary>
    public static Color ColourOf(CatVariant coat, CoatRole role) => role switch
    {
        CoatRole.Fur => coat.fur,
        CoatRole.Cream => coat.cream,
        CoatRole.Paws => coat.paws,
        CoatRole.Stripes => coat.stripes ?? coat.fur,
        CoatRole.TailTip => coat.tailTip,
        CoatRole.Eyes => coat.eyes,
        CoatRole.EyeWhite => new Color(0.97f, 0.97f, 0.95f),
        CoatRole.Pupil => new Color(0.04f, 0.04f, 0.05f),
        CoatRole.Beans => coat.beans,
        CoatRole.Ears => coat.ears,
        CoatRole.Lids or CoatRole.Limbs => coat.fur,
        _ => coat.nose,
    };

    // Eyes, nose and pads stay smooth; the coat gets fur streaks, and bands or rings where a striped coat has them.
    private static Texture2D TextureOf(CatVariant coat, CoatRole role) => role switch
    {
        CoatRole.Eyes or CoatRole.Pupil or CoatRole.Nose or CoatRole.EyeWhite or CoatRole.Beans => CatFur.Plain,
        CoatRole.Fur => CatFur.For(coat, limbs: false),
        CoatRole.Limbs => CatFur.For(coat, limbs: true),
        _ => CatFur.Streaks,
    };

    private static float GlossOf(CoatRole role) => role switch
    {
        CoatRole.Eyes or CoatRole.Pupil or CoatRole.Nose => 0.85f,
        CoatRole.EyeWhite or CoatRole.Beans => 0.5f,
        _ => 0.12f,
    };
}
