using System.Runtime.InteropServices;

namespace LaneDash.Desktop.Audio;

/// <summary>
/// Runs native code with the process's stderr sent to nowhere: the sound system's libraries print dozens of
/// lines of their own when there is no sound card, and the game says it in one line instead.
/// </summary>
static partial class QuietStderr
{
    const int StderrFd = 2;
    const int WriteOnly = 1;

    public static void Run(Action action)
    {
        if (OperatingSystem.IsWindows())
        {
            action();
            return;
        }
        int saved = dup(StderrFd);
        int nowhere = open("/dev/null", WriteOnly);
        if (saved < 0 || nowhere < 0)
        {
            Close(saved, nowhere);
            action();
            return;
        }
        dup2(nowhere, StderrFd);
        try { action(); }
        finally
        {
            dup2(saved, StderrFd);
            Close(saved, nowhere);
        }
    }

    static void Close(params int[] fds)
    {
        foreach (int fd in fds)
            if (fd >= 0) close(fd);
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup(int fd);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup2(int from, int to);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int fd);
}
