namespace Ledgecat.Engine.Ads;

/// <summary>A load or display error of the mediation SDK.</summary>
public sealed record MediationErrorInfo(MediationErrorCode Code, string Message)
{
    public override string ToString() => $"{Code}: {Message}";
}
