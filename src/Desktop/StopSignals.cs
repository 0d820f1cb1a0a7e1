using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>Turns SIGTERM, SIGINT and SIGHUP into a request to stop, so the main loop ends the run cleanly (the last
/// trace snapshot and the screenshot written) instead of the process dying mid-frame.</summary>
public sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool received;

    public StopSignals()
    {
        registrations = [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }.Select(signal => PosixSignalRegistration.Create(signal, Stop))];
    }

    public bool Received => received;

    private void Stop(PosixSignalContext context)
    {
        context.Cancel = true;
        received = true;
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
