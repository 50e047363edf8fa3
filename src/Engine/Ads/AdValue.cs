namespace Ledgecat.Engine.Ads;

/// <summary>What an ad earned: <paramref name="Value"/> in micros of <paramref name="CurrencyCode"/>.</summary>
public readonly record struct AdValue(long Value, string CurrencyCode);
