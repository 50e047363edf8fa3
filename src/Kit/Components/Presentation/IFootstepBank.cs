using Ledgecat.Engine;
using Ledgecat.Engine.Audio;

namespace Kelvaro.Components;

/// <summary>Footstep sounds by the ground they land on.</summary>
public interface IFootstepBank
{
    /// <summary>How many different steps there are for each surface.</summary>
    int Variants { get; }

    /// <summary>Step <paramref name="variant"/> (0 ≤ variant &lt; <see cref="Variants"/>) on <paramref name="surface"/>.</summary>
    AudioClip Step(SurfaceKind surface, int variant);
}
