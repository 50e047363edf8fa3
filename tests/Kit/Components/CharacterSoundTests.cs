/*
 * Covers a character's voice and effect channels and the rule for which animation clip may sound
 * footsteps. A recording output replaces the real audio device, so the tests read the names of
 * played clips in order instead of listening. The footstep test builds a two-clip blend by hand,
 * runs it for a second and compares the component's count with a witness that hears the same
 * animation events.
 */
using Kelvaro.Components;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Audio;

namespace Ledgecat.Kit.Tests.Components;

public sealed class CharacterSoundTests : FreshEngine
{
    private const float Frame = 1f / 60f;
    private readonly RecordingAudioOutput _output = new();

    public CharacterSoundTests()
    {
        // The output is static, so it is set in the constructor, before a test creates any source.
        AudioListener.output = _output;
    }

    /// <summary>
    /// Silence of 4410 mono samples at 44100 Hz, which lasts 0.1 s; only the name matters to the
    /// tests.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, new float[4410], 1, 44100);

    [Fact]
    public void Voice_and_effects_play_on_their_own_channels()
    {
        var cat = new GameObject("cat");
        var player = cat.AddComponent<CharacterAudioPlayer>();
        player.voiceSource = cat.AddComponent<AudioSource>();
        player.effectsSource = cat.AddComponent<AudioSource>();
        player.PlayVoice(Clip("meow"));
        player.PlayEffect(Clip("thud"));
        Assert.Equal("meow", player.voiceSource.clip!.name);
        Assert.Equal("thud", player.effectsSource.clip!.name);
        Assert.True(player.voiceSource.isPlaying);
        Assert.Equal(new[] { "meow", "thud" }, _output.played);
    }

    [Fact]
    public void A_random_voice_comes_from_the_list_and_every_clip_gets_its_turn()
    {
        var cat = new GameObject("cat");
        var player = cat.AddComponent<CharacterAudioPlayer>();
        player.voiceSource = cat.AddComponent<AudioSource>();
        // A fixed seed makes the sequence of picks the same on every run, so the 60 draws below
        // either cover the three clips or fail repeatably.
        player.SeedRandom(7);
        var clips = new[] { Clip("a"), Clip("b"), Clip("c") };
        for (int i = 0; i < 60; i++) player.PlayVoice(clips);
        Assert.Equal(new[] { "a", "b", "c" }, _output.played.Distinct().Order());
    }

    /// <summary>
    /// Walks through the missing pieces in turn: first no channel at all, then a voice channel with
    /// an empty list, then a null clip. The cast on null picks the single-clip overload.
    /// </summary>
    [Fact]
    public void Empty_lists_and_missing_channels_play_nothing()
    {
        var player = new GameObject("cat").AddComponent<CharacterAudioPlayer>();
        player.PlayVoice(Clip("meow"));
        player.PlayEffect(new[] { Clip("thud") });
        player.voiceSource = player.gameObject.AddComponent<AudioSource>();
        player.PlayVoice(Array.Empty<AudioClip>());
        player.PlayVoice((AudioClip?)null);
        Assert.Empty(_output.played);
    }

    [Theory]
    [InlineData(0.49f, "walk")] // walk weighs 0.51: only its steps sound
    [InlineData(0.5f, "")]      // both weigh exactly 0.5: silence
    [InlineData(0.51f, "run")]
    public void Only_the_dominant_clip_of_a_blend_raises_audible_steps(float speed, string heard)
    {
        var cat = new GameObject("cat");
        var controller = new AnimatorController("steps");
        controller.AddParameter("Speed", AnimatorControllerParameterType.Float);
        // The children sit at 0 and 1, so at a speed between them run weighs the speed and walk
        // the rest: 0.49 gives run 0.49 and walk 0.51.
        var tree = new BlendTree("Grounded", "Speed")
            .AddChild(StepClip("walk"), 0f)
            .AddChild(StepClip("run"), 1f);
        var root = controller.AddLayer("Base Layer").stateMachine;
        root.AddState("Grounded", tree);
        root.defaultState = "Grounded";
        SimpleFootstep footstep;
        var steps = new List<string>();
        // Controller, speed and audio source are all set inside the batch, so the components are
        // complete before the first frame.
        using (new CreationBatch())
        {
            var animator = cat.AddComponent<Animator>();
            animator.runtimeAnimatorController = controller;
            animator.SetFloat("Speed", speed);
            footstep = cat.AddComponent<SimpleFootstep>();
            footstep.footstepAudioSource = cat.AddComponent<AudioSource>();
            footstep.footstepAudioSource.clip = Clip("step");
            cat.AddComponent<StepWitness>().steps = steps;
        }
        for (int i = 0; i < 60; i++) GameLoop.Step(Frame);
        // Sixty frames of 1/60 s play the 1 s clip once, passing its events at 0.25 and 0.75. Both
        // clips carry events at the same times, so a count of 4 would mean the weaker clip was
        // heard too.
        Assert.Equal(heard.Length == 0 ? 0 : 2, footstep.StepsPlayed); // two steps a second
        Assert.All(steps, s => Assert.Equal(heard, s));
    }

    private static AnimationClip StepClip(string name)
    {
        var clip = new AnimationClip(name, 1f, true);
        clip.AddEvent(new AnimationEvent { functionName = "Footstep", time = 0.25f });
        clip.AddEvent(new AnimationEvent { functionName = "Footstep", time = 0.75f });
        return clip;
    }

    /// <summary>Notes which clip raised each step that the footstep component let through.</summary>
    private sealed class StepWitness : MonoBehaviour
    {
        public List<string> steps = new();
        /// <summary>
        /// Receives the event by its name, like the footstep component on the same object. It
        /// applies the same strict comparison, so a weight equal to the minimum is not noted.
        /// </summary>
        public void Footstep(AnimationEvent evt)
        {
            if (evt.animatorClipInfo.weight > SimpleFootstep.MinimumClipWeight) steps.Add(evt.animatorClipInfo.clip.name);
        }
    }
}
