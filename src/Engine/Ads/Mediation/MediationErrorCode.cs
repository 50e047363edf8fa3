namespace Ledgecat.Engine.Ads;

/// <summary>Kinds of mediation errors.</summary>
public enum MediationErrorCode
{
    Unspecified = -1,
    NoFill = 204,
    NetworkError = -1000,
    NetworkTimeout = -1001,
    DisplayFailed = -4205,
    NotInitialized = -5601,
}
