using System.Runtime.InteropServices;

namespace LaneDash.Engine;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP ask the game to quit as if the player had: the host finishes its frame, and the
/// last save and the report follow as at any quit.
/// </summary>
public static class QuitSignals
{
    // latches, not launch-wide values: no launch's reset can unset them; one a signal, for the exit code
    static readonly CancellationTokenSource terminate = new(), interrupt = new(), hangUp = new();

    /// <summary>A quit signal has arrived; it stays set for the rest of the process.</summary>
    public static bool Received => terminate.IsCancellationRequested || interrupt.IsCancellationRequested || hangUp.IsCancellationRequested;

    /// <summary>
    /// The exit code of a launch a signal stopped before it had done what it was asked, as a shell tells it: 128 and
    /// the signal's number, the same on every Unix.
    /// </summary>
    public static int StoppedExitCode => 128 + (terminate.IsCancellationRequested ? 15 : interrupt.IsCancellationRequested ? 2 : 1);

    /// <summary>Takes over the signals until disposed.</summary>
    public static IDisposable Listen()
    {
        RestoreIgnored();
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

    // Unix numbers of TERM, INT and HUP, the same on Linux and macOS
    static readonly int[] unixNumbers = [15, 2, 1];
    const nint IgnoredHandler = 1, DefaultHandler = 0;

    /// <summary>
    /// A launcher (nohup, a background job, some CI runners) may start the game with its quit signals ignored,
    /// which an exec keeps and the runtime then leaves alone; the player's quit must still reach the game.
    /// </summary>
    static void RestoreIgnored()
    {
        if (OperatingSystem.IsWindows()) return;
        // larger than any system's struct sigaction; the handler is its first field everywhere
        var current = new byte[256];
        foreach (int number in unixNumbers)
            if (QueryAction(number, IntPtr.Zero, current) == 0 && MemoryMarshal.Read<nint>(current) == IgnoredHandler)
                SetHandler(number, DefaultHandler);
    }

    [DllImport("libc", EntryPoint = "sigaction")]
    static extern int QueryAction(int signal, IntPtr action, [Out] byte[] old);

    [DllImport("libc", EntryPoint = "signal")]
    static extern nint SetHandler(int signal, nint handler);

    static void Quit(PosixSignalContext context)
    {
        context.Cancel = true;
        (context.Signal switch { PosixSignal.SIGINT => interrupt, PosixSignal.SIGHUP => hangUp, _ => terminate }).Cancel();
    }

    sealed class Registrations(List<PosixSignalRegistration> all) : IDisposable
    {
        public void Dispose() => all.ForEach(r => r.Dispose());
    }
}
