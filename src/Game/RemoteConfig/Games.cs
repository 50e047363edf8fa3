/// <summary>The remote configuration record. Field names are the JSON keys, matched exactly;
/// an absent key leaves its field at false, 0 or empty.</summary>
[Serializable]
public class Games
{
    /// <summary>Master switch of all advertising.</summary>
    public bool Start_Showing_Ads;

    /// <summary>Identifier of the record; read, not used.</summary>
    public string Indetifier_ID = "";

    /// <summary>Which SDK is tried first for interstitials: 0 the advertising SDK, 1 the mediation SDK.</summary>
    public int Ad_Priority;

    /// <summary>Addresses of the five screenshots of the full-screen promotion panels.</summary>
    public string[] Custom_Ad_ScreenShots_URL = [];

    /// <summary>Addresses of the five icons of the small promotion panels.</summary>
    public string[] Custom_Ad_Icons_URL = [];

    /// <summary>Store identifiers opened from the full-screen panels, one per screenshot.</summary>
    public string[] Custom_Ad_Download_link = [];

    /// <summary>Store identifiers opened from the icon panels, one per icon.</summary>
    public string[] Custom_Icon_Ad_Download_link = [];

    /// <summary>Cross-promotion panels on.</summary>
    public bool showCP;

    /// <summary>Two banners instead of one.</summary>
    public bool doubleBanner;

    /// <summary>Interstitials and full-screen cross-promotion off.</summary>
    public bool hideInterstitials;

    /// <summary>App-open advertisements on.</summary>
    public bool showAppOpen;

    /// <summary>Period of the timed interstitial in a level, seconds.</summary>
    public int AdsFrequency;

    /// <summary>Banners on.</summary>
    public bool canShowBanner;

    /// <summary>Extra interstitials at menu and pause moments, and the medium rectangle.</summary>
    public bool zuzedazUrorova;
}
