using Ledgecat.Engine.Animation;

namespace Kelvaro.Abilities;

/// <summary>
/// The hashes of the few state names an ability plays, found by reference: an ability passes the
/// same name strings every time, so a hit needs neither hashing nor a string comparison.
/// </summary>
internal sealed class StateIdCache
{
    private const int Size = 8;
    private readonly string?[] _names = new string?[Size];
    private readonly int[] _ids = new int[Size];
    private int _next;

    /// <summary>The hash of <paramref name="stateName"/>.</summary>
    public int Get(string stateName)
    {
        for (int i = 0; i < Size; i++)
            if (ReferenceEquals(_names[i], stateName)) return _ids[i];
        int id = Animator.StringToHash(stateName);
        _names[_next] = stateName;
        _ids[_next] = id;
        _next = (_next + 1) % Size;
        return id;
    }
}
