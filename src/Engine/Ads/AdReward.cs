namespace Ledgecat.Engine.Ads;

/// <summary>The reward a rewarded ad reports when it was watched to the end.</summary>
public readonly record struct AdReward(string Type, double Amount);
