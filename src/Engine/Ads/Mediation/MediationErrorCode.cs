/*
 * Classifies the errors that MediationErrorInfo carries; Unspecified is the enum's default value.
 */
namespace Ledgecat.Engine.Ads;

/// <summary>Kinds of mediation errors.</summary>
public enum MediationErrorCode
{
    Unspecified = 0,
    NoFill = 1,
    NetworkError = 2,
    NetworkTimeout = 3,
    DisplayFailed = 4,
    NotInitialized = 5,
}
