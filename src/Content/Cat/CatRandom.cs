namespace Ledgecat.Content.Cat;

/// <summary>A tiny seeded random sequence (xorshift): the same cat blinks at the same frames on every run.</summary>
internal struct CatRandom
{
    private uint _state;

    public CatRandom(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A seed from a name, stable across runs (string hashes are not).</summary>
    public static uint SeedOf(string name, uint salt)
    {
        uint h = 2166136261u ^ salt;
        foreach (char c in name) h = (h ^ c) * 16777619u;
        return h;
    }

    /// <summary>The next number in [0, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / 16777216f;
    }

    /// <summary>The next number in [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public float Range(float min, float max) => min + ((max - min) * Next());
}
