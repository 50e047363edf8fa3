using System.Diagnostics;

namespace Ledgecat.Engine.Platform;

/// <summary>
/// Opens addresses with the desktop's opener (xdg-open on Linux, open on macOS, the shell's
/// URL handler on Windows), the address passed as a single argument with no shell in between.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    /// <inheritdoc />
    public void Open(Uri url)
    {
        ArgumentNullException.ThrowIfNull(url);
        var text = url.AbsoluteUri;
        ProcessStartInfo info;
        if (OperatingSystem.IsWindows())
            info = new ProcessStartInfo("rundll32.exe") { ArgumentList = { "url.dll,FileProtocolHandler", text } };
        else if (OperatingSystem.IsMacOS())
            info = new ProcessStartInfo("open") { ArgumentList = { text } };
        else
            info = new ProcessStartInfo("xdg-open") { ArgumentList = { text } };
        info.UseShellExecute = false; // the opener runs directly; its output goes to ours
        try
        {
            using var process = Process.Start(info);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error($"OpenURL: could not start {info.FileName} for {text} ({e.Message})");
        }
    }
}
