/*
 * Turns a LoadFailureKind into the error object of either simulated SDK, taking the text from
 * Message in both cases so that one failure reads the same in both.
 */
namespace Ledgecat.Engine.Ads.Simulation;

/// <summary>The texts and codes the simulated SDKs report for a failed load.</summary>
internal static class SimulatedErrors
{
    /// <summary>
    /// The default arm covers NetworkError and any kind not named, so a new enum member reports a
    /// network error until it gets its own arm.
    /// </summary>
    public static string Message(LoadFailureKind kind) => kind switch
    {
        LoadFailureKind.NoFill => "No fill.",
        LoadFailureKind.Timeout => "Request timed out.",
        _ => "Network error.",
    };

    public static LoadAdError LoadError(LoadFailureKind kind) => new(kind switch
    {
        LoadFailureKind.NoFill => LoadAdError.NoFillCode,
        LoadFailureKind.Timeout => LoadAdError.TimeoutCode,
        _ => LoadAdError.NetworkErrorCode,
    }, Message(kind));

    public static MediationErrorInfo MediationError(LoadFailureKind kind) => new(kind switch
    {
        LoadFailureKind.NoFill => MediationErrorCode.NoFill,
        LoadFailureKind.Timeout => MediationErrorCode.NetworkTimeout,
        _ => MediationErrorCode.NetworkError,
    }, Message(kind));
}
