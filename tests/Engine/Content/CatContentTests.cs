/*
 * Builds the cat through CatBuilder and checks that its bones, coats and poses fit what the
 * climbing and moving code takes for granted. The structural tests look parts up by transform
 * path, so renaming a bone or part breaks them. The pose tests share one pattern: build, Play a
 * state at a normalised time, run two frames so the pose reaches the transforms, then measure in
 * world space. Those measurements take the cat to be standing unmoved at the world origin, facing
 * +Z.
 */
using System.Numerics;
using Ledgecat.Content.Animation;
using Ledgecat.Content.Cat;
using Ledgecat.Engine.Animation;

namespace Ledgecat.Engine.Tests.Content;

/// <summary>The cat model and skeleton: humanoid map, coats, sizes the abilities rely on.</summary>
public sealed class CatContentTests : FreshEngine
{
    [Fact]
    public void TheCatMapsEveryRagdollBoneAndItsLimbs()
    {
        var cat = CatBuilder.Build();
        var a = cat.GetComponent<Animator>()!;
        // Walks the enum by value, so it relies on the bones from Hips to RightHand being numbered
        // without gaps.
        for (var b = HumanBodyBones.Hips; b <= HumanBodyBones.RightHand; b++)
            Assert.True(a.GetBoneTransform(b) is not null, b.ToString());
        // Bones are addressed by CatBones index, so the constants and the skeleton's list have to
        // be the same length.
        Assert.Equal(CatBones.Count, CatSkeleton.Shared.bones.Count);
        Assert.NotNull(cat.transform.Find("Hips/Tail1/Tail2/Tail3/Tail4/Tail5/Tail6"));
        Assert.NotNull(cat.transform.Find("Hips/Spine/Chest/Neck/Head/LeftEar/LeftEarOuter"));
    }

    [Fact]
    public void CoatsDifferAndRecolourTheSameModel()
    {
        Assert.True(CatVariants.All.Count >= 3);
        // Distinct drops repeated fur colours, so two coats sharing one would make the right side
        // smaller.
        Assert.Equal(CatVariants.All.Count, CatVariants.All.Select(v => v.fur).Distinct().Count());
        var cat = CatBuilder.Build(CatVariants.Ginger);
        var coat = cat.GetComponent<CatCoat>()!;
        // The first Head in the path's tail is the bone, the second the mesh part hanging from it.
        var head = cat.transform.Find("Hips/Spine/Chest/Neck/Head/Head")!.gameObject.GetComponent<MeshRenderer>()!;
        var stripe = cat.transform.Find("Hips/Spine/Chest/Neck/Head/HeadStripe1")!.gameObject.GetComponent<MeshRenderer>()!;
        Assert.Equal(CatVariants.Ginger.fur, head.sharedMaterial!.color);
        Assert.True(stripe.enabled);
        coat.Apply(CatVariants.Tuxedo);
        Assert.Equal(CatVariants.Tuxedo.fur, head.sharedMaterial!.color);
        Assert.False(stripe.enabled); // plain coat
        // Coat indices wrap round: with three coats, At(3) has to return the very object At(0)
        // does.
        Assert.Same(CatVariants.At(0), CatVariants.At(CatVariants.All.Count));
    }

    [Fact]
    public void ACopiedCatAnimatesAndRecoloursItselfNotItsTemplate()
    {
        var template = CatBuilder.Build(CatVariants.Ginger);
        var copy = EngineObject.Instantiate(template);
        var templateSpine = template.transform.Find("Hips/Spine")!;
        var copySpine = copy.transform.Find("Hips/Spine")!;
        // Switched off after the copy is made, so the copy's own animator keeps running. With the
        // template's animator still, any movement of its spine could come only from a copy that
        // still drives the template's bones.
        template.GetComponent<Animator>()!.enabled = false;
        var before = templateSpine.localRotation;
        copy.GetComponent<Animator>()!.Play("Grounded", 0, 0.3f);
        GameLoop.Run(3);
        Assert.Equal(before, templateSpine.localRotation);
        // Guards against an empty pass: the copy really did animate while the template stood
        // still.
        Assert.NotEqual(before, copySpine.localRotation);

        var coat = copy.GetComponent<CatCoat>()!;
        // A copy that found no parts would recolour nothing, and one that gathered them twice
        // would count too many.
        Assert.Equal(CatModel.Parts.Count, coat.partCount);
        coat.Apply(CatVariants.Snowball);
        var copyHead = copy.transform.Find("Hips/Spine/Chest/Neck/Head/Head")!.gameObject.GetComponent<MeshRenderer>()!;
        var templateHead = template.transform.Find("Hips/Spine/Chest/Neck/Head/Head")!.gameObject.GetComponent<MeshRenderer>()!;
        Assert.Equal(CatVariants.Snowball.fur, copyHead.sharedMaterial!.color);
        // The template staying ginger shows that Apply did not recolour a material both cats use.
        Assert.Equal(CatVariants.Ginger.fur, templateHead.sharedMaterial!.color);
    }

    [Theory]
    [InlineData("Grounded", 1.85f, 2.05f)] // stands in the 2 m capsule, ears near the top
    [InlineData("Crouch", 0.9f, 1.2f)] // crouch capsule 1 m; the ears may poke out a little
    [InlineData("Crawl", 0.3f, 0.7f)] // crawl capsule 0.5 m; the raised head pokes out
    public void PosesFitTheirCapsules(string state, float minTop, float maxTop)
    {
        var cat = CatBuilder.Build();
        var a = cat.GetComponent<Animator>()!;
        a.Play(state, 0, 0f);
        GameLoop.Run(2);
        // The highest point over the rendered parts, in world height; it equals the cat's own
        // height because its origin is at y = 0.
        float top = cat.GetComponentsInChildren<MeshRenderer>().Max(r => PartExtent.Of(r).high);
        Assert.InRange(top, minTop, maxTop);
    }

    [Fact]
    public void HangingPawsReachTheEdgeTheLedgeOffsetAssumes()
    {
        var cat = CatBuilder.Build();
        var a = cat.GetComponent<Animator>()!;
        a.Play("Climb.Brace Idle", 0, 0f);
        GameLoop.Run(2);
        foreach (var hand in new[] { HumanBodyBones.LeftHand, HumanBodyBones.RightHand })
        {
            var p = a.GetBoneTransform(hand)!.position;
            // The edge lies HangDepth above the cat's origin. A paw may sit up to 15 cm under it
            // or 10 cm over it.
            Assert.InRange(p.Y, CatClips.HangDepth - 0.15f, CatClips.HangDepth + 0.1f);
            // Forward reach: at least 5 cm in front of the origin and at most 5 cm past HangOut,
            // so the paws neither fold back to the chest nor sink deep into the wall.
            Assert.InRange(p.Z, 0.05f, CatClips.HangOut + 0.05f);
        }
    }

    [Theory]
    [InlineData("Air.Jump", 0.3f)] // the leap key
    [InlineData("Air.Jump", 0.6f)]
    [InlineData("Air.Jump", 0.95f)] // handing over to the fall
    [InlineData("Air.Falling", 0f)]
    [InlineData("Air.Falling", 0.5f)]
    public void AirborneForepawsStayClearOfTheHead(string state, float normalizedTime)
    {
        var cat = CatBuilder.Build();
        var a = cat.GetComponent<Animator>()!;
        a.Play(state, 0, normalizedTime);
        GameLoop.Run(2);
        // Searching the renderers passes over the Head bone, which shares the name; Single throws
        // if the name ever fits two parts.
        var head = cat.GetComponentsInChildren<MeshRenderer>().Single(r => r.gameObject.name == "Head").transform;
        foreach (var (lowerArm, hand, paw) in new[] { (HumanBodyBones.LeftLowerArm, HumanBodyBones.LeftHand, "LeftFrontPaw"), (HumanBodyBones.RightLowerArm, HumanBodyBones.RightHand, "RightFrontPaw") })
        {
            var elbow = a.GetBoneTransform(lowerArm)!.position;
            var wrist = a.GetBoneTransform(hand)!.position;
            var pawCentre = cat.GetComponentsInChildren<MeshRenderer>().Single(r => r.gameObject.name == paw).transform.position;
            // In the head sphere's unit space its surface is at 0.5; the margin covers the forearm's and paw's thickness.
            float nearest = float.MaxValue;
            // Samples 17 points along the bent line elbow, wrist, paw centre. The first half of t
            // covers the forearm and the second the paw: i = 4 is midway from elbow to wrist, i =
            // 8 the wrist itself, i = 12 midway from wrist to paw centre.
            for (int i = 0; i <= 16; i++)
            {
                float t = i / 16f;
                var p = t < 0.5f ? Vector3.Lerp(elbow, wrist, t * 2f) : Vector3.Lerp(wrist, pawCentre, (t * 2f) - 1f);
                // InverseTransformPoint undoes the head's scale as well as its pose, so a
                // stretched head still measures as a plain sphere.
                nearest = MathF.Min(nearest, head.InverseTransformPoint(p).Length());
            }
            Assert.True(nearest > 0.65f, $"{paw}'s arm comes {nearest:F2} head units from the head centre");
        }
    }
}
