using System.Runtime.InteropServices;

namespace LaneDash.Desktop.Hosting;

/// <summary>
/// Whether a window can be opened at all. Without an X display the window library fails to start and the
/// process then dies of a segmentation fault, so the game asks the display itself before opening anything.
/// </summary>
static class Display
{
    public const string Missing = "LaneDash needs a display to open its window; --headless runs the game without one";

    // an X server resets when its last client leaves, and refuses connections meanwhile; the asking
    // connection stays open, so the window's own one never meets a server in the middle of its reset
    static nint asked;

    public static unsafe bool Available()
    {
        // Windows and macOS always have their desktop; elsewhere the window goes through X11
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return false;
        var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        asked = open(0);
        return asked != 0;
    }
}
