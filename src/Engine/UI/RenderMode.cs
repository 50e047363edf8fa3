namespace Ledgecat.Engine.UI;

/// <summary>How a canvas is placed on the screen.</summary>
public enum RenderMode
{
    /// <summary>Drawn over everything in screen pixels.</summary>
    ScreenSpaceOverlay = 0,
    /// <summary>Drawn in screen space as seen through <see cref="Canvas.worldCamera"/>.</summary>
    ScreenSpaceCamera = 1,
}
