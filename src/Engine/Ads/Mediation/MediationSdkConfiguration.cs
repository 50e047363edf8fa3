namespace Ledgecat.Engine.Ads;

/// <summary>What the mediation SDK reports when it has initialised.</summary>
public sealed record MediationSdkConfiguration(bool IsSuccessfullyInitialized, string CountryCode);
