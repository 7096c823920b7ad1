using System.Runtime.InteropServices;

namespace LaneDash.Desktop.Hosting;

/// <summary>
/// On Windows the game is a windowed program, so a double-click opens no console beside it; started from a
/// terminal it writes into that terminal instead, so --help, --version, --verify and --bench still print.
/// </summary>
static partial class ParentConsole
{
    const int AttachParentProcess = -1;
    const int StdOutput = -11, StdError = -12;
    const uint GenericWrite = 0x40000000, ShareWrite = 0x2;
    const uint OpenExisting = 3;
    static readonly nint Invalid = -1;

    /// <summary>Call before anything is written to the console. Streams already sent to a file or pipe are left alone.</summary>
    public static void Attach()
    {
        if (!OperatingSystem.IsWindows()) return;
        bool outSet = Usable(GetStdHandle(StdOutput)), errSet = Usable(GetStdHandle(StdError));
        if (outSet && errSet) return;
        // no console of its own and none to attach to (started from the desktop): nothing to print into
        if (!AttachConsole(AttachParentProcess)) return;
        nint console = CreateFileW("CONOUT$", GenericWrite, ShareWrite, 0, OpenExisting, 0, 0);
        if (!Usable(console)) return;
        if (!outSet) SetStdHandle(StdOutput, console);
        if (!errSet) SetStdHandle(StdError, console);
    }

    static bool Usable(nint handle) => handle != 0 && handle != Invalid;

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int which, nint handle);

    [LibraryImport("kernel32.dll", SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint CreateFileW(string name, uint access, uint share, nint security, uint creation, uint flags, nint template);
}
