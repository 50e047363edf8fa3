namespace Ledgecat.Engine.Ads.Simulation;

/// <summary>Kinds of simulated full-screen ads (what the ad card says it is).</summary>
public enum FullScreenFormat
{
    Interstitial,
    RewardedInterstitial,
    AppOpen,
    MediationInterstitial,
    MediationRewarded,
    MediationAppOpen,
}
