using System.Text.RegularExpressions;
using Ledgecat.Engine;

/// <summary>
/// Store addresses of the menu's links: the store scheme on the phone (the store app, here the
/// simulated store page), the store's web page elsewhere. Identifiers are checked before use, so a
/// bad setting is logged instead of handed to the system.
/// </summary>
public static partial class StoreLinks
{
    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+$")]
    private static partial Regex ApplicationIdPattern();

    [GeneratedRegex(@"^[A-Za-z0-9][A-Za-z0-9 ._-]*$")]
    private static partial Regex DeveloperIdPattern();

    [GeneratedRegex(@"^[a-z0-9]([a-z0-9-]*[a-z0-9])?(\.[a-z0-9]([a-z0-9-]*[a-z0-9])?)+$")]
    private static partial Regex HostPattern();

    const int MaxLength = 150;

    /// <summary>True for an application identifier of two or more dotted parts ("com.example.game").</summary>
    public static bool IsApplicationId(string? id) => id is { Length: <= MaxLength } && ApplicationIdPattern().IsMatch(id);

    /// <summary>True for a developer name of letters, digits, spaces, dots, dashes and underscores.</summary>
    public static bool IsDeveloperId(string? id) => id is { Length: <= MaxLength } && DeveloperIdPattern().IsMatch(id);

    /// <summary>True for a plain lower-case host name ("store.example.com").</summary>
    public static bool IsHost(string? host) => host is { Length: <= MaxLength } && HostPattern().IsMatch(host);

    /// <summary>The store page of an application, or null (and an error logged) for a bad identifier or host.</summary>
    public static string? AppPage(string? applicationId, string? webHost, bool phone)
    {
        if (!IsApplicationId(applicationId)) return Refuse("application identifier", applicationId);
        if (phone) return "market://details?id=" + applicationId;
        if (!IsHost(webHost)) return Refuse("store host", webHost);
        return $"https://{webHost}/store/apps/details?id={applicationId}";
    }

    /// <summary>The maker's developer page, or null (and an error logged) for a bad identifier or host.</summary>
    public static string? DeveloperPage(string? developerId, string? webHost, bool phone)
    {
        if (!IsDeveloperId(developerId)) return Refuse("developer identifier", developerId);
        string id = Uri.EscapeDataString(developerId!);
        if (phone) return "market://dev?id=" + id;
        if (!IsHost(webHost)) return Refuse("store host", webHost);
        return $"https://{webHost}/store/apps/developer?id={id}";
    }

    static string? Refuse(string what, string? value)
    {
        Log.Error($"Store link not opened: \"{value}\" is not a valid {what}");
        return null;
    }
}
