namespace Ledgecat.Engine.Storage;

/// <summary>One stored string, named once, like <see cref="IntPref"/>.</summary>
public sealed record StringPref(string Key, string Default)
{
    /// <summary>The stored text, or <see cref="Default"/>.</summary>
    public string Get() => PrefStore.GetString(Key, Default);

    /// <summary>Stores <paramref name="value"/>.</summary>
    public void Set(string value) => PrefStore.SetString(Key, value);

    /// <summary>True when something is stored under the key.</summary>
    public bool Exists() => PrefStore.HasKey(Key);
}
