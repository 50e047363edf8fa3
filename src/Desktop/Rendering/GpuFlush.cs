using System.Runtime.InteropServices;

namespace Ledgecat.Desktop.Rendering;

/// <summary>
/// Hands what has been drawn so far to the GL driver to start on. A software rasteriser only begins shading
/// at a flush: flushing a few times through the frame lets its threads shade the first part of the world
/// while this thread still submits the rest, instead of all of it waiting for the swap.
/// </summary>
internal static unsafe class GpuFlush
{
    static readonly delegate* unmanaged<void> s_flush = Resolve();

    /// <summary>True when the platform's GL library offers the call (otherwise <see cref="Kick"/> does nothing).</summary>
    public static bool Available => s_flush != null;

    /// <summary>Flushes the window library's batch and the GL queue.</summary>
    public static void Kick()
    {
        if (s_flush == null) return;
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        s_flush();
    }

    static delegate* unmanaged<void> Resolve()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (string name in names)
        {
            if (NativeLibrary.TryLoad(name, out IntPtr lib) && NativeLibrary.TryGetExport(lib, "glFlush", out IntPtr f))
                return (delegate* unmanaged<void>)f;
        }
        return null;
    }
}
