namespace Ledgecat.Desktop.Hosting;

/// <summary>Tells whether a window can be opened before the window library is touched (it aborts the process otherwise).</summary>
public static class DisplayCheck
{
    /// <summary>Null when a display is reachable; otherwise a message saying what is missing.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        string? display = environment("DISPLAY");
        // The bundled window library speaks X11 only (XWayland sets DISPLAY too).
        if (!string.IsNullOrWhiteSpace(display)) return null;
        return "Ledgecat needs a graphical display, but DISPLAY is not set. " +
               "Run it from a desktop session, or under a virtual screen: " +
               "xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project src/Desktop";
    }
}
