namespace Ledgecat.Engine.Ads;

/// <summary>The reward a rewarded mediation ad reports (the game pays its own).</summary>
public readonly record struct MediationReward(string Label, int Amount);
