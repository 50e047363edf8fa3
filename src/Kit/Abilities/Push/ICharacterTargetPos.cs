using Ledgecat.Engine;

namespace Kelvaro.Abilities;

/// <summary>Something that gives the character a standing spot (position and rotation).</summary>
public interface ICharacterTargetPos
{
    /// <summary>The spot where the character stands, or null.</summary>
    Transform? GetTarget();
}
