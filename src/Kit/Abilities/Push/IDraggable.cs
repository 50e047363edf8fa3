using System.Numerics;

namespace Kelvaro.Abilities;

/// <summary>An object the character can grab, push and pull, and let go of.</summary>
public interface IDraggable : IHandIKTarget, ICharacterTargetPos
{
    /// <summary>The character has taken hold: the object becomes physical.</summary>
    void StartDrag();

    /// <summary>The character has let go: the object freezes again.</summary>
    void StopDrag();

    /// <summary>Moves the object horizontally at <paramref name="velocity"/> m/s; true when it took the request.</summary>
    bool Move(Vector3 velocity);
}
