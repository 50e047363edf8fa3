namespace Ledgecat.Engine.Ads;

/// <summary>What the ad network answered to a load: its response identifier and the network that filled it.</summary>
public sealed class ResponseInfo(string responseId, string adapterName)
{
    public string GetResponseId() => responseId;

    public string GetMediationAdapterClassName() => adapterName;

    public override string ToString() => $"{{ ResponseId: {responseId}, Adapter: {adapterName} }}";
}
