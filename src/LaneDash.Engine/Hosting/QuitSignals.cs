using System.Runtime.InteropServices;

namespace LaneDash.Engine;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP ask the game to quit as if the player had: the host finishes its frame, and the
/// last save and the report follow as at any quit.
/// </summary>
public static class QuitSignals
{
    // a latch, not a launch-wide value: no launch's reset can unset it
    static readonly CancellationTokenSource received = new();

    static int number;

    /// <summary>A quit signal has arrived; it stays set for the rest of the process.</summary>
    public static bool Received => received.IsCancellationRequested;

    /// <summary>The exit code of a launch the signal stopped before it had done what it was asked, as a shell tells it: 128 and the signal's number.</summary>
    public static int StoppedExitCode => 128 + number;

    /// <summary>Takes over the signals until disposed.</summary>
    public static IDisposable Listen()
    {
        var registrations = new List<PosixSignalRegistration>();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, Quit));
            }
            catch (PlatformNotSupportedException)
            {
                // a system without this signal cannot send it either
            }
        }
        return new Registrations(registrations);
    }

    static void Quit(PosixSignalContext context)
    {
        context.Cancel = true;
        // the same numbers on every Unix; Windows sends only the interrupt
        if (!Received) number = context.Signal switch { PosixSignal.SIGHUP => 1, PosixSignal.SIGINT => 2, _ => 15 };
        received.Cancel();
    }

    sealed class Registrations(List<PosixSignalRegistration> all) : IDisposable
    {
        public void Dispose() => all.ForEach(r => r.Dispose());
    }
}
