using Ledgecat.Engine;
using Ledgecat.Engine.Net;

/// <summary>
/// The configuration manager of the first scene. At start it downloads the remote record from
/// <see cref="DataBaseURL"/>, stores its advertising switches in PrefStore (where every other
/// part of the game reads them), and caches the five promotion icons and five screenshots in
/// the persistent data folder. A run without a successful download keeps the switches of the
/// last successful one.
/// </summary>
public partial class CPManager_Script : MonoBehaviour
{
    /// <summary>The one configuration manager; set when the component is created.</summary>
    public static CPManager_Script? instance;

    /// <summary>Address of the JSON record (http or https); set per scene.</summary>
    public string DataBaseURL = "";

    /// <summary>The downloaded record text.</summary>
    public string JsonFile = "";

    /// <summary>The parsed record.</summary>
    public Games? extractedData;

    /// <summary>Store links of the full-screen panels (from "Custom_Ad_Download_link").</summary>
    public string[] Downlaod_links = [];

    /// <summary>Store links of the icon panels.</summary>
    public string[] Custom_Icon_Ad_Download_link = [];

    /// <summary>Screenshot addresses.</summary>
    public string[] ScreenShots_URL = [];

    /// <summary>Icon addresses.</summary>
    public string[] Icons_URL = [];

    /// <summary>Templates of the full-screen cross-promotion panels; set per scene.</summary>
    public GameObject[] IntersitialAdPanel = [];

    /// <summary>Time scale saved while a full-screen panel is open.</summary>
    public float currentTimeScale;

    /// <summary>Next full-screen panel in turn.</summary>
    public int adshown;

    /// <summary>File downloads of this run that have finished, whatever their outcome.</summary>
    public int filesDownloaded;

    /// <summary>Copy of "Start_Showing_Ads".</summary>
    public bool showAds = true;

    /// <summary>Copy of "showCP".</summary>
    public bool showCP;

    /// <summary>Copy of "doubleBanner".</summary>
    public bool doubleBanner = true;

    /// <summary>Copy of "hideInterstitials".</summary>
    public bool hideInit;

    /// <summary>Entry i (0 to 4) is set when icon i has been saved in this run, entry 5 + i when
    /// screenshot i has.</summary>
    public bool[] downloadRecord = new bool[FileSlots * 2];

    /// <summary>Copy of "showAppOpen".</summary>
    public bool showAppOpen = true;

    /// <summary>Copy of "AdsFrequency", seconds.</summary>
    public int AdsFrequency;

    /// <summary>Copy of "canShowBanner".</summary>
    public bool canShowBanner = true;

    /// <summary>Copy of "zuzedazUrorova".</summary>
    public bool zuzedazUrorova = true;

    /// <summary>Copy of "Ad_Priority".</summary>
    public int adPriority;

    /// <summary>Images of each kind the record lists and the panels use.</summary>
    public const int FileSlots = 5;

    /// <summary>Largest record accepted: 1 MiB.</summary>
    public const long MaxRecordBytes = 1L << 20;

    /// <summary>Largest image accepted: 8 MiB.</summary>
    public const long MaxImageBytes = 8L << 20;

    /// <summary>Timeout of the record download (a setting for tests; 10 s).</summary>
    internal static TimeSpan RecordTimeout { get; set; } = WebRequests.DefaultTextTimeout;

    /// <summary>Timeout of each image download (a setting for tests; 20 s).</summary>
    internal static TimeSpan FileTimeout { get; set; } = WebRequests.DefaultFileTimeout;

    /// <summary>Raised after each switch is written to PrefStore, with its key and value, so the
    /// write order can be watched.</summary>
    internal static event Action<string, int>? SwitchWritten;

    static CPManager_Script() => Runtime.Resetting += () =>
    {
        instance = null;
        RecordTimeout = WebRequests.DefaultTextTimeout;
        FileTimeout = WebRequests.DefaultFileTimeout;
        SwitchWritten = null;
    };

    /// <inheritdoc/>
    protected override void Awake()
    {
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        Downlaod_links = EmptySlots();
        Custom_Icon_Ad_Download_link = EmptySlots();
        ScreenShots_URL = EmptySlots();
        Icons_URL = EmptySlots();

        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            Log.Info("No Internet Available");
            return;
        }

        DataBaseURL = RemoteConfigAddress.Choose(DataBaseURL);
        Log.Info("Downloading_JsonFile");
        WebRequests.DownloadText(DataBaseURL, OnRecordDownloaded,
            new WebRequestOptions { Timeout = RecordTimeout, MaxBytes = MaxRecordBytes });
    }

    static string[] EmptySlots()
    {
        var slots = new string[FileSlots];
        Array.Fill(slots, "");
        return slots;
    }
}
