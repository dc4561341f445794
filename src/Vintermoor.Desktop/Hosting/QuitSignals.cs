using System.Runtime.InteropServices;

namespace Vintermoor.Desktop.Hosting;

/// <summary>Turns the system's requests to end the process into an orderly quit, so that saves are finished.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool wereRaised;

    public QuitSignals() => registrations = Array.ConvertAll(
        [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP], signal => PosixSignalRegistration.Create(signal, Take));

    public bool WereRaised => wereRaised;

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }

    // A second signal is left to the system, so that a stuck game can still be ended.
    private void Take(PosixSignalContext context)
    {
        context.Cancel = !wereRaised;
        wereRaised = true;
    }
}
