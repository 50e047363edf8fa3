namespace Ledgecat.Engine.Ads;

/// <summary>The advertising SDK's report at the end of its initialisation.</summary>
public sealed record AdInitializationStatus(bool IsReady, string Description)
{
    public override string ToString() => Description;
}
