using Ledgecat.Engine;
using Ledgecat.Engine.Net;
using Ledgecat.Engine.Platform;

// The cached promotion images: five icons and five screenshots, all started at once.
public partial class CPManager_Script
{
    void StartFileDownloads()
    {
        for (int i = 0; i < FileSlots; i++)
        {
            int slot = i;
            StartFileDownload(Icons_URL[i], "Icon" + i + ".png", () => OnIconSaved(slot));
        }
        for (int i = 0; i < FileSlots; i++)
        {
            int slot = i;
            StartFileDownload(ScreenShots_URL[i], "SS" + i + ".png", () => downloadRecord[FileSlots + slot] = true);
        }
        Log.Info("Download Complete");
    }

    /// <summary>Starts one image download into the persistent data folder. An entry that is
    /// empty or not an http/https address is skipped like a failed download.</summary>
    void StartFileDownload(string entry, string fileName, Action saved)
    {
        if (!TryResolveAddress(DataBaseURL, entry, out var url)) return;
        var path = Path.Combine(Application.persistentDataPath, fileName);
        var options = new WebRequestOptions
        {
            Timeout = FileTimeout,
            MaxBytes = MaxImageBytes,
            // Only a whole PNG replaces the cached file; anything else would leave a panel blank.
            AcceptFile = static temporary => ImageDecoder.IsValidPngFile(temporary, MaxImageBytes),
        };
        WebRequests.DownloadFile(url, path, request =>
        {
            if (!Exists(this)) return;
            filesDownloaded++;
            if (request.succeeded) saved();
        }, options);
    }

    void OnIconSaved(int slot)
    {
        downloadRecord[slot] = true;
        foreach (var panel in FindObjectsOfType<CPLoader_Script>())
        {
            if (panel.ADType_ == ADType.Icon) panel.OnDownloaded.Invoke();
        }
    }

    /// <summary>An image address of the record as an absolute http/https address. Relative
    /// addresses are taken relative to the record's own address, so one record folder works
    /// wherever it is served from.</summary>
    internal static bool TryResolveAddress(string recordUrl, string entry, out string url)
    {
        url = "";
        if (string.IsNullOrWhiteSpace(entry)) return false;
        Uri? resolved;
        if (WebRequests.IsFetchable(recordUrl, out var baseUri))
        {
            if (!Uri.TryCreate(baseUri, entry.Trim(), out resolved)) return false;
        }
        else if (!Uri.TryCreate(entry.Trim(), UriKind.Absolute, out resolved))
        {
            return false;
        }
        if (!WebRequests.IsFetchable(resolved.AbsoluteUri, out _)) return false;
        url = resolved.AbsoluteUri;
        return true;
    }
}
