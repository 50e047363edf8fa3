/*
 * Passes no watched callback to ShowAd, so the presenter treats it as unrewarded.
 */
namespace Ledgecat.Engine.Ads.Simulation;

public sealed class SimulatedAppOpenAd : SimulatedFullScreenAd, IAppOpenAd
{
    internal SimulatedAppOpenAd(AdSimulator sim, string adUnitId) : base(sim, adUnitId, FullScreenFormat.AppOpen) { }

    public void Show() => ShowAd(null);
}
