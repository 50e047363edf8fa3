namespace Ledgecat.Engine.Ads;

/// <summary>The ad units an SDK publishes for testing: always filled with test ads, never paid.</summary>
public sealed record AdTestUnits(string Interstitial, string RewardedInterstitial, string Banner, string AppOpen);
