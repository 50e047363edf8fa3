using Ledgecat.Engine;
using Ledgecat.Engine.Net;
using Ledgecat.Engine.Storage;

// The record: parse, copy, store the switches, start the image downloads.
public partial class CPManager_Script
{
    void OnRecordDownloaded(WebRequest request)
    {
        // A cancelled or failed download changes nothing: the last good switches stay.
        if (!request.succeeded || !Exists(this)) return;

        JsonFile = request.text;
        // A record that is not JSON, or holds a wrong type, is refused whole, so no switch
        // is ever stored from a half-understood record.
        if (!JsonUtility.TryFromJson<Games>(JsonFile, out var record, out var error) || record is null)
        {
            Log.Error("Remote configuration rejected: " + error);
            return;
        }
        extractedData = record;

        ScreenShots_URL = FiveSlots(record.Custom_Ad_ScreenShots_URL);
        Icons_URL = FiveSlots(record.Custom_Ad_Icons_URL);
        Downlaod_links = FiveSlots(record.Custom_Ad_Download_link);
        Custom_Icon_Ad_Download_link = FiveSlots(record.Custom_Icon_Ad_Download_link);

        showAds = record.Start_Showing_Ads;
        showCP = record.showCP;
        doubleBanner = record.doubleBanner;
        hideInit = record.hideInterstitials;
        showAppOpen = record.showAppOpen;
        AdsFrequency = record.AdsFrequency;
        canShowBanner = record.canShowBanner;
        zuzedazUrorova = record.zuzedazUrorova;
        adPriority = record.Ad_Priority;

        StoreSwitch(PrefKeys.AdsPriority, adPriority);
        StoreSwitch(PrefKeys.AdsFrequency, AdsFrequency);
        StoreSwitch(PrefKeys.DualBanner, Flag(doubleBanner));
        StoreSwitch(PrefKeys.HideInit, Flag(hideInit));
        StoreSwitch(PrefKeys.StartShowAds, Flag(showAds));
        StoreSwitch(PrefKeys.ShowCP, Flag(showCP));
        StoreSwitch(PrefKeys.ShowAppOpen, Flag(showAppOpen));
        StoreSwitch(PrefKeys.CanShowBanner, Flag(canShowBanner));
        StoreSwitch(PrefKeys.ZuzedazUrorova, Flag(zuzedazUrorova));

        StartFileDownloads();
    }

    static void StoreSwitch(IntPref key, int value)
    {
        key.Set(value);
        SwitchWritten?.Invoke(key.Key, value);
    }

    static int Flag(bool on) => on ? 1 : 0;

    /// <summary>The first five entries of a record list; a shorter list leaves the rest empty,
    /// so the panels can always index five entries.</summary>
    static string[] FiveSlots(string[]? entries)
    {
        var slots = EmptySlots();
        if (entries is null) return slots;
        for (int i = 0; i < FileSlots && i < entries.Length; i++) slots[i] = entries[i] ?? "";
        return slots;
    }
}
