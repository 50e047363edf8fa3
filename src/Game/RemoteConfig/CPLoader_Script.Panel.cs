using Ledgecat.Engine;
using Ledgecat.Engine.UI;

// Enabling, the icon rotation and the countdown of a full-screen panel.
public partial class CPLoader_Script
{
    /// <summary>Seconds between two icons (real time).</summary>
    public const float RotationSeconds = 1.5f;

    /// <inheritdoc/>
    protected override void Awake() => OnDownloaded.AddListener(DownloadedCallback);

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (ADIndex_ is >= ADIndex.AD1 and <= ADIndex.AD5) i = (int)ADIndex_;
        if (!PromotionOn())
        {
            SwitchOff();
            return;
        }
        if (ADType_ == ADType.Intersitial) LoadAd();
        else if (ADType_ == ADType.Icon && Downloaded(i)) LoadAd();
        if (ADType_ == ADType.Icon) StartCoroutine(Rotate());
    }

    /// <summary>Loads the image if image <see cref="i"/> has been saved in this run.</summary>
    public void DownloadedCallback()
    {
        if (Downloaded(i)) LoadAd();
    }

    System.Collections.IEnumerator Rotate()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(RotationSeconds);
            if (i <= 3) i++;
            if (!PromotionOn())
            {
                SwitchOff();
                yield break;
            }
            if (Downloaded(i)) LoadAd();
            if (i > 3) i = 0;
        }
    }

    System.Collections.IEnumerator Countdown()
    {
        var text = Exists(Timer) && Timer.transform.childCount > 0 ? Timer.transform.GetChild(0).GetComponent<Text>() : null;
        for (int n = 5; n >= 1; n--)
        {
            if (text is not null) text.text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return new WaitForSecondsRealtime(1f);
        }
        if (text is not null) text.text = "0";
        yield return new WaitForSecondsRealtime(0.5f);
        if (Exists(Timer)) Timer.SetActive(false);
    }

    static bool PromotionOn() =>
        Application.internetReachability != NetworkReachability.NotReachable
        && PrefKeys.ShowCP.Get() == 1 && PrefKeys.StartShowAds.Get() == 1;

    void SwitchOff()
    {
        Log.Info("No Internet Available");
        gameObject.SetActive(false);
    }

    // Icons count only when saved in this run (entry i of the manager's record).
    bool Downloaded(int slot) =>
        CPManager_Script.instance is { } manager && Exists(manager)
        && slot >= 0 && slot < manager.downloadRecord.Length && manager.downloadRecord[slot];
}
