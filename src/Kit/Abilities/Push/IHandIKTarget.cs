using Ledgecat.Engine;

namespace Kelvaro.Abilities;

/// <summary>Something the character's paws hold on to; either target may be absent.</summary>
public interface IHandIKTarget
{
    /// <summary>Where the left paw goes, or null.</summary>
    Transform? GetLeftHandTarget();

    /// <summary>Where the right paw goes, or null.</summary>
    Transform? GetRightHandTarget();
}
