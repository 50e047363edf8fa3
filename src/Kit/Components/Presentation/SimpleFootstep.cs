using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Audio;

namespace Kelvaro.Components;

/// <summary>
/// Footstep sounds from the "Footstep" events on the walking and running clips. Of two blended
/// clips only the dominant one (blend weight above one half) is heard, so steps never double.
/// </summary>
public class SimpleFootstep : MonoBehaviour
{
    /// <summary>Weight a clip must exceed for its footstep to sound.</summary>
    public const float MinimumClipWeight = 0.5f;

    /// <summary>The source holding the footstep sound.</summary>
    public AudioSource? footstepAudioSource;

    /// <summary>Footsteps played so far.</summary>
    public int StepsPlayed { get; private set; }

    /// <summary>Animation event receiver: plays the step when the raising clip dominates.</summary>
    public void Footstep(AnimationEvent evt)
    {
        if (evt is null || evt.animatorClipInfo.weight <= MinimumClipWeight) return;
        if (!EngineObject.Exists(footstepAudioSource)) return;
        footstepAudioSource!.Play();
        StepsPlayed++;
    }
}
