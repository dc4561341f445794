using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vintermoor.Desktop.Hosting;

/// <summary>Turns the system's requests to end the process into an orderly quit, so that saves are finished.</summary>
internal sealed class QuitSignals : IDisposable
{
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(3);

    private readonly PosixSignalRegistration[] registrations;
    private readonly Stopwatch sinceFirst = new();
    private volatile bool wereRaised;

    public QuitSignals() => registrations = Array.ConvertAll(
        [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP], signal => PosixSignalRegistration.Create(signal, Take));

    public bool WereRaised => wereRaised;

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }

    // Signals often come in pairs, as on logging out. Only a late one is left to the system, so that a stuck game can be ended.
    private void Take(PosixSignalContext context)
    {
        lock (sinceFirst)
        {
            sinceFirst.Start();
            context.Cancel = sinceFirst.Elapsed < Grace;
        }

        wereRaised = true;
    }
}
