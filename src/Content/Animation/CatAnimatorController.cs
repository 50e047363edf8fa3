/*
 * Assembles the state graph that turns named parameters into cat poses. Create declares the
 * parameters, fills the base layer through AddGround, AddAir and AddClimb, and adds the ladder and
 * death states itself. Clips come from CatClips by name, and Tree1D and Tree2D join several of
 * them into one blended state. Parameters, transition targets and clips are tied together by plain
 * strings, so a rename has to be made on both sides. Shared keeps one controller for common use,
 * while Create returns a new one per call.
 */
using System.Numerics;
using Ledgecat.Engine.Animation;
using P = Ledgecat.Engine.Animation.AnimatorControllerParameterType;

namespace Ledgecat.Content.Animation;

/// <summary>
/// The cat's animation controller: the states and parameters the abilities address by name. One layer with
/// IK; sub-machines "Air" and "Climb". Automatic transitions only where nothing in the code moves on:
/// "Air.Jump" → "Air.Falling", "Stand to Crawl" → "Crawl", "Climb.Start Climb" → "Climb.Brace Idle" and
/// "Climb.Hang Climb up" → "Hang Climb Up - End". Other one-shots hold their last pose until an ability fades away.
/// </summary>
public static class CatAnimatorController
{
    private static AnimatorController? s_shared;

    /// <summary>The shared controller asset.</summary>
    public static AnimatorController Shared => s_shared ??= Create();

    /// <summary>Builds a new controller (the clips are shared).</summary>
    public static AnimatorController Create()
    {
        var c = new AnimatorController("Cat");
        foreach (var f in new[] { "Speed", "Horizontal", "Vertical", "HangWeight", "FootIK", "HandHorOffset", "LeftHand", "RightHand" })
            c.AddParameter(f, P.Float);
        // Starts at 1 because it scales the playback speed of Push Blend; at 0 that state would
        // stand still until the parameter was set.
        c.AddParameter("Motion Speed", P.Float).defaultFloat = 1f;
        c.AddParameter("Mirror", P.Bool);

        var layer = c.AddLayer("Base Layer");
        layer.iKPass = true;
        var root = layer.stateMachine;
        AddGround(root);
        AddAir(root.AddStateMachine("Air"));
        AddClimb(root.AddStateMachine("Climb"));
        // A Vertical of 0.5 mixes Ladder Idle and Ladder Up half and half; -1 is Ladder Down
        // alone.
        root.AddState("Ladder", Tree1D("Ladder", "Vertical", ("Ladder Down", -1f), ("Ladder Idle", 0f), ("Ladder Up", 1f))).tag = "Ladder";
        root.AddState("Death", CatClips.Get("Death"));
        root.defaultState = "Grounded";
        return c;
    }

    private static void AddGround(AnimatorStateMachine m)
    {
        // Thresholds are in the units of Speed. At 3.65, midway between 2 and 5.3, Walk and Run
        // weigh the same.
        m.AddState("Grounded", Tree1D("Grounded", "Speed", ("Idle", 0f), ("Walk", 2f), ("Run", 5.3f))).tag = "Ground";
        m.AddState("Strafe", Tree2D("Strafe", "Horizontal", "Vertical",
            ("Strafe Idle", 0f, 0f), ("Walk", 0f, 1f), ("Walk Back", 0f, -1f), ("Strafe Left", -1f, 0f), ("Strafe Right", 1f, 0f))).tag = "Ground";
        m.AddState("Crouch", Tree1D("Crouch", "Speed", ("Crouch Idle", 0f), ("Crouch Walk", 3f))).tag = "Ground";
        m.AddState("Stand to Crawl", CatClips.Get("Stand to Crawl")).AddTransition("Crawl", 0.9f, 0.1f);
        m.AddState("Crawl", Tree1D("Crawl", "Speed", ("Crawl Idle", 0f), ("Crawl Forward", 2f))).tag = "Ground";
        // Untagged, as are the one-shots below, so a check for the "Ground" tag does not match
        // them.
        m.AddState("Crawl to Stand", CatClips.Get("Crawl to Stand"));
        m.AddState("Roll", CatClips.Get("Roll"));
        m.AddState("Vault", CatClips.Get("Vault"));
        m.AddState("Short Climb", CatClips.Get("Short Climb"));
        // One clip serves both sides: the Mirror parameter decides which way round it plays.
        m.AddState("Wall Run", CatClips.Get("Wall Run")).mirrorParameter = "Mirror";
        var push = m.AddState("Push Blend", Tree2D("Push Blend", "Horizontal", "Vertical",
            ("Push Idle", 0f, 0f), ("Push Forward", 0f, 1f), ("Pull Back", 0f, -1f), ("Push Left", -1f, 0f), ("Push Right", 1f, 0f)));
        push.speedParameter = "Motion Speed";
    }

    private static void AddAir(AnimatorStateMachine air)
    {
        air.AddState("Jump", CatClips.Get("Jump")).AddTransition("Air.Falling", 0.85f, 0.15f);
        air.AddState("Falling", CatClips.Get("Falling"));
        air.AddState("Hard Land", CatClips.Get("Hard Land"));
        // Has to follow the AddState calls, since it tags only the states already in the machine.
        foreach (var s in air.states) s.tag = "Air";
    }

    private static void AddClimb(AnimatorStateMachine climb)
    {
        climb.AddState("Start Climb", CatClips.Get("Start Climb")).AddTransition("Climb.Brace Idle", 0.9f, 0.15f);
        // Horizontal picks the shimmy direction and HangWeight the grip, 0 for braced and 1 for
        // hanging. At (1, 1) the pose is Hang Shimmy Right, and at (0, 0.5) it lies between the
        // two idles.
        climb.AddState("Brace Idle", Tree2D("Brace Idle", "Horizontal", "HangWeight",
            ("Braced Idle", 0f, 0f), ("Braced Shimmy Left", -1f, 0f), ("Braced Shimmy Right", 1f, 0f),
            ("Hang Idle", 0f, 1f), ("Hang Shimmy Left", -1f, 1f), ("Hang Shimmy Right", 1f, 1f)));
        climb.AddState("Climb up", CatClips.Get("Climb Up"));
        climb.AddState("Hang Climb up", CatClips.Get("Hang Climb Up")).AddTransition("Hang Climb Up - End", 0.95f, 0.05f);
        climb.AddState("Hang Climb Up - End", CatClips.Get("Hang Climb Up End"));
        climb.AddState("Braced Drop", CatClips.Get("Braced Drop"));
        climb.AddState("Hop Drop", CatClips.Get("Hop Drop"));
        climb.AddState("Hop Right", CatClips.Get("Hop Right"));
        climb.AddState("Hop Left", CatClips.Get("Hop Left"));
        climb.AddState("Hop Up", CatClips.Get("Hop Up"));
        climb.AddState("Jump From Wall", CatClips.Get("Jump From Wall")).mirrorParameter = "Mirror";
        climb.AddState("Hop Side", CatClips.Get("Hop Side")).mirrorParameter = "Mirror";
        climb.AddState("Right Corner Out", CatClips.Get("Right Corner Out"));
        climb.AddState("Left Corner Out", CatClips.Get("Left Corner Out"));
        // The state and its clip are spelled differently, as with "Climb up" above. Callers use
        // the state name and CatClips looks up the clip name, so each spelling has to stay.
        climb.AddState("Drop to Ledge Bellow", CatClips.Get("Drop to Ledge Below"));
        foreach (var s in climb.states) { s.tag = "Climb"; s.iKOnFeet = true; }
    }

    private static BlendTree Tree1D(string name, string parameter, params (string clip, float threshold)[] children)
    {
        var t = new BlendTree(name, parameter);
        foreach (var (clip, threshold) in children) t.AddChild(CatClips.Get(clip), threshold);
        return t;
    }

    /// <summary>
    /// A child's two numbers are its place on the x and y parameters, in that order.
    /// </summary>
    private static BlendTree Tree2D(string name, string x, string y, params (string clip, float px, float py)[] children)
    {
        var t = new BlendTree(name, x, y);
        foreach (var (clip, px, py) in children) t.AddChild(CatClips.Get(clip), new Vector2(px, py));
        return t;
    }
}
