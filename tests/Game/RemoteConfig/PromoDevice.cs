using Ledgecat.Engine;
using Ledgecat.Engine.Platform;
using Ledgecat.Engine.Storage;
using Ledgecat.Engine.UI;

namespace Ledgecat.Game.Tests.RemoteConfig;

/// <summary>A phone whose cache holds the five icons and five screenshots (icon n is 10 + n pixels
/// wide, screenshot n 20 + n, so a test sees which one a panel shows), cross-promotion switched on,
/// and a configuration manager whose record is already in.</summary>
public sealed class PromoDevice : IDisposable
{
    readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("ledgecat-promo-");

    public PromoDevice(string sceneName = "playground")
    {
        FreshEngine.Start();
        Application.persistentDataPath = DataFolder;
        PrefStore.FilePath = Path.Combine(_root.FullName, "prefs.json");
        Directory.CreateDirectory(DataFolder);
        for (int n = 0; n < 5; n++)
        {
            WriteImage("Icon" + n + ".png", 10 + n);
            WriteImage("SS" + n + ".png", 20 + n);
        }
        PrefKeys.ShowCP.Set(1);
        PrefKeys.StartShowAds.Set(1);
        SceneManager.SetActiveScene(SceneManager.CreateScene(sceneName));

        Manager = new GameObject("Remote Configuration").AddComponent<CPManager_Script>();
        Manager.DataBaseURL = "http://127.0.0.1:9/config.json"; // nothing listens: the record stays as set below
        GameLoop.Step(GameLoop.StepLength);
        Array.Fill(Manager.downloadRecord, true);
        Manager.Downlaod_links = ["com.ledgecat.rooftoprun", "com.ledgecat.harbourclimb", "com.ledgecat.templeledges", "com.ledgecat.snowpeaks", "com.ledgecat.neonalley"];
        Manager.Custom_Icon_Ad_Download_link = ["com.ledgecat.icon0", "com.ledgecat.icon1", "com.ledgecat.icon2", "com.ledgecat.icon3", "com.ledgecat.icon4"];
    }

    public CPManager_Script Manager { get; }
    public string DataFolder => Path.Combine(_root.FullName, "data");

    public void WriteImage(string name, int width) =>
        File.WriteAllBytes(Path.Combine(DataFolder, name), PngEncoder.EncodeRgba32(new byte[width * 8 * 4], width, 8));

    /// <summary>An icon or full-screen panel with an image, enabled at once.</summary>
    public static CPLoader_Script Panel(ADType type, ADIndex first, GameObject? timer = null)
    {
        var go = new GameObject("Panel") { };
        go.SetActive(false);
        go.AddComponent<Image>();
        var panel = go.AddComponent<CPLoader_Script>();
        panel.ADType_ = type;
        panel.ADIndex_ = first;
        panel.Timer = timer;
        go.SetActive(true);
        return panel;
    }

    /// <summary>Width of the image on the panel (which cached image it is), or -1 for none / hidden.</summary>
    public static int Showing(CPLoader_Script panel)
    {
        var image = panel.GetComponent<Image>()!;
        return image.enabled && image.sprite is { } s ? s.texture.width : -1;
    }

    public static void RunSeconds(float seconds)
    {
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++) GameLoop.Step(GameLoop.StepLength);
    }

    public void Dispose()
    {
        Runtime.Reset();
        PrefStore.UseTemporaryFile();
        try { _root.Delete(true); }
        catch (IOException) { }
    }
}
