namespace Ledgecat.Engine.Ads;

/// <summary>Why a load ended without an ad (no fill, a network error, …).</summary>
public sealed class LoadAdError(int code, string message, ResponseInfo? response = null) : AdError(code, message)
{
    /// <summary>Code of a load that the network answered without an ad.</summary>
    public const int NoFillCode = 1;

    /// <summary>Code of a load that failed for a network error.</summary>
    public const int NetworkErrorCode = 2;

    /// <summary>Code of a load that timed out.</summary>
    public const int TimeoutCode = 3;

    public ResponseInfo? GetResponseInfo() => response;
}
