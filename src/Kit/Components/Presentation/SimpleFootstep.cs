using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Audio;

namespace Kelvaro.Components;

/// <summary>
/// Footstep sounds from the "Footstep" events on the walking and running clips. Of two blended
/// clips only the dominant one (blend weight above one half) is heard, so steps never double.
/// With a <see cref="bank"/> the step matches the ground (the surface of the ground collider's
/// material) and cycles through its variants in a fixed shuffled order, with a slight pitch
/// change, so no two neighbouring steps sound alike and every run sounds the same.
/// </summary>
public class SimpleFootstep : MonoBehaviour
{
    /// <summary>Weight a clip must exceed for its footstep to sound.</summary>
    public const float MinimumClipWeight = 0.5f;

    static readonly float[] s_pitches = [1f, 0.96f, 1.04f, 0.98f, 1.02f];

    IMover? _mover;
    int _lastVariant;

    /// <summary>The source holding the footstep sound.</summary>
    public AudioSource? footstepAudioSource;

    /// <summary>Steps by surface (set in code by the character's content); null keeps the source's own clip.</summary>
    public IFootstepBank? bank;

    /// <summary>Footsteps played so far.</summary>
    public int StepsPlayed { get; private set; }

    /// <summary>The surface of the last step heard.</summary>
    public SurfaceKind LastSurface { get; private set; }

    /// <inheritdoc/>
    protected override void Awake() => _mover = GetComponent<IMover>();

    /// <summary>Animation event receiver: plays the step when the raising clip dominates.</summary>
    public void Footstep(AnimationEvent evt)
    {
        if (evt is null || evt.animatorClipInfo.weight <= MinimumClipWeight) return;
        if (!EngineObject.Exists(footstepAudioSource)) return;
        AudioSource source = footstepAudioSource!;
        if (bank is { Variants: > 0 } b)
        {
            LastSurface = GroundSurface.Of(_mover?.GetGroundCollider());
            _lastVariant = NextVariant(_lastVariant, StepsPlayed, b.Variants);
            source.clip = b.Step(LastSurface, _lastVariant);
            source.pitch = s_pitches[StepsPlayed % s_pitches.Length];
        }
        source.Play();
        StepsPlayed++;
    }

    /// <summary>The variant after <paramref name="last"/> for step <paramref name="step"/>: hashed from the step, never the same as the last.</summary>
    public static int NextVariant(int last, int step, int variants)
    {
        if (variants <= 1) return 0;
        uint h = (uint)step * 2654435761u;
        return (int)((uint)last + 1u + (h >> 16) % (uint)(variants - 1)) % variants;
    }
}
