using Ledgecat.Engine;

/// <summary>
/// Store addresses built from identifiers in the remote record. The record is not trusted: an
/// identifier must look like an application identifier (letters, digits, "_" and ".", at most
/// <see cref="MaxLength"/> characters) and is encoded as a query value besides, so no identifier
/// can change the address's scheme, host or path.
/// </summary>
public static class StoreLink
{
    /// <summary>Longest identifier accepted.</summary>
    public const int MaxLength = 150;

    /// <summary>Host of the store's web page, used off the phone.</summary>
    public const string WebHost = "play.google.com";

    /// <summary>True when <paramref name="identifier"/> is a plausible application identifier:
    /// segments of ASCII letters, digits and "_" joined by single dots, each starting with a letter.</summary>
    public static bool IsValidIdentifier(string? identifier)
    {
        if (string.IsNullOrEmpty(identifier) || identifier.Length > MaxLength) return false;
        bool segmentStart = true;
        foreach (char c in identifier)
        {
            if (c == '.')
            {
                if (segmentStart) return false;
                segmentStart = true;
            }
            else if (segmentStart ? char.IsAsciiLetter(c) : char.IsAsciiLetterOrDigit(c) || c == '_')
            {
                segmentStart = false;
            }
            else
            {
                return false;
            }
        }
        return !segmentStart;
    }

    /// <summary>The store page of <paramref name="identifier"/>: "market://details?id=…" on the
    /// phone, the store's web page elsewhere. False (and "") for an identifier that is not valid.</summary>
    public static bool TryBuild(string? identifier, RuntimePlatform platform, out string address)
    {
        address = "";
        if (!IsValidIdentifier(identifier)) return false;
        var id = Uri.EscapeDataString(identifier!);
        address = platform == RuntimePlatform.Android
            ? "market://details?id=" + id
            : "https://" + WebHost + "/store/apps/details?id=" + id;
        return true;
    }

    /// <summary>Opens the store page of <paramref name="identifier"/>; an identifier that is not
    /// valid is logged and nothing is opened.</summary>
    public static void Open(string? identifier)
    {
        if (!TryBuild(identifier, Application.platform, out var address))
        {
            Log.Error($"Store link refused: \"{identifier}\" is not an application identifier");
            return;
        }
        Application.OpenURL(address);
    }
}
