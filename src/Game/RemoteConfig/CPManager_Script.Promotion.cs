using Ledgecat.Engine;

// The full-screen cross-promotion requests, bound to scene controls.
public partial class CPManager_Script
{
    /// <summary>Shows full-screen panel template <paramref name="i"/> and pauses the game.</summary>
    public void ShowIntersitial_CP(int i)
    {
        if (!FullScreenAllowed() || !TryTemplate(i, out var template)) return;
        if (!TryShow(template)) return;
        Time.timeScale = 0f;
    }

    /// <summary>Shows the next full-screen panel in turn, when its screenshot was saved in this run.</summary>
    public void ShowIntersitial_CP()
    {
        if (!FullScreenAllowed()) return;
        if (adshown < 0 || adshown >= FileSlots || !downloadRecord[FileSlots + adshown]) return;
        if (!TryTemplate(adshown, out var template)) return;
        if (!TryShow(template)) return;
        adshown++;
        if (adshown >= Downlaod_links.Length) adshown = 0;
        Log.Info("AdShow-->" + adshown);
        Time.timeScale = 0f;
    }

    // Saves the time scale and makes the panel. A panel that switched itself off at once (ads
    // off in the record) is removed again, so the game is never paused behind nothing.
    bool TryShow(GameObject template)
    {
        currentTimeScale = Time.timeScale;
        var panel = Instantiate(template);
        if (Array.TrueForAll(panel.GetComponentsInChildren<CPLoader_Script>(true), p => p.isActiveAndEnabled)) return true;
        DestroyImmediate(panel);
        Time.timeScale = currentTimeScale;
        return false;
    }

    static bool FullScreenAllowed() =>
        PrefKeys.HideInit.Get() == 0
        && Application.internetReachability != NetworkReachability.NotReachable
        && PrefKeys.ShowCP.Get() == 1;

    // A scene with fewer templates than links is a content fault: logged, and the game stays unpaused.
    bool TryTemplate(int i, out GameObject template)
    {
        template = null!;
        if (i >= 0 && i < IntersitialAdPanel.Length && Exists(IntersitialAdPanel[i]))
        {
            template = IntersitialAdPanel[i];
            return true;
        }
        Log.Error($"ShowIntersitial_CP: no full-screen panel template {i} ({IntersitialAdPanel.Length} set)");
        return false;
    }
}
