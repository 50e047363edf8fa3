using System.Numerics;

namespace Ledgecat.Engine.Effects;

/// <summary>One live particle of a <see cref="ParticleSystem"/>: plain data, kept in the system's fixed pool.</summary>
public struct Particle
{
    /// <summary>World position, metres.</summary>
    public Vector3 position;
    /// <summary>World velocity, m/s.</summary>
    public Vector3 velocity;
    /// <summary>Seconds since emission.</summary>
    public float age;
    /// <summary>Seconds the particle lives.</summary>
    public float lifetime;
    /// <summary>Edge length at emission, metres.</summary>
    public float startSize;
    /// <summary>Edge length at the end of its life, metres.</summary>
    public float endSize;
    /// <summary>Turn of the quad in its plane, radians (for flat ones, the heading about the surface normal).</summary>
    public float rotation;
    /// <summary>Turn rate in the plane, radians per second.</summary>
    public float spin;
    /// <summary>Unit normal of the surface a flat particle lies on; unused by camera-facing ones.</summary>
    public Vector3 normal;
    /// <summary>Colour and peak opacity.</summary>
    public Color color;

    /// <summary>How far through its life the particle is, 0..1.</summary>
    public readonly float Progress => lifetime > 0f ? Math.Clamp(age / lifetime, 0f, 1f) : 1f;
}
