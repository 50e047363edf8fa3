namespace Ledgecat.Desktop.Tests;

/// <summary>A test that needs a real window: skipped, saying why, when xvfb-run is not installed.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "window tests run under Xvfb on Linux only";
        else if (!HostProcess.XvfbAvailable) Skip = "xvfb-run is not installed, so the window tests are skipped (install it: apt-get install xvfb xauth)";
    }
}
