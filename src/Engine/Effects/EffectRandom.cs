namespace Ledgecat.Engine.Effects;

/// <summary>
/// A small seeded generator (xorshift32) for effects: the same seed gives the same puffs, so a run replays
/// the same whatever the machine, and no wall clock is ever read.
/// </summary>
public struct EffectRandom
{
    private uint _state;

    /// <summary>Starts the sequence of <paramref name="seed"/> (0 is mapped to a fixed non-zero state).</summary>
    public EffectRandom(int seed) => _state = seed == 0 ? 0x9E3779B9u : (uint)seed;

    /// <summary>The next value in [0, 1).</summary>
    public float Next()
    {
        if (_state == 0) _state = 0x9E3779B9u;
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (1f / 16777216f);
    }

    /// <summary>The next value in [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public float Range(float min, float max) => min + (max - min) * Next();
}
