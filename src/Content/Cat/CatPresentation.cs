using Ledgecat.Engine;

namespace Ledgecat.Content.Cat;

/// <summary>
/// The cat's life after the animation: a springy tail, blinking eyes that look where it goes, flicking ears.
/// Runs in LateUpdate over the animated pose and only ever writes the tail, ear and (with a head share) head
/// bones and the eye parts: the body, paws and root are never touched, so physics and the trace do not see it.
/// Seeded from the object's name: the same cat does the same on every run.
/// </summary>
public sealed class CatPresentation : MonoBehaviour
{
    private TailSpring? _tail;
    private EyeBlink? _blink;
    private EyeGaze? _gaze;
    private EarFlicks? _ears;
    private BodyMotion _motion;
    private bool _resolved;

    /// <summary>Share of a glance the head turns too (0 in play; the selection screen sets it).</summary>
    public float headShare;

    /// <summary>Longer, wider glances, some at the camera (the selection screen's idle look-around).</summary>
    public bool lookAround;

    internal TailSpring? tail => _tail;
    internal EyeBlink? blink => _blink;
    internal EyeGaze? gaze => _gaze;
    internal EarFlicks? ears => _ears;

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (!_resolved) Resolve();
        if (_tail is null || _blink is null || _gaze is null || _ears is null) return;
        float dt = Time.deltaTime;
        if (dt > 0f) _motion.Step(transform, dt);
        _tail.Step(dt, _motion);
        _blink.Step(dt);
        _gaze.headShare = headShare;
        _gaze.lookAround = lookAround;
        _gaze.Step(dt, transform, _motion);
        _ears.Step(dt, _motion);
    }

    // Found by name once, so a copied cat (from a template) finds its own bones and parts.
    private void Resolve()
    {
        _resolved = true;
        Transform? hips = transform.Find("Hips");
        Transform? head = hips is null ? null : Descendant(hips, "Head");
        if (hips is null || head is null) return;
        var tail = new Transform[CatBones.TailSegments];
        Transform? t = hips;
        for (int i = 0; i < tail.Length; i++)
        {
            t = t?.Find("Tail" + (i + 1));
            if (t is null) return;
            tail[i] = t;
        }
        Transform? leftEar = head.Find("LeftEar"), rightEar = head.Find("RightEar");
        var lids = new MeshRenderer[2];
        var eyes = new Transform[6];
        string[] sides = ["Left", "Right"];
        for (int s = 0; s < 2; s++)
        {
            lids[s] = head.Find(sides[s] + "Lid")?.gameObject.GetComponent<MeshRenderer>()!;
            eyes[(s * 3) + 0] = head.Find(sides[s] + "Iris")!;
            eyes[(s * 3) + 1] = head.Find(sides[s] + "Pupil")!;
            eyes[(s * 3) + 2] = head.Find(sides[s] + "Glint")!;
        }
        if (leftEar is null || rightEar is null || lids.Any(l => l is null) || eyes.Any(e => e is null)) return;
        string name = gameObject.name;
        _tail = new TailSpring(tail);
        _blink = new EyeBlink(lids, CatRandom.SeedOf(name, 1));
        _gaze = new EyeGaze(head, eyes, CatRandom.SeedOf(name, 2));
        _ears = new EarFlicks(leftEar, rightEar, CatRandom.SeedOf(name, 3));
    }

    private static Transform? Descendant(Transform from, string name)
    {
        for (int i = 0; i < from.childCount; i++)
        {
            Transform c = from.GetChild(i);
            if (c.name == name) return c;
            if (Descendant(c, name) is { } found) return found;
        }
        return null;
    }
}
