using System.Numerics;
using Ledgecat.Content.Animation;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;

namespace Ledgecat.Content.Cat;

/// <summary>Builds the cat: bones as child objects, meshes on the bones, the coat, the animator and the presentation (tail, eyes, ears).</summary>
public static class CatBuilder
{
    /// <summary>A new cat object named <paramref name="name"/> wearing <paramref name="coat"/> (default: the first coat).</summary>
    public static GameObject Build(CatVariant? coat = null, string name = "Cat")
    {
        var go = new GameObject(name);
        BuildInto(go, coat ?? CatVariants.All[0]);
        return go;
    }

    /// <summary>
    /// Adds the skeleton, model, <see cref="CatCoat"/>, an <see cref="Animator"/> playing the cat controller and a
    /// <see cref="CatPresentation"/> to
    /// <paramref name="character"/> (the object that moves: root motion and IK callbacks reach its scripts).
    /// </summary>
    public static Animator BuildInto(GameObject character, CatVariant coat)
    {
        var skeleton = CatSkeleton.Shared;
        var bones = skeleton.BuildHierarchy(character.transform);
        var coatComponent = character.GetComponent<CatCoat>() ?? character.AddComponent<CatCoat>();
        foreach (var part in CatModel.Parts)
        {
            var go = new GameObject(part.name);
            go.transform.SetParent(bones[part.bone], false);
            go.transform.SetLocalPositionAndRotation(part.position, Quaternion.Euler(part.euler));
            go.transform.localScale = part.scale;
            var r = go.AddComponent<MeshRenderer>();
            r.mesh = part.mesh;
            // One ground blob under the pelvis, not one per body part.
            r.castShadows = part.name == "Pelvis";
            // Lids show only while blinking.
            r.enabled = part.role != CoatRole.Lids;
            coatComponent.Register(r, part.role);
        }
        coatComponent.Apply(coat);
        var animator = character.GetComponent<Animator>() ?? character.AddComponent<Animator>();
        animator.avatar = skeleton;
        animator.runtimeAnimatorController = CatAnimatorController.Shared;
        animator.applyRootMotion = true;
        if (character.GetComponent<CatPresentation>() is null) character.AddComponent<CatPresentation>();
        return animator;
    }
}
