/*
 * Relays the callbacks of one ad format to its subscribers. Each Raise method invokes the matching
 * event synchronously on the calling thread, so the binding must already be on the main thread
 * when it calls. The first argument is the ad unit, which handlers need to tell units apart,
 * because one instance serves the whole format.
 */
namespace Ledgecat.Engine.Ads;

/// <summary>
/// The events of one mediation ad format. The SDK binding raises them (on the main thread) through
/// the Raise methods; game code only subscribes.
/// </summary>
public class MediationAdEvents
{
    public event Action<string, MediationAdInfo>? OnAdLoadedEvent;
    public event Action<string, MediationErrorInfo>? OnAdLoadFailedEvent;
    public event Action<string, MediationAdInfo>? OnAdDisplayedEvent;
    /// <summary>
    /// Carries the ad's info beside the error, unlike a load failure, which has no ad to describe.
    /// </summary>
    public event Action<string, MediationErrorInfo, MediationAdInfo>? OnAdDisplayFailedEvent;
    public event Action<string, MediationAdInfo>? OnAdClickedEvent;
    public event Action<string, MediationAdInfo>? OnAdHiddenEvent;
    public event Action<string, MediationAdInfo>? OnAdRevenuePaidEvent;

    /// <summary>
    /// C# lets only the declaring class invoke an event, hence these methods; without subscribers
    /// they do nothing.
    /// </summary>
    public void RaiseLoaded(string adUnitId, MediationAdInfo info) => OnAdLoadedEvent?.Invoke(adUnitId, info);
    public void RaiseLoadFailed(string adUnitId, MediationErrorInfo error) => OnAdLoadFailedEvent?.Invoke(adUnitId, error);
    public void RaiseDisplayed(string adUnitId, MediationAdInfo info) => OnAdDisplayedEvent?.Invoke(adUnitId, info);
    public void RaiseDisplayFailed(string adUnitId, MediationErrorInfo error, MediationAdInfo info) => OnAdDisplayFailedEvent?.Invoke(adUnitId, error, info);
    public void RaiseClicked(string adUnitId, MediationAdInfo info) => OnAdClickedEvent?.Invoke(adUnitId, info);
    public void RaiseHidden(string adUnitId, MediationAdInfo info) => OnAdHiddenEvent?.Invoke(adUnitId, info);
    public void RaiseRevenuePaid(string adUnitId, MediationAdInfo info) => OnAdRevenuePaidEvent?.Invoke(adUnitId, info);
}
