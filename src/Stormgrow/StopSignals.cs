using System.Runtime.InteropServices;

namespace Stormgrow;

/// <summary>
/// SIGTERM (a logout, a service stop), SIGINT (Ctrl+C) and SIGHUP (a closed terminal) end the game
/// the way closing its window does: the loop stops, the save is written and the exit code is 0. A
/// second signal is not held back, so a game that cannot stop still can be ended.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private int received;

    public StopSignals(Action<string> stop)
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    if (Interlocked.Increment(ref received) > 1) return;
                    context.Cancel = true;
                    stop(context.Signal.ToString());
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // Windows has no SIGHUP; the others still count.
            }
        }
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
