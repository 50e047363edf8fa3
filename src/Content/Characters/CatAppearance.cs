using Kelvaro.Abilities;
using Kelvaro.Components;
using Ledgecat.Content.Audio;
using Ledgecat.Content.Cat;
using Ledgecat.Engine;

namespace Ledgecat.Content.Characters;

/// <summary>
/// Dresses a character object as the cat when it is created: skeleton, model, coat and the
/// animator playing the cat's controller, and the cat's generated sounds wherever the level data
/// left a clip unset. Stands first on the character so the bones exist before the components
/// that look for them (the ragdoll) are created.
/// </summary>
public class CatAppearance : MonoBehaviour
{
    /// <summary>Index of the coat in <see cref="CatVariants.All"/> (wraps around).</summary>
    public int coat;

    /// <summary>Builds the model once and fills unset sound clips.</summary>
    protected override void Awake()
    {
        if (transform.Find("Hips") is null) CatBuilder.BuildInto(gameObject, CatVariants.At(coat));
        FillSounds();
    }

    private void FillSounds()
    {
        if (GetComponent<AirControlAbility>() is { } air)
        {
            air.jumpEffort ??= GeneratedClips.JumpEffort;
            air.hardLandClip ??= GeneratedClips.LandHard;
        }
        if (GetComponent<SimpleFootstep>() is { footstepAudioSource: { } steps } footsteps && steps.clip is null)
        {
            steps.clip = GeneratedClips.Footsteps[0];
            footsteps.bank ??= SurfaceSteps.Instance; // steps that match the ground
        }
    }
}
