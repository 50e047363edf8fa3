namespace Ledgecat.Engine.Platform;

/// <summary>How long a toast stays on screen.</summary>
public enum ToastLength
{
    /// <summary>2 seconds.</summary>
    Short = 0,

    /// <summary>3.5 seconds.</summary>
    Long = 1,
}
