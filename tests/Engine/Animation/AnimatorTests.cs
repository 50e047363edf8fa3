/*
 * Runs the Animator on a real character in the game loop and checks what reaches the transforms,
 * the scripts and the queries. Character builds the scene object around a controller from Walker
 * or AnimTestRig, and the tests then step frames, 60 to the second. The small script classes at
 * the end are the receiving side: one takes over root motion, one asks for a fade and one hears
 * clip events. Expected positions follow from the Walk clip, which moves 1 m a second.
 */
using System.Numerics;
using Ledgecat.Engine.Animation;

namespace Ledgecat.Engine.Tests.Animation;

/// <summary>The animator component in a running frame loop: root motion, enable switch, events, names, bones.</summary>
public sealed class AnimatorTests : FreshEngine
{
    /// <summary>
    /// The bones are created under the character before the avatar is assigned, so there are
    /// transforms to animate and to look up by path, such as Hips/Spine.
    /// </summary>
    internal static (GameObject go, Animator animator) Character(AnimatorController controller, bool rootMotion = true)
    {
        var go = new GameObject("Cat");
        var avatar = AnimTestRig.Skeleton();
        avatar.BuildHierarchy(go.transform);
        var a = go.AddComponent<Animator>();
        a.avatar = avatar;
        a.runtimeAnimatorController = controller;
        a.applyRootMotion = rootMotion;
        return (go, a);
    }

    /// <summary>"Walk" loops 1 s moving 1 m forward and bending the spine; "Still" holds.</summary>
    private static AnimatorController Walker()
    {
        // No default state is set, so the first one added, Walk, is where the tests start.
        // Changing the order of the two would break them.
        var c = new AnimatorController("walker");
        c.AddParameter("Speed", AnimatorControllerParameterType.Float);
        var layer = c.AddLayer("Base Layer");
        layer.stateMachine.AddState("Walk", AnimTestRig.Clip("walk", 1f, true, 40f, new Vector3(0, 0, 1f)));
        layer.stateMachine.AddState("Still", AnimTestRig.Clip("still", 1f, true));
        return c;
    }

    /// <summary>
    /// Each run of 30 frames is half a second and 0.5 m. The disabled stretch adds nothing, and
    /// afterwards the clip goes on from where it stopped, so the total is 1 m and not 1.5 m.
    /// </summary>
    [Fact]
    public void RootMotionMovesTheCharacterOnlyWhileTheAnimatorIsEnabled()
    {
        var (go, a) = Character(Walker());
        GameLoop.Run(30);
        Assert.Equal(0.5f, go.transform.position.Z, 2);
        var spine = go.transform.Find("Hips/Spine")!;
        var pose = spine.localRotation;

        a.enabled = false;
        GameLoop.Run(30);
        Assert.Equal(0.5f, go.transform.position.Z, 2);
        Assert.Equal(pose, spine.localRotation); // the pose freezes

        a.enabled = true;
        GameLoop.Run(30);
        Assert.Equal(1f, go.transform.position.Z, 2);
    }

    /// <summary>
    /// The clip moves along its own +z. A quarter turn about y maps that to +x, so after 60 frames
    /// the whole metre is in x and none in z.
    /// </summary>
    [Fact]
    public void RootMotionFollowsTheCharactersHeading()
    {
        var (go, _) = Character(Walker());
        go.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f); // facing +x
        GameLoop.Run(60);
        Assert.Equal(1f, go.transform.position.X, 2);
        Assert.Equal(0f, go.transform.position.Z, 2);
    }

    /// <summary>
    /// The script's OnAnimatorMove replaces the built-in movement. It is called once a frame, 60
    /// times here, and its deltas add up to the 1 m the transform did not travel.
    /// </summary>
    [Fact]
    public void AScriptThatTakesRootMotionGetsTheDeltasAndTheTransformStays()
    {
        var (go, _) = Character(Walker());
        var taker = go.AddComponent<RootMotionTaker>();
        GameLoop.Run(60);
        Assert.Equal(Vector3.Zero, go.transform.position);
        Assert.Equal(1f, taker.total.Z, 2);
        Assert.Equal(60, taker.calls);
    }

    /// <summary>
    /// The motion is still worked out and can be read as deltaPosition, about 0.0167 m a frame; it
    /// is just not applied.
    /// </summary>
    [Fact]
    public void ApplyRootMotionOffDiscardsTheMotion()
    {
        var (go, a) = Character(Walker(), rootMotion: false);
        GameLoop.Run(30);
        Assert.Equal(Vector3.Zero, go.transform.position);
        Assert.Equal(0.5f / 30f, a.deltaPosition.Z, 3);
    }

    /// <summary>
    /// An unknown state must neither start a fade, nor disturb the current state, nor write to the
    /// log. The extra frame gives a wrongly accepted request time to take effect.
    /// </summary>
    [Fact]
    public void AMissingStateNameDoesNothing()
    {
        var (_, a) = Character(Walker());
        GameLoop.Run(5);
        a.CrossFadeInFixedTime("Nope", 0.25f, 0);
        a.CrossFade("Air.Nope", 0.25f, 0);
        a.Play("Nope", 0);
        Assert.False(a.HasState(0, Animator.StringToHash("Nope")));
        GameLoop.Run(1);
        Assert.False(a.IsInTransition(0));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Walk"));
        Assert.Empty(Log.Memory.Entries);
    }

    [Fact]
    public void CrossFadeRequestedInUpdateShowsFromTheNextFrame()
    {
        var (go, a) = Character(Walker());
        GameLoop.Run(2);
        var s = go.AddComponent<FadeOnce>();
        // Set after AddComponent but before the next frame, so the script's first Update already
        // finds it.
        s.state = "Still";
        GameLoop.Run(1); // the script asks; the animator starts the fade in the same frame's animation pass
        Assert.True(a.IsInTransition(0));
        Assert.True(a.GetNextAnimatorStateInfo(0).IsName("Still"));
        // As long as the fade itself, so the transition has to be over at the end.
        GameLoop.RunFor(0.25f);
        Assert.False(a.IsInTransition(0));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Still"));
    }

    /// <summary>
    /// During a fade the current path stays at the source and the next path names the destination,
    /// with its sub-machine. Without a fade the next path is empty, and a layer index out of range,
    /// 3 or -1, gives empty strings instead of an exception.
    /// </summary>
    [Fact]
    public void StatePathsNameTheSubMachineAndTheFadesDestination()
    {
        var (_, a) = Character(AnimTestRig.Controller());
        GameLoop.Run(1);
        Assert.Equal(("Idle", ""), (a.GetCurrentStatePath(0), a.GetNextStatePath(0)));
        a.CrossFadeInFixedTime("Air.Jump", 0.25f, 0);
        GameLoop.Run(1);
        Assert.Equal(("Idle", "Air.Jump"), (a.GetCurrentStatePath(0), a.GetNextStatePath(0)));
        GameLoop.RunFor(0.25f);
        Assert.Equal(("Air.Jump", ""), (a.GetCurrentStatePath(0), a.GetNextStatePath(0)));
        Assert.Equal(("", ""), (a.GetCurrentStatePath(3), a.GetNextStatePath(-1)));
    }

    [Fact]
    public void EventsReachScriptsWithTheRaisingClipsWeight()
    {
        var c = new AnimatorController("steps");
        // A speed of 0.51 between the thresholds 0 and 1 weights walk at 0.49 and run at 0.51.
        // Both clips therefore play and both must raise their event.
        c.AddParameter("Speed", AnimatorControllerParameterType.Float).defaultFloat = 0.51f;
        var walk = AnimTestRig.Clip("walk", 1f, true);
        var run = AnimTestRig.Clip("run", 1f, true);
        walk.AddEvent(new AnimationEvent { functionName = "Footstep", time = 0.5f });
        run.AddEvent(new AnimationEvent { functionName = "Footstep", time = 0.5f });
        c.AddLayer("Base Layer").stateMachine.AddState("Grounded", new BlendTree("g", "Speed").AddChild(walk, 0f).AddChild(run, 1f));
        var (go, _) = Character(c);
        var ear = go.AddComponent<FootstepEar>();
        // 40 frames are about 0.67 s, past the event at 0.5 s but short of a second loop, so each
        // clip is heard once.
        GameLoop.Run(40);
        Assert.Equal(2, ear.heard.Count);
        Assert.Contains(ear.heard, h => h.clip == "walk" && MathF.Abs(h.weight - 0.49f) < 1e-3f);
        Assert.Contains(ear.heard, h => h.clip == "run" && MathF.Abs(h.weight - 0.51f) < 1e-3f);
    }

    /// <summary>
    /// No frames run here; the damping uses the time step passed in. Six steps add up to one damp
    /// time of 0.1 s, where an exponential approach stands near 0.63, and another second brings it
    /// almost to 1. The call without damping sets the value at once.
    /// </summary>
    [Fact]
    public void DampedSetFloatSettlesOverItsDampTime()
    {
        var (_, a) = Character(Walker());
        for (int i = 0; i < 6; i++) a.SetFloat("Speed", 1f, 0.1f, 0.1f / 6f);
        Assert.InRange(a.GetFloat("Speed"), 0.5f, 0.7f);
        for (int i = 0; i < 60; i++) a.SetFloat("Speed", 1f, 0.1f, 1f / 60f);
        Assert.InRange(a.GetFloat("Speed"), 0.999f, 1f);
        a.SetFloat("Speed", 0f);
        Assert.Equal(0f, a.GetFloat("Speed"));
        a.SetFloat("Missing", 3f); // silently ignored
        Assert.Equal(0f, a.GetFloat("Missing"));
    }

    /// <summary>
    /// The lookup returns the very transform in the hierarchy, not a copy. The test skeleton has no
    /// jaw, so that bone gives null, yet the avatar still counts as human.
    /// </summary>
    [Fact]
    public void HumanoidBonesAreFoundUnderTheCharacter()
    {
        var (go, a) = Character(Walker());
        Assert.Same(go.transform.Find("Hips/RightUpperLeg/RightLowerLeg/RightFoot"), a.GetBoneTransform(HumanBodyBones.RightFoot));
        Assert.Null(a.GetBoneTransform(HumanBodyBones.Jaw));
        Assert.True(a.isHuman);
    }

    /// <summary>
    /// Adds up the motion the animator hands over and deliberately leaves the transform alone, so
    /// the test can tell the two apart.
    /// </summary>
    private sealed class RootMotionTaker : MonoBehaviour
    {
        public Vector3 total;
        public int calls;

        protected override void OnAnimatorMove()
        {
            total += GetComponent<Animator>()!.deltaPosition;
            calls++;
        }
    }

    private sealed class FadeOnce : MonoBehaviour
    {
        public string state = "";

        protected override void Update()
        {
            // An empty name means nothing to ask for. It is cleared after the request, or the fade
            // would be asked for again in each frame.
            if (state.Length == 0) return;
            GetComponent<Animator>()!.CrossFadeInFixedTime(state, 0.25f, 0);
            state = "";
        }
    }

    private sealed class FootstepEar : MonoBehaviour
    {
        public readonly List<(string clip, float weight)> heard = [];

        /// <summary>
        /// Found by name: it has to match the functionName of the events. The clip name and weight
        /// are copied out during the call.
        /// </summary>
        public void Footstep(AnimationEvent evt) => heard.Add((evt.animatorClipInfo.clip.name, evt.animatorClipInfo.weight));
    }
}
