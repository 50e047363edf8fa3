/*
 * Holds the cat's animator controller to the state names, parameter types, looping and root travel
 * that the movement code depends on. The two theory lists spell the names out, so renaming
 * something in the controller fails here rather than in play. The other tests play a state on the
 * cat built in the constructor, run the game loop for a set time and read back the state, the root
 * position or a bone. They start at the origin facing +Z, so the final position is the distance
 * travelled.
 */
using System.Numerics;
using Ledgecat.Content.Animation;
using Ledgecat.Content.Cat;
using Ledgecat.Engine.Animation;

namespace Ledgecat.Engine.Tests.Content;

/// <summary>The names the abilities address exist in the cat's controller, with the behaviour they expect.</summary>
public sealed class ControllerContractTests : FreshEngine
{
    /// <summary>Every state the abilities cross-fade to or test, exactly as they spell it.</summary>
    public static readonly TheoryData<string> States = new(
        "Grounded", "Strafe", "Crouch", "Stand to Crawl", "Crawl to Stand", "Roll",
        "Air.Jump", "Air.Falling", "Air.Hard Land",
        "Vault", "Short Climb", "Wall Run", "Push Blend",
        "Climb.Start Climb", "Climb.Brace Idle", "Climb.Climb up", "Climb.Hang Climb up", "Hang Climb Up - End",
        "Climb.Braced Drop", "Climb.Hop Drop", "Climb.Hop Right", "Climb.Hop Left", "Climb.Hop Up",
        "Climb.Jump From Wall", "Climb.Hop Side", "Climb.Right Corner Out", "Climb.Left Corner Out",
        "Climb.Drop to Ledge Bellow", "Ladder");

    /// <summary>Every parameter the abilities write or read, with its type.</summary>
    public static readonly TheoryData<string, AnimatorControllerParameterType> Parameters = new()
    {
        { "Speed", AnimatorControllerParameterType.Float },
        { "Motion Speed", AnimatorControllerParameterType.Float },
        { "Horizontal", AnimatorControllerParameterType.Float },
        { "Vertical", AnimatorControllerParameterType.Float },
        { "HangWeight", AnimatorControllerParameterType.Float },
        { "FootIK", AnimatorControllerParameterType.Float },
        { "HandHorOffset", AnimatorControllerParameterType.Float },
        { "LeftHand", AnimatorControllerParameterType.Float },
        { "RightHand", AnimatorControllerParameterType.Float },
        { "Mirror", AnimatorControllerParameterType.Bool },
    };

    /// <summary>
    /// xUnit creates a new instance for each test case, so root motion or parameters left by one
    /// case do not reach the next.
    /// </summary>
    private readonly GameObject _cat;
    private readonly Animator _a;

    public ControllerContractTests()
    {
        _cat = CatBuilder.Build();
        _a = _cat.GetComponent<Animator>()!;
    }

    [Theory]
    [MemberData(nameof(States))]
    public void EveryQuotedStateExistsOnLayerZero(string state)
    {
        Assert.True(_a.HasState(0, Animator.StringToHash(state)), state);
        // The 0.1 s fade takes six frames at 60 a second, and the seventh takes it past the end.
        _a.CrossFadeInFixedTime(state, 0.1f, 0);
        GameLoop.Run(7);
        // Being in a transition also passes, because a one-shot state may already be moving on to
        // its follower.
        Assert.True(_a.GetCurrentAnimatorStateInfo(0).IsName(state) || _a.IsInTransition(0), state);
    }

    [Theory]
    [MemberData(nameof(Parameters))]
    public void EveryQuotedParameterExistsWithItsType(string name, AnimatorControllerParameterType type)
    {
        // Gives null when the parameter is absent and throws when two share the name, so either
        // mistake fails.
        var p = CatAnimatorController.Shared.parameters.SingleOrDefault(x => x.name == name);
        Assert.NotNull(p);
        Assert.Equal(type, p.type);
    }

    [Fact]
    public void ShortNamesAreUniqueSoBareNamesFindOneState()
    {
        var names = new List<string>();
        // Collects the state names of this machine and then, by recursion, those of the machines
        // nested in it.
        void Walk(AnimatorStateMachine m)
        {
            names.AddRange(m.states.Select(s => s.name));
            foreach (var sub in m.stateMachines) Walk(sub);
        }
        Walk(CatAnimatorController.Shared.layers[0].stateMachine);
        // If two nested machines both held a state called "Idle", the list would count it twice
        // and Distinct once.
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void LayerZeroRunsTheIKPassAndHangWeightIsLeftToTheCode()
    {
        Assert.True(CatAnimatorController.Shared.layers[0].iKPass);
        // A clip curve named HangWeight would be a second source for the value that code sets, so
        // no clip may carry one. FootIK is the opposite case: at least one clip has to supply it.
        Assert.DoesNotContain(CatAnimatorController.Shared.animationClips, c => c.curves.ContainsKey("HangWeight"));
        Assert.Contains(CatAnimatorController.Shared.animationClips, c => c.curves.ContainsKey("FootIK"));
    }

    [Theory]
    [InlineData("Grounded", true)]
    [InlineData("Strafe", true)]
    [InlineData("Crouch", true)]
    [InlineData("Air.Falling", true)]
    [InlineData("Climb.Brace Idle", true)]
    [InlineData("Ladder", true)]
    [InlineData("Push Blend", true)]
    [InlineData("Roll", false)]
    [InlineData("Air.Hard Land", false)]
    [InlineData("Vault", false)]
    [InlineData("Climb.Climb up", false)]
    public void LoopingMatchesWhatTheAbilitiesWaitFor(string state, bool loop)
    {
        _a.Play(state, 0, 0f);
        // One frame makes the played state current before its info is read.
        GameLoop.Run(1);
        Assert.Equal(loop, _a.GetCurrentAnimatorStateInfo(0).loop);
    }

    [Theory]
    [InlineData("Air.Jump", "Air.Falling")]
    [InlineData("Stand to Crawl", "Crawl")]
    [InlineData("Climb.Start Climb", "Climb.Brace Idle")]
    [InlineData("Climb.Hang Climb up", "Hang Climb Up - End")]
    public void OneShotsTheCodeNeverLeavesMoveOnByThemselves(string from, string to)
    {
        _a.Play(from, 0, 0f);
        // Nothing is set or triggered meanwhile, so the controller's own transition has to finish
        // the clip and the fade within these two seconds.
        GameLoop.RunFor(2f);
        Assert.True(_a.GetCurrentAnimatorStateInfo(0).IsName(to), $"{from} → {to}");
    }

    /// <summary>
    /// Yaw is sampled in steps of a twentieth of the clip and has to be exactly 0, with no
    /// tolerance; clips without root motion have nothing to check. The two exceptions are clip
    /// names: the clip is spelled "Below", while the state in the list above is spelled "Bellow".
    /// </summary>
    [Fact]
    public void OnlyTheDropToALedgeBelowAndTheJumpFromTheWallTurnTheRoot()
    {
        // The body mover applies root turns even when an ability asks for none, so every other clip keeps its heading.
        foreach (var clip in CatClips.All.Values.Where(c => c.rootMotion is not null && c.name is not ("Drop to Ledge Below" or "Jump From Wall")))
            for (float t = 0f; t <= clip.length; t += clip.length / 20f)
                Assert.Equal(0f, clip.rootMotion!.Yaw(t));
    }

    [Fact]
    public void TheJumpFromTheWallFacesAwayByTheTimeThePushOffSetsItsFacing()
    {
        // The push-off turns the cat to face away at 0.6; the clip gets there first, so nothing snaps.
        var clip = CatClips.Get("Jump From Wall");
        // The turn has to lie between 35% and 60% of the clip: none at the first mark, all of it
        // at the second.
        Assert.Equal(0f, clip.rootMotion!.Yaw(0.35f * clip.length), 0.01f);
        // The absolute value accepts a turn to either side, as 180 and -180 degrees face the same
        // way.
        Assert.Equal(180f, MathF.Abs(clip.rootMotion.Yaw(0.6f * clip.length)), 0.01f);
    }

    [Fact]
    public void HardLandingStaysInPlace()
    {
        _a.Play("Air.Hard Land", 0, 0f);
        GameLoop.RunFor(1f);
        // Exact equality: even a tiny drift of the root fails.
        Assert.Equal(Vector3.Zero, _cat.transform.position);
    }

    [Fact]
    public void ClimbUpCarriesTheCatFromTheHangOntoTheTop()
    {
        _a.Play("Climb.Climb up", 0, 0f);
        // Has to outlast the climb, so that the position read next is the finished travel.
        GameLoop.RunFor(1.7f);
        var p = _cat.transform.position;
        // The last argument is a number of decimals: height and depth agree to the centimetre,
        // sideways drift to the millimetre.
        Assert.Equal(CatClips.HangDepth, p.Y, 2);
        Assert.Equal(CatClips.HangOut + CatClips.LandingBeyondEdge, p.Z, 2);
        Assert.Equal(0f, p.X, 3);
        // W is the cosine of half the turn, so this bound allows about half a degree.
        Assert.True(_cat.transform.rotation.W > 0.99999f); // no turn
    }

    [Fact]
    public void FreeHangClimbTravelsAsFarAsTheBracedOne()
    {
        _a.Play("Climb.Hang Climb up", 0, 0f);
        // Longer than for the braced climb, because this one plays two states: the climb, then the
        // finish it fades into.
        GameLoop.RunFor(2.5f);
        var p = _cat.transform.position;
        // The short fade into the finish weighs a little of its motion away; matching takes up the rest.
        Assert.InRange(p.Y, CatClips.HangDepth - 0.02f, CatClips.HangDepth + 0.001f);
        // The range allows 2 cm of travel lost in the fade but only 1 mm too much.
        Assert.InRange(p.Z, CatClips.HangOut + CatClips.LandingBeyondEdge - 0.02f, CatClips.HangOut + CatClips.LandingBeyondEdge + 0.001f);
    }

    [Fact]
    public void ClimbUpRightFootMatchLandsOnALowerLedgesTop()
    {
        _a.Play("Climb.Climb up", 0, 0f);
        // The state has to be playing before a match can be asked for, since the window below is
        // measured in its normalised time.
        GameLoop.Run(1);
        var landing = new Vector3(0.1f, 1.4f, 1.2f);
        // The mask corrects position fully on the three axes and leaves rotation alone. The
        // correction is spread from 40% to 90% of the clip, and matching ends with that window.
        _a.MatchTarget(landing, _cat.transform.rotation, AvatarTarget.RightFoot, new MatchTargetWeightMask(Vector3.One, 0f), 0.4f, 0.9f);
        while (_a.isMatchingTarget) GameLoop.Run(1);
        // Measured at the foot bone rather than the root, because the foot is what has to arrive,
        // within 3 cm.
        var foot = _a.GetBoneTransform(HumanBodyBones.RightFoot)!.position;
        Assert.True(Vector3.Distance(foot, landing) < 0.03f, $"{foot}");
    }

    [Fact]
    public void DropToLedgeBelowTurnsRoundAndLowersIntoTheHang()
    {
        _a.Play("Climb.Drop to Ledge Bellow", 0, 0f);
        GameLoop.RunFor(1.5f);
        var p = _cat.transform.position;
        // Negative because the cat starts on top and ends HangDepth lower.
        Assert.Equal(-CatClips.HangDepth, p.Y, 2);
        Assert.Equal(0.5f + CatClips.HangOut, p.Z, 2);
        // Facing has to be reversed to -Z; a dot product of 0.999 leaves about 2.5 degrees of
        // slack.
        Assert.True(Vector3.Dot(_cat.transform.forward, -Vector3.UnitZ) > 0.999f);
    }

    /// <summary>
    /// The third row repeats the move to the right with HangWeight at 1, so both ends of that
    /// parameter have to travel at the same speed.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(1f, 1f)]
    public void ShimmyingMovesAlongTheLedgeWithoutTurning(float horizontal, float hangWeight)
    {
        _a.Play("Climb.Brace Idle", 0, 0f);
        _a.SetFloat("Horizontal", horizontal);
        _a.SetFloat("HangWeight", hangWeight);
        // After exactly one second, distance in metres equals speed in metres per second. The
        // check below keeps one decimal, which leaves room for a soft start.
        GameLoop.RunFor(1f);
        var p = _cat.transform.position;
        Assert.Equal(horizontal * CatClips.ShimmySpeed, p.X, 1);
        Assert.Equal(0f, p.Z, 3);
        Assert.True(_cat.transform.rotation.W > 0.99999f);
    }

    [Fact]
    public void WalkingRaisesFootstepsFromTheDominantClip()
    {
        // Sits on the animator's own object, where the clip events are delivered.
        var ear = _cat.AddComponent<Ear>();
        _a.SetFloat("Speed", 2.4f); // mostly walk, some run
        GameLoop.RunFor(2f);
        // Two seconds are about 2.6 cycles, or 5.2 steps, hence 4 to 6. The weight filter keeps
        // the steps of the stronger clip and drops those of the one blended in.
        Assert.InRange(ear.weights.Count(w => w > 0.5f), 4, 6); // 2 s of a 0.77 s two-step cycle
        Assert.All(ear.weights, w => Assert.InRange(w, 0f, 1f));
    }

    private sealed class Ear : MonoBehaviour
    {
        public readonly List<float> weights = [];

        /// <summary>
        /// Nothing here subscribes this method: the clip event finds it by name, so renaming it
        /// would leave the list empty.
        /// </summary>
        public void Footstep(AnimationEvent evt) => weights.Add(evt.animatorClipInfo.weight);
    }
}
