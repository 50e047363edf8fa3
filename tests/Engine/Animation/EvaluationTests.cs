/*
 * Steps a ControllerPlayback by fixed time slices and has a PoseEvaluator turn the result into
 * weights, root deltas, events and bone rotations, which the tests compare with values worked out
 * by hand. The order matters: parameters and play or fade requests go in first, then Advance moves
 * time, then Evaluate reads the playback, and after that the outputs are read. Tests that edit
 * clips or need other layers build their own playback and evaluator from the edited controller
 * instead of using the shared pair. Two tests go lower and call the root motion math or the
 * parameter damping directly.
 */
using System.Numerics;
using Ledgecat.Engine.Animation;

namespace Ledgecat.Engine.Tests.Animation;

/// <summary>Blend weights, root motion, events, curves and damping as the pose evaluator produces them.</summary>
public sealed class EvaluationTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so time, parameters and requests
    /// never carry over from one test to another.
    /// </summary>
    private readonly AnimatorController _controller = AnimTestRig.Controller();
    private readonly ControllerPlayback _p;
    private readonly PoseEvaluator _e;

    public EvaluationTests()
    {
        // Playback and evaluator are built from the same definition, because the evaluator reads
        // the playback's layers and states against it.
        _p = new ControllerPlayback(_controller.Definition);
        _e = new PoseEvaluator(_controller.Definition, AnimTestRig.Skeleton());
    }

    /// <summary>
    /// Turns a name into the index that the Request methods of layer 0 expect; the lookup goes by
    /// hash, so the spelling must match exactly.
    /// </summary>
    private int State(string name) => _p.layers[0].def.Find(AnimatorHash.Compute(name));
    private int Param(string name) => _p.def.FindParameter(AnimatorHash.Compute(name));

    /// <summary>
    /// Advance must come before Evaluate: a request made before this call takes effect in Advance,
    /// and the evaluator then sees the new state.
    /// </summary>
    private void Frame(float dt = AnimTestRig.Frame)
    {
        _p.Advance(dt);
        _e.Evaluate(_p);
    }

    /// <summary>
    /// Walk sits at threshold 2 and run at 5. Speed 3.5 gives run (3.5 − 2) / (5 − 2) = 0.5 and a
    /// state length of 0.5 × 1 + 0.5 × 0.5 = 0.75 s; speeds outside 2 to 5 clamp to the nearest
    /// child.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(2f, 1f, 0f)]
    [InlineData(3.5f, 0.5f, 0.5f)]
    [InlineData(5f, 0f, 1f)]
    [InlineData(9f, 0f, 1f)]
    public void OneDimensionalTreeBlendsNeighbouringThresholds(float speed, float walk, float run)
    {
        _p.parameters.Set(Param("Speed"), speed);
        _p.layers[0].RequestPlay(State("Grounded"), 0f);
        Frame();
        var w = _p.layers[0].current.weights;
        Assert.Equal(walk, w[0], 4);
        Assert.Equal(run, w[1], 4);
        // Synchronised children: the state's length is the weighted length of its clips.
        Assert.Equal((walk * 1f) + (run * 0.5f), _p.layers[0].current.length, 4);
    }

    /// <summary>
    /// Each row puts the two parameters exactly on a child's own point, so that child must take the
    /// whole weight: 0 is the centre, 1 forward, 3 left and 4 right.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0)]
    [InlineData(0f, 1f, 1)]
    [InlineData(-1f, 0f, 3)]
    [InlineData(1f, 0f, 4)]
    public void TwoDimensionalTreeGivesFullWeightAtAChildsPoint(float h, float v, int child)
    {
        _p.parameters.Set(Param("Horizontal"), h);
        _p.parameters.Set(Param("Vertical"), v);
        _p.layers[0].RequestPlay(State("Strafe"), 0f);
        Frame();
        Assert.Equal(1f, _p.layers[0].current.weights[child], 4);
    }

    [Fact]
    public void TwoDimensionalWeightsBetweenChildrenSumToOne()
    {
        _p.parameters.Set(Param("Horizontal"), 0.4f);
        _p.parameters.Set(Param("Vertical"), 0.7f);
        _p.layers[0].RequestPlay(State("Strafe"), 0f);
        Frame();
        // The slice holds the check to the tree's five children, whatever the length of the
        // weights array.
        var w = _p.layers[0].current.weights.AsSpan(0, 5);
        float sum = 0f;
        foreach (float x in w) { Assert.InRange(x, 0f, 1f); sum += x; }
        Assert.Equal(1f, sum, 4);
        Assert.True(w[1] > w[2] && w[4] > w[3]); // forward and right dominate
    }

    [Fact]
    public void RootMotionOfALoopSumsToItsTravelAcrossTheWrap()
    {
        _p.parameters.Set(Param("Speed"), 2f); // walk alone: 2 m per 1 s loop
        _p.layers[0].RequestPlay(State("Grounded"), 0f);
        var total = Vector3.Zero;
        // 90 frames are 1.5 s, so 3 m at 2 m/s. The loop wraps after 1 s; a delta taken as plain
        // end minus start there would throw away 2 m. Summing without rotation works because the
        // walk does not turn.
        for (int i = 0; i < 90; i++) { Frame(); total += _e.rootDeltaPosition; }
        Assert.Equal(3f, total.Z, 3);
        Assert.Equal(0f, total.X, 4);
    }

    [Fact]
    public void OneShotRootMotionStopsAtTheClipEnd()
    {
        _p.layers[0].RequestPlay(State("Land"), 0f);
        var total = Vector3.Zero;
        // 120 frames are 2 s, twice the clip's length, yet the sum must stay at the 1 m the clip
        // travels.
        for (int i = 0; i < 120; i++) { Frame(); total += _e.rootDeltaPosition; }
        Assert.Equal(1f, total.Z, 3);
    }

    [Fact]
    public void YawedRootMotionIsExpressedInTheTurningFrame()
    {
        // A 90° turn while walking 1 m forward along an arc ends 90° round; its deltas, chained, stay on the arc's side.
        var clip = new AnimationClip("turn", 1f, false);
        var times = Enumerable.Range(0, 31).Select(i => i / 30f).ToArray();
        // The path is a quarter circle of radius 1 around (1, 0, 0), from the origin to (1, 0, 1),
        // and positive yaw turns from +Z towards +X. Keys lie 1/30 s apart while the loop below
        // steps by 1/60 s, so half the steps end between two keys.
        clip.SetRootMotion(new RootMotionTrack(times,
            [.. times.Select(t => new Vector3(1f - MathF.Cos(t * MathF.PI / 2f), 0, MathF.Sin(t * MathF.PI / 2f)))],
            [.. times.Select(t => 90f * t)]));
        var pos = Vector3.Zero;
        float yaw = 0f;
        for (int i = 0; i < 60; i++)
        {
            RootMotionMath.Delta(clip, i / 60f, (i + 1) / 60f, out var dp, out float dy);
            // Position and yaw are passed by reference, so each step is added in the heading
            // reached so far. Adding the raw deltas without that heading would not follow the arc.
            RootMotionMath.Append(ref pos, ref yaw, dp, dy);
        }
        Assert.Equal(90f, yaw, 3);
        Assert.Equal(1f, pos.X, 2);
        Assert.Equal(1f, pos.Z, 2);
    }

    [Fact]
    public void MirroredStateFlipsSidewaysTravelTurnAndSides()
    {
        var c = new AnimatorController("mirror");
        c.AddParameter("Mirror", AnimatorControllerParameterType.Bool);
        var clip = AnimTestRig.Clip("side", 1f, false, 0f, new Vector3(1f, 0, 1f), 30f);
        // Only the left arm is keyed, so after mirroring the rotation must show up on the right
        // arm, and the left arm, fed from the unkeyed right, must stay at identity.
        clip.AddRotationTrack(new RotationTrack("LeftUpperArm", [0f], [Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f)]));
        c.AddLayer("Base Layer").stateMachine.AddState("Side", clip).mirrorParameter = "Mirror";
        var p = new ControllerPlayback(c.Definition);
        var avatar = AnimTestRig.Skeleton();
        var e = new PoseEvaluator(c.Definition, avatar);
        // Index 0 is the controller's single parameter, Mirror; a bool is stored as a float, with
        // 1 for true.
        p.parameters.Set(0, 1f);
        p.Advance(0.5f);
        e.Evaluate(p);
        // Half of the 1 s clip gives 0.5 m sideways, 0.5 m forward and 15° of turn; mirroring
        // negates the sideways part and the turn and keeps the forward part.
        Assert.Equal(-0.5f, e.rootDeltaPosition.X, 3);
        Assert.Equal(0.5f, e.rootDeltaPosition.Z, 3);
        Assert.Equal(-15f, e.rootDeltaYaw, 3);
        var right = e.rotations[avatar.IndexOf("RightUpperArm")];
        // A mirror across the X axis negates yaw and roll but keeps pitch.
        Assert.Equal(Quaternion.CreateFromYawPitchRoll(-0.3f, 0.2f, -0.1f), right);
        Assert.Equal(Quaternion.Identity, e.rotations[avatar.IndexOf("LeftUpperArm")]);
    }

    [Fact]
    public void EventsCarryTheirClipsBlendWeight()
    {
        // Relies on the rig's order: state 1 holds the blend tree, with walk as child 0 and run as
        // child 1.
        var walk = (AnimationClip)((BlendTree)_controller.layers[0].stateMachine.states[1].motion!).children[0].motion;
        var run = (AnimationClip)((BlendTree)_controller.layers[0].stateMachine.states[1].motion!).children[1].motion;
        // Both events lie at normalised time 0.5 of their clips (0.5 of 1 s, 0.25 of 0.5 s). The
        // children run in step, so both fire about 0.425 s into the 0.85 s blended loop.
        walk.AddEvent(new AnimationEvent { functionName = "Footstep", time = 0.5f });
        run.AddEvent(new AnimationEvent { functionName = "Footstep", time = 0.25f });
        var p = new ControllerPlayback(_controller.Definition);
        var e = new PoseEvaluator(_controller.Definition, AnimTestRig.Skeleton());
        p.parameters.Set(p.def.FindParameter(AnimatorHash.Compute("Speed")), 2.9f); // walk 0.7, run 0.3
        p.layers[0].RequestPlay(p.layers[0].def.Find(AnimatorHash.Compute("Grounded")), 0f);
        var seen = new List<(string clip, float weight)>();
        for (int i = 0; i < 50; i++)
        {
            p.Advance(AnimTestRig.Frame);
            e.Evaluate(p);
            // Events are collected after each Evaluate; the count of two below also proves that an
            // earlier frame's events are not reported again.
            foreach (var ev in e.events) seen.Add((ev.clipInfo.clip.name, ev.clipInfo.weight));
        }
        Assert.Contains(seen, s => s.clip == "walk" && MathF.Abs(s.weight - 0.7f) < 1e-3f);
        Assert.Contains(seen, s => s.clip == "run" && MathF.Abs(s.weight - 0.3f) < 1e-3f);
        Assert.Equal(2, seen.Count); // 0.83 s of a 0.85 s loop: each event once
    }

    [Fact]
    public void EventWeightDuringACrossFadeIncludesTheFade()
    {
        var land = _controller.animationClips.Single(x => x.name == "land");
        land.AddEvent(new AnimationEvent { functionName = "Thud", time = 0f });
        var p = new ControllerPlayback(_controller.Definition);
        var e = new PoseEvaluator(_controller.Definition, AnimTestRig.Skeleton());
        // The third argument makes the duration seconds, so 0.1 s into the fade Land has weight
        // 0.1 / 0.5 = 0.2. Its event at time 0 must still fire on the first step, so the start of
        // the range counts.
        p.layers[0].RequestCrossFade(p.layers[0].def.Find(AnimatorHash.Compute("Land")), 0.5f, true, 0f);
        p.Advance(0.1f);
        e.Evaluate(p);
        Assert.Equal(1, e.eventCount);
        Assert.Equal(0.2f, e.events[0].clipInfo.weight, 3);
    }

    [Fact]
    public void PoseBlendsTheSpineBetweenStates()
    {
        _p.layers[0].RequestPlay(State("Land"), 0f); // spine 0° all along
        Frame();
        Assert.Equal(Quaternion.Identity, _e.rotations[1]);
        // Idle starts at 0.25 and plays 0.5 s during the fade, reaching 0.75. Half of its 7.5°
        // blended with Land's 0° gives 3.75°.
        _p.layers[0].RequestCrossFade(State("Idle"), 1f, true, 0.25f);
        Frame(0.5f); // idle at 0.75 (spine 7.5°), half way through the fade
        // W is the cosine of half the angle. Clamping keeps Acos from returning NaN when rounding
        // pushes W just past 1.
        float angle = 2f * MathF.Acos(Math.Clamp(_e.rotations[1].W, -1f, 1f)) * 180f / MathF.PI;
        Assert.Equal(3.75f, angle, 1);
    }

    [Fact]
    public void ClipCurvesDriveTheirParameterAndFallBackToTheDefault()
    {
        var c = AnimTestRig.Controller();
        var land = c.animationClips.Single(x => x.name == "land");
        // The curve rises from 0 to 1 over the 1 s clip, so its value equals the playing time: 0.5
        // after half a second.
        land.SetCurve("Grip", AnimationCurve.Linear(0f, 0f, 1f, 1f));
        c.MarkDirty(); // edited after its first use
        var p = new ControllerPlayback(c.Definition);
        var e = new PoseEvaluator(c.Definition, AnimTestRig.Skeleton());
        int grip = p.def.FindParameter(AnimatorHash.Compute("Grip"));
        p.layers[0].RequestPlay(p.layers[0].def.Find(AnimatorHash.Compute("Land")), 0f);
        p.Advance(0.5f);
        e.Evaluate(p);
        Assert.Equal(0.5f, p.parameters.Get(grip), 3);
        p.layers[0].RequestPlay(p.layers[0].def.Find(AnimatorHash.Compute("Idle")), 0f);
        p.Advance(0.1f);
        e.Evaluate(p);
        // Idle has no Grip curve, so the parameter must return to its default instead of keeping
        // the last curve value.
        Assert.Equal(0f, p.parameters.Get(grip));
    }

    [Fact]
    public void DampedFloatApproachesWithoutOvershoot()
    {
        int speed = Param("Speed");
        var values = new List<float>();
        for (int i = 0; i < 60; i++) { _p.parameters.SetDamped(speed, 1f, 0.1f, AnimTestRig.Frame); values.Add(_p.parameters.Get(speed)); }
        for (int i = 1; i < values.Count; i++) Assert.True(values[i] >= values[i - 1] && values[i] <= 1f);
        // Index 5 is the sixth step, 6 / 60 = 0.1 s; the formula gives about 0.594, and the range
        // leaves room for the approximation.
        Assert.InRange(values[5], 0.5f, 0.7f); // after one damp time: about 1 − 3e⁻²
        Assert.True(values[^1] > 0.999f);
        _p.parameters.Set(speed, 0.25f); // setting at once stops the damping
        Assert.Equal(0.25f, _p.parameters.Get(speed));
    }

    [Fact]
    public void AnUpperLayerOverridesItsMaskedBonesByItsWeight()
    {
        var c = new AnimatorController("layers");
        c.AddLayer("Base Layer").stateMachine.AddState("Still", AnimTestRig.Clip("still", 1f, true));
        var upper = c.AddLayer("Upper");
        upper.boneMask.Add("Spine");
        var bend = new AnimationClip("bend", 1f, true);
        bend.AddRotationTrack(new RotationTrack("Spine", [0f], [Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.8f)]));
        bend.AddRotationTrack(new RotationTrack("Head", [0f], [Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.8f)]));
        upper.stateMachine.AddState("Bend", bend);
        var p = new ControllerPlayback(c.Definition);
        var avatar = AnimTestRig.Skeleton();
        var e = new PoseEvaluator(c.Definition, avatar);
        // Half weight takes the spine halfway from the base layer's identity to 0.8 rad, which is
        // 0.4 rad.
        p.layers[1].weight = 0.5f;
        p.Advance(0.1f);
        e.Evaluate(p);
        // A dot product above 0.99999 means the two rotations differ by less than about 0.5°.
        Assert.True(Quaternion.Dot(Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f), e.rotations[avatar.IndexOf("Spine")]) > 0.99999f);
        Assert.Equal(Quaternion.Identity, e.rotations[avatar.IndexOf("Head")]); // outside the mask
    }
}
