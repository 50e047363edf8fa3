namespace Ledgecat.Desktop.Tests;

/// <summary>A window test that sends real keyboard and mouse events: also skipped when xdotool is not installed.</summary>
public sealed class WindowInputFactAttribute : FactAttribute
{
    public WindowInputFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "window tests run under Xvfb on Linux only";
        else if (!HostProcess.XvfbAvailable) Skip = "xvfb-run is not installed, so the window tests are skipped (install it: apt-get install xvfb xauth)";
        else if (!HostProcess.XdotoolAvailable) Skip = "xdotool is not installed, so real input is not sent to the window (install it: apt-get install xdotool)";
    }
}
