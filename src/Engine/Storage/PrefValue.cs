namespace Ledgecat.Engine.Storage;

/// <summary>One stored value: an integer or a string.</summary>
internal readonly record struct PrefValue(bool IsString, int Int, string? Text)
{
    public static PrefValue Of(int value) => new(false, value, null);

    public static PrefValue Of(string value) => new(true, 0, value);
}
