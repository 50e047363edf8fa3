namespace Ledgecat.Engine.Effects;

/// <summary>How the host draws a system's particles.</summary>
public enum ParticleShape
{
    /// <summary>A soft puff: a quad turned to face the camera.</summary>
    Puff,
    /// <summary>A paw print: a quad lying on the surface it was left on.</summary>
    PawPrint,
}
