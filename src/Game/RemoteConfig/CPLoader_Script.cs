using Ledgecat.Engine;

/// <summary>A cross-promotion panel. This file holds the panel's settings and the event the
/// configuration manager raises when an icon has been saved; the panel's behaviour (image
/// loading, rotation, countdown, store link) lives in the other parts of this class.</summary>
public partial class CPLoader_Script : MonoBehaviour
{
    /// <summary>Kind of panel; set per panel.</summary>
    public ADType ADType_;

    /// <summary>First image shown; set per panel.</summary>
    public ADIndex ADIndex_;

    /// <summary>Countdown badge of a full-screen panel; its first child carries the countdown text.</summary>
    public GameObject? Timer;

    /// <summary>Raised by the configuration manager when an icon has been saved in this run.</summary>
    public GameEvent OnDownloaded = new();

    /// <summary>Number (0 to 4) of the image on display.</summary>
    public int i;
}
