using System.Numerics;
using Ledgecat.Engine;

namespace Ledgecat.Content.Cat;

/// <summary>
/// The cat's body made of rounded pieces on its bones: a big round head with fluffy cheeks, a muzzle of two
/// whisker pads, an inverted-triangle nose, large tilted eyes (lids for blinking) and tall ears; a pear-shaped
/// body with a cream bib, round haunches, slim tapering limbs ending in round paws with toes and beans; a long
/// tail tapering to a fluffy tip. The ears and tail carry the silhouette from the follow camera.
/// </summary>
public static class CatModel
{
    /// <summary>Centre of the left eye on the head bone (the right one mirrors it), metres.</summary>
    public static readonly Vector3 LeftEye = new(-0.1f, 0.26f, 0.235f);

    /// <summary>Size of the white of the eye (the lid closes over it), metres.</summary>
    public static readonly Vector3 EyeSize = new(0.14f, 0.15f, 0.06f);

    /// <summary>Tilt of the left eye about the head's forward axis, degrees (outer corner up).</summary>
    public const float EyeTilt = -12f;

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
        void Limb(int bone, string name, Vector3 pos, float width, float length, float taper, CoatRole role, Vector3 euler = default) =>
            Add(bone, name, CatMeshes.Limb(width, length, taper), pos, new(width, length, width), role, euler);
        var ball = CatMeshes.Ball;
        var bead = CatMeshes.Bead;

        Add(CatBones.Hips, "Pelvis", ball, new(0, 0f, -0.03f), new(0.46f, 0.4f, 0.42f), CoatRole.Fur);
        Add(CatBones.Spine, "Belly", ball, new(0, 0.06f, 0.015f), new(0.44f, 0.42f, 0.41f), CoatRole.Fur);
        Add(CatBones.Spine, "BellyPatch", ball, new(0, 0.03f, 0.165f), new(0.28f, 0.34f, 0.14f), CoatRole.Cream);
        Add(CatBones.Chest, "Chest", ball, new(0, 0.05f, 0), new(0.37f, 0.34f, 0.31f), CoatRole.Fur);
        Add(CatBones.Chest, "ChestPatch", ball, new(0, 0.05f, 0.125f), new(0.24f, 0.28f, 0.11f), CoatRole.Cream);
        Add(CatBones.Chest, "ChestFluff", bead, new(0, 0.15f, 0.1f), new(0.2f, 0.12f, 0.1f), CoatRole.Cream);
        Add(CatBones.Neck, "Neck", ball, new(0, 0.04f, 0), new(0.22f, 0.2f, 0.22f), CoatRole.Fur);

        AddHead(Add);

        foreach (var (side, x, shoulder, upperArm, lowerArm, hand, upperLeg, lowerLeg, foot) in new[]
        {
            ("Left", -1f, CatBones.LeftShoulder, CatBones.LeftUpperArm, CatBones.LeftLowerArm, CatBones.LeftHand, CatBones.LeftUpperLeg, CatBones.LeftLowerLeg, CatBones.LeftFoot),
            ("Right", 1f, CatBones.RightShoulder, CatBones.RightUpperArm, CatBones.RightLowerArm, CatBones.RightHand, CatBones.RightUpperLeg, CatBones.RightLowerLeg, CatBones.RightFoot),
        })
        {
            Add(shoulder, side + "ShoulderPad", ball, new(0.05f * x, -0.03f, 0), new(0.15f, 0.16f, 0.15f), CoatRole.Fur);
            Limb(upperArm, side + "UpperArmFur", new(0, -0.12f, 0), 0.12f, 0.31f, 0.8f, CoatRole.Limbs);
            Limb(lowerArm, side + "ForearmFur", new(0, -0.11f, 0), 0.1f, 0.28f, 0.85f, CoatRole.Limbs);
            Limb(lowerArm, side + "FrontSock", new(0, -0.19f, 0), 0.1f, 0.13f, 0.9f, CoatRole.Paws);
            Add(hand, side + "FrontPaw", ball, new(0, -0.05f, 0.01f), new(0.12f, 0.12f, 0.13f), CoatRole.Paws);
            Add(hand, side + "FrontToes", CatMeshes.Toes, new(0, -0.1f, 0.03f), new(0.12f, 0.05f, 0.07f), CoatRole.Paws);
            // On the paw's front: towards the camera when hanging from a ledge, towards the viewer when standing.
            Add(hand, side + "FrontBeans", CatMeshes.Beans, new(0, -0.065f, 0.07f), new(0.1f, 0.1f, 0.03f), CoatRole.Beans);

            Add(upperLeg, side + "Haunch", ball, new(0.025f * x, -0.06f, -0.05f), new(0.24f, 0.32f, 0.3f), CoatRole.Fur);
            Limb(upperLeg, side + "ThighFur", new(0, -0.2f, 0), 0.17f, 0.4f, 0.75f, CoatRole.Limbs);
            Limb(lowerLeg, side + "ShinFur", new(0, -0.19f, 0), 0.118f, 0.385f, 0.8f, CoatRole.Limbs);
            Limb(lowerLeg, side + "HindSock", new(0, -0.29f, 0), 0.112f, 0.17f, 0.9f, CoatRole.Paws);
            Add(foot, side + "HindPaw", ball, new(0, -0.03f, 0.06f), new(0.15f, 0.09f, 0.25f), CoatRole.Paws);
            Add(foot, side + "HindToes", CatMeshes.Toes, new(0, -0.045f, 0.155f), new(0.14f, 0.055f, 0.07f), CoatRole.Paws);
            // Under the sole, toes forward: seen when the hind paws brace against a wall or kick off.
            Add(foot, side + "HindBeans", CatMeshes.Beans, new(0, -0.07f, 0.07f), new(0.12f, 0.16f, 0.02f), CoatRole.Beans, new(90f, 0, 0));
        }

        // Each tail segment reaches to the next bone, narrow end outwards; the tip is a fluffier tuft.
        for (int i = 0; i < CatBones.TailSegments; i++)
        {
            float k = i / (float)(CatBones.TailSegments - 1);
            bool tip = i == CatBones.TailSegments - 1;
            float width = tip ? 0.095f : 0.125f - (0.04f * k);
            var centre = new Vector3(0, 0.015f, -0.07f);
            var euler = new Vector3(102f, 0, 0);
            Limb(CatBones.Tail1 + i, tip ? "TailTip" : "Tail" + (i + 1) + "Fur", centre, width, tip ? 0.22f : 0.21f, tip ? 0.6f : 0.85f,
                tip ? CoatRole.TailTip : CoatRole.Limbs, euler);
        }
        return p;
    }

    private static void AddHead(Action<int, string, Mesh, Vector3, Vector3, CoatRole, Vector3> add)
    {
        const int H = CatBones.Head;
        var ball = CatMeshes.Ball;
        var bead = CatMeshes.Bead;
        add(H, "Head", ball, new(0, 0.22f, 0.02f), new(0.56f, 0.48f, 0.5f), CoatRole.Fur, default);
        add(H, "Muzzle", ball, new(0, 0.12f, 0.215f), new(0.22f, 0.14f, 0.12f), CoatRole.Cream, default);
        add(H, "Nose", Mesh.Cone, new(0, 0.168f, 0.275f), new(0.065f, 0.045f, 0.04f), CoatRole.Nose, new(-15f, 0, 180f));
        add(CatBones.Jaw, "Chin", bead, new(0, -0.01f, 0.09f), new(0.12f, 0.07f, 0.09f), CoatRole.Cream, default);
        // The tabby "M" on the forehead: three short strokes fanning out above the eyes.
        for (int k = -1; k <= 1; k++)
            add(H, "HeadStripe" + (k + 1), bead, new(0.06f * k, 0.405f - (0.015f * k * k), 0.16f), new(0.035f, 0.028f, 0.11f), CoatRole.Stripes, new(48f, 22f * k, 0));
        // A small "w" mouth under the nose.
        add(H, "MouthLeft", bead, new(-0.022f, 0.128f, 0.279f), new(0.045f, 0.008f, 0.012f), CoatRole.Pupil, new(0, 10f, -25f));
        add(H, "MouthRight", bead, new(0.022f, 0.128f, 0.279f), new(0.045f, 0.008f, 0.012f), CoatRole.Pupil, new(0, -10f, 25f));
        foreach (var (side, x) in new[] { ("Left", -1f), ("Right", 1f) })
        {
            add(H, side + "Cheek", ball, new(0.16f * x, 0.12f, 0.06f), new(0.26f, 0.2f, 0.24f), CoatRole.Fur, default);
            add(H, side + "CheekTuft", Mesh.Cone, new(0.27f * x, 0.09f, 0.05f), new(0.09f, 0.13f, 0.08f), CoatRole.Fur, new(0, 0, -120f * x));
            add(H, side + "WhiskerPad", bead, new(0.045f * x, 0.115f, 0.24f), new(0.1f, 0.08f, 0.08f), CoatRole.Cream, default);
            var eye = new Vector3(-LeftEye.X * x, LeftEye.Y, LeftEye.Z);
            var tilt = new Vector3(0, 0, -EyeTilt * x);
            add(H, side + "EyeWhite", bead, eye, EyeSize, CoatRole.EyeWhite, tilt);
            add(H, side + "Iris", bead, eye + new Vector3(0, -0.005f, 0.015f), new(0.11f, 0.13f, 0.04f), CoatRole.Eyes, tilt);
            add(H, side + "Pupil", bead, eye + new Vector3(0, -0.005f, 0.024f), new(0.05f, 0.1f, 0.03f), CoatRole.Pupil, tilt);
            add(H, side + "Glint", bead, eye + new Vector3(-0.025f, 0.03f, 0.03f), new(0.03f, 0.03f, 0.016f), CoatRole.EyeWhite, default);
            add(H, side + "Lid", bead, eye + new Vector3(0, 0, 0.005f), new(0.155f, 0.165f, 0.075f), CoatRole.Lids, tilt);
            for (int w = 0; w < 3; w++)
                add(H, side + "Whisker" + w, Mesh.Cube, new(0.2f * x, 0.13f - (0.022f * w), 0.245f), new(0.24f, 0.006f, 0.006f), CoatRole.EyeWhite,
                    new(0, 8f * x, (10f - (10f * w)) * x));
        }
        add(CatBones.LeftEar, "LeftEarOuter", Mesh.Cone, new(0, 0.062f, 0), new(0.19f, 0.21f, 0.08f), CoatRole.Ears, new(0, 0, 14f));
        add(CatBones.LeftEar, "LeftEarInner", Mesh.Cone, new(0.004f, 0.05f, 0.032f), new(0.11f, 0.14f, 0.03f), CoatRole.Nose, new(0, 0, 14f));
        add(CatBones.RightEar, "RightEarOuter", Mesh.Cone, new(0, 0.062f, 0), new(0.19f, 0.21f, 0.08f), CoatRole.Ears, new(0, 0, -14f));
        add(CatBones.RightEar, "RightEarInner", Mesh.Cone, new(-0.004f, 0.05f, 0.032f), new(0.11f, 0.14f, 0.03f), CoatRole.Nose, new(0, 0, -14f));
    }
}
