using Ledgecat.Engine;

/// <summary>
/// Where the splash and the menus find the ad services: set by the ad controller and the mediation
/// wrapper when they are created, cleared with the engine. A destroyed one counts as absent.
/// </summary>
public static class MenuAds
{
    static IMenuAdController? s_controller;
    static IRewardedAdSource? s_mediation;

    static MenuAds() => Runtime.Resetting += () =>
    {
        s_controller = null;
        s_mediation = null;
        AppOpenFailed = null;
    };

    /// <summary>The ad controller, or null when there is none (or it was destroyed).</summary>
    public static IMenuAdController? Controller
    {
        get => Live(s_controller);
        set => s_controller = value;
    }

    /// <summary>The mediation wrapper, or null when there is none (or it was destroyed).</summary>
    public static IRewardedAdSource? Mediation
    {
        get => Live(s_mediation);
        set => s_mediation = value;
    }

    /// <summary>Raised when an app-open ad asked for with AppOpenMethod could not be shown.</summary>
    public static event Action? AppOpenFailed;

    /// <summary>The ad controller calls this when the app-open ad fails to open (the app never goes to the background).</summary>
    public static void ReportAppOpenFailed() => AppOpenFailed?.Invoke();

    static T? Live<T>(T? service) where T : class =>
        service is EngineObject o && !EngineObject.Exists(o) ? null : service;
}
