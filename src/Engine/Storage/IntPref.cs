namespace Ledgecat.Engine.Storage;

/// <summary>
/// One stored integer, named once: its key as stored in the file and the value it reads as
/// before anything is stored. The game lists its keys as these instead of writing strings inline.
/// </summary>
public sealed record IntPref(string Key, int Default)
{
    /// <summary>The stored value, or <see cref="Default"/>.</summary>
    public int Get() => PrefStore.GetInt(Key, Default);

    /// <summary>Stores <paramref name="value"/>.</summary>
    public void Set(int value) => PrefStore.SetInt(Key, value);
}
