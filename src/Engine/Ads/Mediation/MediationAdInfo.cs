namespace Ledgecat.Engine.Ads;

/// <summary>What the mediation SDK tells about a loaded or shown ad; <paramref name="Revenue"/> in the currency's units.</summary>
public sealed record MediationAdInfo(string AdUnitIdentifier, string AdFormat, string NetworkName, double Revenue)
{
    public override string ToString() => $"{AdFormat} {AdUnitIdentifier} from {NetworkName}";
}
