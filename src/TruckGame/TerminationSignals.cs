using System.Runtime.InteropServices;
using TruckGame.Host;

namespace TruckGame.App;

/// <summary>
/// SIGTERM, SIGINT (Ctrl+C) and SIGHUP (the terminal closed) end the game as the window's close
/// button does: the loop stops after the frame, stored progress is written, the last line is
/// logged and the exit code is 0. A second signal while that is under way ends the process at once.
/// </summary>
internal sealed class TerminationSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private int _received;

    private TerminationSignals(GameHost host)
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                // Runs on a thread of its own: Quit and the log are safe from any thread.
                if (Interlocked.Increment(ref _received) > 1)
                {
                    return;
                }
                context.Cancel = true;
                host.Log.Info($"{context.Signal} received: ending the game");
                host.Quit();
            }));
        }
    }

    /// <summary>Routes the termination signals to <paramref name="host"/> until disposed.</summary>
    public static TerminationSignals Route(GameHost host) => new(host);

    /// <summary>Gives the signals back their usual effect.</summary>
    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }
}
