using System.Numerics;
using Ledgecat.Engine.Animation;

namespace Ledgecat.Content.Cat;

/// <summary>
/// The upright cartoon cat's skeleton: 30 bones, origin at the feet, facing +z. About 1.9 m to the top of the
/// head (ears to 2 m), so it stands in the 2 m character capsule; the hanging clips put the front paws 1.7 m
/// above the origin and 0.3 m ahead of it (see docs/animation.md for the matching ledge offset).
/// </summary>
public static class CatSkeleton
{
    /// <summary>Hips height above the feet in the rest pose, metres.</summary>
    public const float HipsHeight = 0.86f;

    /// <summary>Length of each tail segment, metres.</summary>
    public const float TailSegment = 0.14f;

    private static Avatar? s_shared;

    /// <summary>The shared skeleton (read-only data).</summary>
    public static Avatar Shared => s_shared ??= Create();

    /// <summary>Builds a new skeleton.</summary>
    public static Avatar Create()
    {
        var a = new Avatar("Cat");
        a.AddBone("Hips", null, new Vector3(0, HipsHeight, 0), HumanBodyBones.Hips);
        a.AddBone("Spine", "Hips", new Vector3(0, 0.12f, 0), HumanBodyBones.Spine);
        a.AddBone("Chest", "Spine", new Vector3(0, 0.2f, 0), HumanBodyBones.Chest);
        a.AddBone("Neck", "Chest", new Vector3(0, 0.18f, 0.01f), HumanBodyBones.Neck);
        a.AddBone("Head", "Neck", new Vector3(0, 0.08f, 0.01f), HumanBodyBones.Head);
        a.AddBone("Jaw", "Head", new Vector3(0, 0.1f, 0.12f), HumanBodyBones.Jaw);
        a.AddBone("LeftEar", "Head", new Vector3(-0.14f, 0.4f, -0.01f));
        a.AddBone("RightEar", "Head", new Vector3(0.14f, 0.4f, -0.01f));
        Arm(a, "Left", -1f);
        Arm(a, "Right", 1f);
        Leg(a, "Left", -1f);
        Leg(a, "Right", 1f);
        string parent = "Hips";
        for (int i = 1; i <= CatBones.TailSegments; i++)
        {
            var offset = i == 1 ? new Vector3(0, -0.02f, -0.15f) : new Vector3(0, 0.03f, -TailSegment);
            a.AddBone("Tail" + i, parent, offset);
            parent = "Tail" + i;
        }
        return a;
    }

    private static void Arm(Avatar a, string side, float x)
    {
        bool left = side == "Left";
        a.AddBone(side + "Shoulder", "Chest", new Vector3(0.07f * x, 0.13f, 0), left ? HumanBodyBones.LeftShoulder : HumanBodyBones.RightShoulder);
        a.AddBone(side + "UpperArm", side + "Shoulder", new Vector3(0.11f * x, 0, 0), left ? HumanBodyBones.LeftUpperArm : HumanBodyBones.RightUpperArm);
        a.AddBone(side + "LowerArm", side + "UpperArm", new Vector3(0, -0.25f, 0), left ? HumanBodyBones.LeftLowerArm : HumanBodyBones.RightLowerArm);
        a.AddBone(side + "Hand", side + "LowerArm", new Vector3(0, -0.23f, 0), left ? HumanBodyBones.LeftHand : HumanBodyBones.RightHand);
    }

    private static void Leg(Avatar a, string side, float x)
    {
        bool left = side == "Left";
        a.AddBone(side + "UpperLeg", "Hips", new Vector3(0.12f * x, -0.04f, 0), left ? HumanBodyBones.LeftUpperLeg : HumanBodyBones.RightUpperLeg);
        a.AddBone(side + "LowerLeg", side + "UpperLeg", new Vector3(0, -0.37f, 0), left ? HumanBodyBones.LeftLowerLeg : HumanBodyBones.RightLowerLeg);
        a.AddBone(side + "Foot", side + "LowerLeg", new Vector3(0, -0.37f, 0), left ? HumanBodyBones.LeftFoot : HumanBodyBones.RightFoot);
        a.AddBone(side + "Toes", side + "Foot", new Vector3(0, -0.05f, 0.12f), left ? HumanBodyBones.LeftToes : HumanBodyBones.RightToes);
    }
}
