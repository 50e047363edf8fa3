using System.Collections;
using Ledgecat.Engine;
using Ledgecat.Engine.Storage;

// The timed interstitial: the notice F − 3 s into the level, the first interstitial 3 s later,
// then the notice again every F seconds of unpaused play (scaled time, so pause holds it).
public partial class LevelController
{
    /// <summary>Seconds the notice shows before the timed interstitial.</summary>
    public const int NoticeSeconds = 3;

    /// <summary>"AdsFrequency" as this level reads it: 60 s when nothing is stored.</summary>
    public static readonly IntPref AdsFrequency = PrefKeys.AdsFrequency with { Default = 60 };

    bool _finished;

    /// <summary>
    /// The level is finished (its level-complete panel is up): the notice goes and the timed
    /// interstitial stops, so neither lands on the panel; leaving still asks for its interstitial.
    /// </summary>
    public void EndTimedAds()
    {
        _finished = true;
        SetActive(Ad_loading, false);
    }

    // One routine loops for the level's life and keeps its waits between cycles, so the timed
    // interstitial costs no garbage once running (the frequency is read again each cycle).
    static readonly WaitForSeconds s_notice = new(NoticeSeconds);
    WaitForSeconds? _untilNotice;

    IEnumerator Timer_AD()
    {
        while (true)
        {
            PlatformSdks.Analytics.NewDesignEvent("TimerAd");
            int frequency = AdsFrequency.Get();
            if (_untilNotice is null || _untilNotice.Seconds != frequency - NoticeSeconds) _untilNotice = new WaitForSeconds(frequency - NoticeSeconds);
            yield return _untilNotice;
            if (_finished) yield break;
            SetActive(Ad_loading, true);
            yield return s_notice;
            if (_finished) yield break; // the finish has hidden the notice
            if (!isFirstAd)
            {
                isFirstAd = true;
                frequency = AdsFrequency.Get();
                Log.Info("Showing Intersititial Ad in " + frequency.ToString(System.Globalization.CultureInfo.InvariantCulture));
                Log.Info("isFirstAd :True");
                MenuAds.Controller?.DisplayInterstitialAd();
            }
            else
            {
                SetActive(Ad_loading, false);
            }
        }
    }
}
