using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Platform;
using Ledgecat.Engine.UI;

// The cached image on the panel, the store link and closing.
public partial class CPLoader_Script
{
    /// <summary>True once an image from the cache is on the panel.</summary>
    public bool imageLoaded { get; private set; }

    /// <summary>Puts image <see cref="i"/> of the panel's kind on the panel. A missing or damaged
    /// file keeps the image shown before; with none shown yet the slot is hidden rather than
    /// left as a blank template. A full-screen panel then counts down to its close control.</summary>
    public void LoadAd()
    {
        var image = GetComponent<Image>();
        if (TryReadImage(out var sprite))
        {
            if (image is not null)
            {
                image.sprite = sprite;
                image.preserveAspect = true;
                image.enabled = true;
            }
            imageLoaded = true;
        }
        else if (!imageLoaded && image is not null)
        {
            image.enabled = false;
        }
        // Without its countdown a full-screen panel would keep the game paused for good.
        if (ADType_ == ADType.Intersitial) StartCoroutine(Countdown());
    }

    /// <summary>The cache file of image <see cref="i"/> of this panel's kind.</summary>
    public string ImagePath() =>
        Path.Combine(Application.persistentDataPath, (ADType_ == ADType.Intersitial ? "SS" : "Icon") + i + ".png");

    bool TryReadImage(out Sprite sprite)
    {
        sprite = null!;
        var path = ImagePath();
        if (!PlatformFiles.Exists(path)) return false;
        if (!PlatformFiles.TryReadAllBytes(path, out var bytes, CPManager_Script.MaxImageBytes)) return false;
        var texture = new Texture2D(2, 2) { name = Path.GetFileName(path) };
        if (!ImageDecoder.LoadImage(texture, bytes))
        {
            Log.Error($"Promotion image {path} is not a readable PNG; its slot stays hidden");
            return false;
        }
        sprite = Sprite.Create(texture, new Rect(0f, 0f, texture.width, texture.height), Vector2.Zero, 1f);
        return true;
    }

    /// <summary>Opens the store page of the promoted application.</summary>
    public void _DownloadGame()
    {
        var manager = CPManager_Script.instance;
        if (!Exists(manager)) return;
        var links = ADType_ == ADType.Intersitial ? manager.Downlaod_links : manager.Custom_Icon_Ad_Download_link;
        if (i < 0 || i >= links.Length) return;
        StoreLink.Open(links[i]);
    }

    /// <summary>Restores the time scale and removes the panel.</summary>
    public void _CloseAd()
    {
        RestoreTimeScale();
        Destroy(transform.root.gameObject);
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (ADType_ == ADType.Intersitial) RestoreTimeScale();
    }

    // The menu had its own time scale before the panel; everywhere else the game runs at 1.
    static void RestoreTimeScale()
    {
        var manager = CPManager_Script.instance;
        Time.timeScale = SceneManager.GetActiveScene().name == "Menu" && Exists(manager) ? manager.currentTimeScale : 1f;
    }
}
