namespace Ledgecat.Engine;

// The frame-rate cap the game asks the host for.
public static partial class Application
{
    /// <summary>Frames per second the host draws at most; 0 uncapped; −1 (the default) the host's own cap.</summary>
    public static int targetFrameRate { get; set; } = -1;
}
