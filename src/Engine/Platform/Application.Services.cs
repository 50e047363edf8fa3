using Ledgecat.Engine.Platform;

namespace Ledgecat.Engine;

// Opening addresses and choosing the simulated platform.
public static partial class Application
{
    /// <summary>Environment variable that picks the running platform at start ("Android", "LinuxPlayer", …).</summary>
    public const string PlatformVariable = "LEDGECAT_PLATFORM";

    /// <summary>Hands web addresses to the system's browser; tests and the host may replace it.</summary>
    public static IUrlOpener urlOpener { get; set; } = new SystemUrlOpener();

    /// <summary>Raised when a store address ("market://…") is opened: the simulated store page to show.</summary>
    public static event Action<StorePage>? storePageOpened;

    /// <summary>
    /// Opens an address. http and https go to <see cref="urlOpener"/> as one argument (no shell);
    /// "market://" shows the simulated store page as a toast and raises <see cref="storePageOpened"/>;
    /// anything else is refused with a logged error.
    /// </summary>
    public static void OpenURL(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri))
        {
            Log.Error($"OpenURL: \"{url}\" is not an address");
            return;
        }
        switch (uri.Scheme)
        {
            case "http" or "https":
                Log.Info($"OpenURL: {uri.AbsoluteUri}");
                urlOpener.Open(uri);
                return;
            case "market":
                var page = StorePage.From(uri);
                Log.Info($"OpenURL: store page {page.title}");
                ToastQueue.Show(page.title, ToastLength.Long);
                storePageOpened?.Invoke(page);
                return;
            default:
                Log.Error($"OpenURL: the scheme \"{uri.Scheme}\" of \"{url}\" is not opened");
                return;
        }
    }

    /// <summary>Sets <see cref="platform"/> from a name ("Android", "LinuxPlayer", …, any case); false for an unknown name.</summary>
    public static bool TrySetPlatform(string? name)
    {
        if (!Enum.TryParse<RuntimePlatform>(name, ignoreCase: true, out var value) || int.TryParse(name, out _)) return false;
        platform = value;
        return true;
    }

    /// <summary>Applies <see cref="PlatformVariable"/> when set (an unknown value is logged and ignored).</summary>
    internal static void ApplyPlatformSetting()
    {
        var name = Environment.GetEnvironmentVariable(PlatformVariable);
        if (string.IsNullOrEmpty(name) || TrySetPlatform(name)) return;
        Log.Error($"{PlatformVariable}=\"{name}\" is not a platform (one of {string.Join(", ", Enum.GetNames<RuntimePlatform>())}); running as {platform}");
    }

    internal static void ResetServices()
    {
        storePageOpened = null;
        ApplyPlatformSetting();
    }
}
