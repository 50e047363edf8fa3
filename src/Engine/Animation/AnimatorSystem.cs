namespace Ledgecat.Engine.Animation;

/// <summary>Runs every enabled animator once per frame in the loop's animation pass, in the order they were enabled.</summary>
internal static class AnimatorSystem
{
    private static readonly List<Animator> s_animators = [];
    private static Animator[] s_snapshot = new Animator[16];
    private static bool s_installed;

    static AnimatorSystem() => Runtime.Resetting += Clear;

    public static int count => s_animators.Count;

    public static void Add(Animator a)
    {
        if (!s_installed)
        {
            GameLoop.AnimationPass += Run;
            s_installed = true;
        }
        if (!s_animators.Contains(a)) s_animators.Add(a);
    }

    public static void Remove(Animator a) => s_animators.Remove(a);

    private static void Clear() => s_animators.Clear();

    private static void Run(float deltaTime)
    {
        int n = s_animators.Count;
        if (s_snapshot.Length < n) s_snapshot = new Animator[Math.Max(n, s_snapshot.Length * 2)];
        s_animators.CopyTo(s_snapshot);
        // A script may disable or destroy animators from inside a callback; those are skipped.
        for (int i = 0; i < n; i++)
        {
            var a = s_snapshot[i];
            s_snapshot[i] = null!;
            if (a.isActiveAndEnabled && !a.IsDestroyed) a.UpdateFrame(deltaTime);
        }
    }
}
