using System.Runtime.InteropServices;

namespace Ledgecat.ConfigServer;

/// <summary>Completes once the process is asked to stop: Ctrl+C (SIGINT) from a console, or
/// SIGTERM from a script or a service manager. Either one stops the server gracefully
/// instead of ending the process on the spot.</summary>
internal sealed class StopSignals : IDisposable
{
    readonly TaskCompletionSource<PosixSignal> _stop = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly PosixSignalRegistration[] _registrations;

    public StopSignals()
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle),
        ];
    }

    /// <summary>The first signal that asked the process to stop.</summary>
    public Task<PosixSignal> Requested => _stop.Task;

    void Handle(PosixSignalContext context)
    {
        context.Cancel = true; // the server shuts down in its own time and the process returns its code
        _stop.TrySetResult(context.Signal);
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
