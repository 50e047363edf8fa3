namespace Ledgecat.Desktop.Tests.Hosting;

/// <summary>
/// A copy of the host with the window library's native files left out: a headless run that reached the window
/// library would fail to load it, so a clean run proves it never did.
/// </summary>
public sealed class HostWithoutWindowLibrary : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "ledgecat-headless-host-" + Guid.NewGuid().ToString("N"));

    public HostWithoutWindowLibrary()
    {
        string source = AppContext.BaseDirectory;
        foreach (string file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            if (IsNativeWindowLibrary(file)) continue;
            string target = Path.Combine(_folder, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>The copy's host assembly.</summary>
    public string HostDll => Path.Combine(_folder, "Ledgecat.Desktop.dll");

    /// <summary>True when no native window library is left in the copy.</summary>
    public bool WindowLibraryGone => !Directory.EnumerateFiles(_folder, "*", SearchOption.AllDirectories).Any(IsNativeWindowLibrary);

    // runtimes/<platform>/native/libraylib.so and its kin; the managed binding (Raylib-cs.dll) stays.
    static bool IsNativeWindowLibrary(string file) =>
        Path.GetFileName(Path.GetDirectoryName(file)) == "native" &&
        Path.GetFileName(file).Contains("raylib", StringComparison.OrdinalIgnoreCase);

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { } // a temporary folder left behind is harmless
    }
}
