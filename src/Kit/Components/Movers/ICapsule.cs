namespace Kelvaro.Components;

/// <summary>The character's collision capsule, standing on the feet. Units: metres.</summary>
public interface ICapsule
{
    /// <summary>Resizes the capsule: radius = min(height / 2, newRadius), centre at half height.</summary>
    void SetCapsuleSize(float newHeight, float newRadius);

    /// <summary>Restores the size the capsule had when the body was created.</summary>
    void ResetCapsuleSize();

    /// <summary>Current height, m.</summary>
    float GetCapsuleHeight();

    /// <summary>Current radius, m.</summary>
    float GetCapsuleRadius();

    /// <summary>Makes the capsule collide again.</summary>
    void EnableCollision();

    /// <summary>Takes the capsule out of the collision world; velocity moves are skipped meanwhile.</summary>
    void DisableCollision();
}
