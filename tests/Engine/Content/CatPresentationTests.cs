using System.Numerics;
using Ledgecat.Content.Cat;
using Ledgecat.Engine.Animation;

namespace Ledgecat.Engine.Tests.Content;

/// <summary>
/// The cat's life over the animation (tail spring, blinks, gaze, ear flicks), each checked against a twin
/// playing the same clip with the presentation switched off.
/// </summary>
public sealed class CatPresentationTests : FreshEngine
{
    private const float Frame = 1f / 60f;

    private static (GameObject live, GameObject still) Twins(string name = "Cat")
    {
        var live = CatBuilder.Build(name: name);
        var still = CatBuilder.Build(name: name);
        still.GetComponent<CatPresentation>()!.enabled = false;
        foreach (var cat in new[] { live, still }) cat.GetComponent<Animator>()!.Play("Grounded", 0, 0f);
        return (live, still);
    }

    private static Transform Bone(GameObject cat, int index) => cat.transform.Find("Hips")!.GetComponentsInChildren<Transform>()
        .First(t => t.name == CatSkeleton.Shared.bones[index].name);

    // The tail tip in the cat's own frame (x right, z forward).
    private static Vector3 TailTip(GameObject cat) =>
        cat.transform.InverseTransformPoint(Bone(cat, CatBones.TailTip).TransformPoint(new Vector3(0, 0.03f, -CatSkeleton.TailSegment)));

    [Fact]
    public void A_sideways_shove_swings_the_tail_away_and_it_settles_back_on_the_clip()
    {
        var (live, still) = Twins();
        GameLoop.Run(30);
        // Both slide right, speeding up over a third of a second: the live tail is thrown to the left.
        float speed = 0f, least = float.MaxValue;
        for (int i = 0; i < 20; i++)
        {
            speed += 0.4f;
            foreach (var cat in new[] { live, still }) cat.transform.position += new Vector3(speed * Frame, 0, 0);
            GameLoop.Run(1);
            least = MathF.Min(least, TailTip(live).X - TailTip(still).X);
        }
        Assert.True(least < -0.08f, $"the tail tip swung only {least:0.00} m to the left");

        GameLoop.Run(240);
        for (int b = CatBones.Tail1; b <= CatBones.TailTip; b++)
        {
            float off = Quaternion.Angle(Bone(live, b).localRotation, Bone(still, b).localRotation);
            Assert.True(off < 0.5f, $"tail bone {b} still {off:0.0}° off the clip after 4 s at rest");
        }
    }

    [Fact]
    public void Running_lifts_the_tail_and_the_eyes_look_along_the_way()
    {
        var (live, still) = Twins();
        var rest = live.transform.Find("Hips")!.GetComponentsInChildren<Transform>().First(t => t.name == "LeftIris").localPosition;
        GameLoop.Run(10);
        // Running to the cat's right at 5 m/s for two seconds (the clip stays the idle: only the presentation differs).
        for (int i = 0; i < 120; i++)
        {
            foreach (var cat in new[] { live, still }) cat.transform.position += new Vector3(5f * Frame, 0, 0);
            GameLoop.Run(1);
        }
        float lifted = TailTip(live).Y - TailTip(still).Y;
        Assert.True(lifted > 0.1f, $"the running tail tip rose {lifted:0.00} m");
        var iris = live.transform.Find("Hips")!.GetComponentsInChildren<Transform>().First(t => t.name == "LeftIris").localPosition;
        Assert.True(iris.X - rest.X > 0.01f, $"the eyes moved {iris.X - rest.X:0.000} m towards the way the cat runs");
    }

    // Frames at which a cat of that name starts a blink in 20 s.
    private static List<int> BlinkStarts(string name)
    {
        Runtime.Reset();
        var cat = CatBuilder.Build(name: name);
        var lid = cat.transform.Find("Hips")!.GetComponentsInChildren<MeshRenderer>(true).First(r => r.name == "LeftLid");
        var starts = new List<int>();
        bool was = false;
        for (int f = 0; f < 1200; f++)
        {
            GameLoop.Run(1);
            if (lid.enabled && !was) starts.Add(f);
            was = lid.enabled;
        }
        return starts;
    }

    [Fact]
    public void Blinks_come_at_seeded_irregular_moments()
    {
        var first = BlinkStarts("Cat");
        Assert.Equal(first, BlinkStarts("Cat"));
        Assert.NotEqual(first, BlinkStarts("Cat Tuxedo"));
        Assert.InRange(first.Count, 4, 14);
        var gaps = first.Zip(first.Skip(1), (a, b) => b - a).ToList();
        Assert.True(gaps.Distinct().Count() > 2, "blinks at a steady beat: " + string.Join(", ", gaps));
    }

    [Fact]
    public void The_ears_flick_now_and_then_over_the_clip()
    {
        var (live, still) = Twins();
        int flicking = 0;
        for (int f = 0; f < 600; f++)
        {
            GameLoop.Run(1);
            if (Quaternion.Angle(Bone(live, CatBones.LeftEar).localRotation, Bone(still, CatBones.LeftEar).localRotation) > 5f) flicking++;
        }
        // A flick lasts about a third of a second every few seconds: some frames, but not most.
        Assert.InRange(flicking, 5, 200);
    }

    [Fact]
    public void The_cat_shapes_wind_outwards()
    {
        foreach (var mesh in CatMeshes.All)
        {
            var v = mesh.vertices;
            var n = mesh.normals;
            var t = mesh.triangles;
            for (int i = 0; i < t.Length; i += 3)
            {
                var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
                var normal = n[t[i]] + n[t[i + 1]] + n[t[i + 2]];
                Assert.True(Vector3.Dot(face, normal) > 0f, $"{mesh.name}: triangle {i / 3} faces inwards");
            }
        }
    }
}
