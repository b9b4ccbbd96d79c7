using System.Runtime.InteropServices;
using IdleBrevolta.Desktop.Services;

namespace IdleBrevolta.Desktop.Host;

/// <summary>
/// Turns SIGTERM, SIGINT and SIGHUP into a request to quit, so that the main loop ends and the game saves
/// instead of the process dying on the spot.
/// </summary>
internal sealed class TerminationRequest : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private readonly DesktopLog log;
    private volatile bool requested;

    public TerminationRequest(DesktopLog log)
    {
        this.log = log;
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal),
        ];
    }

    public bool Requested => requested;

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        if (requested) return;
        requested = true;
        log.Write($"[Desktop] {context.Signal} received: quitting");
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
