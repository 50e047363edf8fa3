using System.Numerics;
using Ledgecat.Engine;

namespace Ledgecat.Content.Cat;

/// <summary>
/// The cat's body made of primitives: a big round head with cheeks, muzzle, nose, large eyes, whiskers and
/// pointed ears, a pear-shaped body with a cream front, round paws and a long tapering tail. Read clearly as a
/// cat from the follow camera: the ears and tail carry the silhouette.
/// </summary>
public static class CatModel
{
    /// <summary>Every part of the model.</summary>
    public static IReadOnlyList<CatPart> Parts { get; } = Build();

    private static readonly Dictionary<string, CoatRole> s_roles = Parts.ToDictionary(p => p.name, p => p.role);

    /// <summary>The colour role of the part named <paramref name="partName"/>, or null for an object that is not a part.</summary>
    public static CoatRole? RoleOf(string partName) => s_roles.TryGetValue(partName, out var r) ? r : null;

    private static List<CatPart> Build()
    {
        var p = new List<CatPart>();
        void Add(int bone, string name, Mesh mesh, Vector3 pos, Vector3 scale, CoatRole role, Vector3 euler = default) =>
            p.Add(new CatPart(bone, name, mesh, pos, scale, euler, role));

        Add(CatBones.Hips, "Pelvis", Mesh.Sphere, new(0, 0.02f, -0.01f), new(0.4f, 0.32f, 0.33f), CoatRole.Fur);
        Add(CatBones.Spine, "Belly", Mesh.Sphere, new(0, 0.1f, 0), new(0.37f, 0.36f, 0.31f), CoatRole.Fur);
        Add(CatBones.Spine, "BellyPatch", Mesh.Sphere, new(0, 0.08f, 0.11f), new(0.25f, 0.28f, 0.12f), CoatRole.Cream);
        Add(CatBones.Chest, "Chest", Mesh.Sphere, new(0, 0.06f, 0), new(0.38f, 0.36f, 0.3f), CoatRole.Fur);
        Add(CatBones.Chest, "ChestPatch", Mesh.Sphere, new(0, 0.05f, 0.115f), new(0.22f, 0.27f, 0.1f), CoatRole.Cream);
        for (int k = 0; k < 3; k++)
            Add(k < 1 ? CatBones.Spine : CatBones.Chest, "BackStripe" + k, Mesh.Sphere, new(0, k < 1 ? 0.12f : -0.04f + (k * 0.1f), -0.13f),
                new(0.3f, 0.035f, 0.08f), CoatRole.Stripes);
        Add(CatBones.Neck, "Neck", Mesh.Sphere, new(0, 0.05f, 0), new(0.2f, 0.2f, 0.2f), CoatRole.Fur);

        Add(CatBones.Head, "Head", Mesh.Sphere, new(0, 0.22f, 0.02f), new(0.56f, 0.5f, 0.5f), CoatRole.Fur);
        Add(CatBones.Head, "LeftCheek", Mesh.Sphere, new(-0.13f, 0.13f, 0.1f), new(0.24f, 0.18f, 0.2f), CoatRole.Fur);
        Add(CatBones.Head, "RightCheek", Mesh.Sphere, new(0.13f, 0.13f, 0.1f), new(0.24f, 0.18f, 0.2f), CoatRole.Fur);
        Add(CatBones.Head, "Muzzle", Mesh.Sphere, new(0, 0.12f, 0.21f), new(0.25f, 0.15f, 0.14f), CoatRole.Cream);
        Add(CatBones.Head, "Nose", Mesh.Sphere, new(0, 0.185f, 0.283f), new(0.07f, 0.05f, 0.05f), CoatRole.Nose);
        foreach (var (side, x) in new[] { ("Left", -1f), ("Right", 1f) })
        {
            Add(CatBones.Head, side + "EyeWhite", Mesh.Sphere, new(0.1f * x, 0.27f, 0.222f), new(0.13f, 0.15f, 0.07f), CoatRole.EyeWhite);
            Add(CatBones.Head, side + "Iris", Mesh.Sphere, new(0.1f * x, 0.27f, 0.25f), new(0.09f, 0.115f, 0.035f), CoatRole.Eyes);
            Add(CatBones.Head, side + "Pupil", Mesh.Sphere, new(0.1f * x, 0.27f, 0.263f), new(0.032f, 0.09f, 0.025f), CoatRole.Pupil);
            Add(CatBones.Head, side + "WhiskerUpper", Mesh.Cube, new(0.2f * x, 0.145f, 0.24f), new(0.22f, 0.007f, 0.007f), CoatRole.EyeWhite, new(0, 0, 9f * x));
            Add(CatBones.Head, side + "WhiskerLower", Mesh.Cube, new(0.2f * x, 0.115f, 0.24f), new(0.22f, 0.007f, 0.007f), CoatRole.EyeWhite, new(0, 0, -5f * x));
        }
        for (int k = -1; k <= 1; k++)
            Add(CatBones.Head, "HeadStripe" + (k + 1), Mesh.Sphere, new(0.07f * k, 0.455f, 0.05f), new(0.045f, 0.025f, 0.13f), CoatRole.Stripes);
        Add(CatBones.Jaw, "Chin", Mesh.Sphere, new(0, -0.02f, 0.05f), new(0.14f, 0.08f, 0.1f), CoatRole.Cream);
        Add(CatBones.LeftEar, "LeftEarOuter", Mesh.Cone, new(0, 0.06f, 0), new(0.17f, 0.21f, 0.08f), CoatRole.Fur, new(0, 0, 14f));
        Add(CatBones.LeftEar, "LeftEarInner", Mesh.Cone, new(0.004f, 0.05f, 0.03f), new(0.1f, 0.14f, 0.03f), CoatRole.Nose, new(0, 0, 14f));
        Add(CatBones.RightEar, "RightEarOuter", Mesh.Cone, new(0, 0.06f, 0), new(0.17f, 0.21f, 0.08f), CoatRole.Fur, new(0, 0, -14f));
        Add(CatBones.RightEar, "RightEarInner", Mesh.Cone, new(-0.004f, 0.05f, 0.03f), new(0.1f, 0.14f, 0.03f), CoatRole.Nose, new(0, 0, -14f));

        foreach (var (side, x, shoulder, upperArm, lowerArm, hand, upperLeg, lowerLeg, foot) in new[]
        {
            ("Left", -1f, CatBones.LeftShoulder, CatBones.LeftUpperArm, CatBones.LeftLowerArm, CatBones.LeftHand, CatBones.LeftUpperLeg, CatBones.LeftLowerLeg, CatBones.LeftFoot),
            ("Right", 1f, CatBones.RightShoulder, CatBones.RightUpperArm, CatBones.RightLowerArm, CatBones.RightHand, CatBones.RightUpperLeg, CatBones.RightLowerLeg, CatBones.RightFoot),
        })
        {
            Add(shoulder, side + "ShoulderPad", Mesh.Sphere, new(0.06f * x, -0.01f, 0), new(0.15f, 0.15f, 0.15f), CoatRole.Fur);
            Add(upperArm, side + "UpperArmFur", Mesh.Capsule, new(0, -0.12f, 0), new(0.12f, 0.14f, 0.12f), CoatRole.Fur);
            Add(lowerArm, side + "ForearmFur", Mesh.Capsule, new(0, -0.105f, 0), new(0.1f, 0.135f, 0.1f), CoatRole.Fur);
            Add(hand, side + "FrontPaw", Mesh.Sphere, new(0, -0.05f, 0.015f), new(0.13f, 0.11f, 0.14f), CoatRole.Paws);
            Add(upperLeg, side + "ThighFur", Mesh.Capsule, new(0, -0.18f, 0), new(0.18f, 0.2f, 0.18f), CoatRole.Fur);
            Add(lowerLeg, side + "ShinFur", Mesh.Capsule, new(0, -0.17f, 0), new(0.13f, 0.21f, 0.13f), CoatRole.Fur);
            Add(foot, side + "HindPaw", Mesh.Sphere, new(0, -0.04f, 0.06f), new(0.15f, 0.09f, 0.25f), CoatRole.Paws);
        }

        // Each tail segment reaches to the next bone; the tail thins towards its tip.
        for (int i = 0; i < CatBones.TailSegments; i++)
        {
            float k = i / (float)(CatBones.TailSegments - 1);
            float width = 0.12f - (0.05f * k);
            bool tip = i == CatBones.TailSegments - 1;
            Add(CatBones.Tail1 + i, tip ? "TailTip" : "Tail" + (i + 1) + "Fur", Mesh.Capsule, new(0, 0.015f, -0.07f),
                new(width, 0.095f, width), tip ? CoatRole.TailTip : CoatRole.Fur, new(-78f, 0, 0));
        }
        return p;
    }
}
