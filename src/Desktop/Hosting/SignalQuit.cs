using System.Runtime.InteropServices;
using Ledgecat.Engine;

namespace Ledgecat.Desktop.Hosting;

/// <summary>
/// Ctrl+C (SIGINT) and SIGTERM end the run as quitting does: the frame in progress finishes, the game saves and
/// the trace is flushed. Without this the in-process configuration server's host takes both signals for itself
/// and the game never stops. A second signal ends the process at once, for a run that no longer steps.
/// </summary>
internal sealed class SignalQuit : IDisposable
{
    readonly List<PosixSignalRegistration> _registrations = [];
    int _received;

    public SignalQuit()
    {
        foreach (PosixSignal signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            try { _registrations.Add(PosixSignalRegistration.Create(signal, Handle)); }
            catch (PlatformNotSupportedException) { } // that platform keeps its default
        }
    }

    void Handle(PosixSignalContext context)
    {
        context.Cancel = true;
        PosixSignal signal = context.Signal;
        if (Interlocked.Increment(ref _received) > 1) Environment.Exit(1);
        // The engine is single-threaded: the quit is asked for on the main thread, at the next frame's start.
        MainThread.Post(() =>
        {
            Log.Info($"Stopping on {signal}");
            Application.Quit();
        });
    }

    public void Dispose()
    {
        foreach (PosixSignalRegistration r in _registrations) r.Dispose();
    }
}
