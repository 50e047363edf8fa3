using Ledgecat.Engine.Ads;
using Ledgecat.Engine.Ads.Simulation;
using Ledgecat.Engine.Analytics;
using Ledgecat.Engine.Cloud;

namespace Ledgecat.Engine;

/// <summary>
/// Where the game finds the platform's SDKs. Each starts as the desktop simulator; a real binding
/// (or a test's fake) is set here before the first scene loads, and the game code stays the same.
/// An engine reset puts fresh simulators back.
/// </summary>
public static class PlatformSdks
{
    private static IAdvertisingSdk? s_advertising;
    private static IMediationSdk? s_mediation;
    private static IAnalyticsSdk? s_analytics;
    private static ISecondaryAnalyticsSdk? s_secondaryAnalytics;
    private static ICloudServicesCore? s_cloud;

    public static IAdvertisingSdk Advertising
    {
        get => s_advertising ??= new SimulatedAdvertisingSdk();
        set => s_advertising = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static IMediationSdk Mediation
    {
        get => s_mediation ??= new SimulatedMediationSdk();
        set => s_mediation = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static IAnalyticsSdk Analytics
    {
        get => s_analytics ??= new SimulatedAnalyticsSdk();
        set => s_analytics = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static ISecondaryAnalyticsSdk SecondaryAnalytics
    {
        get => s_secondaryAnalytics ??= new SimulatedSecondaryAnalyticsSdk();
        set => s_secondaryAnalytics = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static ICloudServicesCore CloudServices
    {
        get => s_cloud ??= new SimulatedCloudServicesCore();
        set => s_cloud = value ?? throw new ArgumentNullException(nameof(value));
    }

    internal static void Reset()
    {
        s_advertising = null;
        s_mediation = null;
        s_analytics = null;
        s_secondaryAnalytics = null;
        s_cloud = null;
        AdSimulator.Reset();
    }
}
