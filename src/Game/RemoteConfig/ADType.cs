/// <summary>Kind of cross-promotion panel.</summary>
public enum ADType
{
    /// <summary>A small panel in a menu that rotates through the icons.</summary>
    Icon = 0,

    /// <summary>A full-screen panel showing a screenshot.</summary>
    Intersitial = 1,

    /// <summary>A video panel (shows nothing further).</summary>
    Video = 2,
}
