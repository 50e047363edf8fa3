/*
 * Passes no watched callback to ShowAd, so watching to the end raises only the close event.
 */
namespace Ledgecat.Engine.Ads.Simulation;

public sealed class SimulatedInterstitialAd : SimulatedFullScreenAd, IInterstitialAd
{
    internal SimulatedInterstitialAd(AdSimulator sim, string adUnitId) : base(sim, adUnitId, FullScreenFormat.Interstitial) { }

    public void Show() => ShowAd(null);
}
