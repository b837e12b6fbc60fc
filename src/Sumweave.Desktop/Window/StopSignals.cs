using System.Runtime.InteropServices;

namespace Sumweave.Desktop.Window;

/// <summary>
/// SIGTERM (logout, shutdown, <c>systemctl stop</c>), SIGINT (Ctrl+C) and SIGHUP (the terminal went away) end
/// the game as its window's close button does: the handler only raises a flag, the frame loop sees it at its next
/// frame and returns, and the host saves on its way out, so the process exits 0 with nothing lost.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    readonly List<PosixSignalRegistration> registrations = new();
    volatile string? received;

    public StopSignals()
    {
        foreach (var (signal, name) in new[] { (PosixSignal.SIGTERM, "SIGTERM"), (PosixSignal.SIGINT, "SIGINT"), (PosixSignal.SIGHUP, "SIGHUP") })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    // The default action would end the process before the store is saved.
                    context.Cancel = true;
                    received = name;
                    Arrived?.Invoke();
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // Windows has no SIGHUP; closing its console ends the process anyway.
            }
        }
    }

    /// <summary>Raised on the signal's thread once it is noted (a resting window wakes on it).</summary>
    public event Action? Arrived;

    /// <summary>The name of the signal that asked the game to stop, or null.</summary>
    public string? Received => received;

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
    }
}
