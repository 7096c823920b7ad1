using static Raylib_cs.Raylib;

namespace LaneDash.Desktop.Hosting;

/// <summary>
/// Catches key and mouse-button events as the window layer delivers them, each in turn, before the library
/// folds them into a once-a-frame state where a press released within the frame never happened. The library's
/// own handlers still run first, so its state stays right.
/// </summary>
static unsafe class WindowEventHook
{
    const string Library = "libraylib.so";

    static delegate* unmanaged<nint, int, int, int, int, void> libraryKey;
    static delegate* unmanaged<nint, int, int, int, void> libraryButton;
    static WindowEvents? sink;

    /// <summary>False where the window layer's functions cannot be reached; input is then read once a frame.</summary>
    public static bool TryInstall(WindowEvents events)
    {
        if (!HiddenSymbols.TryFind(Library, "GetWindowHandle", ["glfwSetKeyCallback", "glfwSetMouseButtonCallback"], out var at))
            return false;
        sink = events;
        var window = (nint)GetWindowHandle();
        var setKey = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, int, void>, delegate* unmanaged<nint, int, int, int, int, void>>)at[0];
        var setButton = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)at[1];
        libraryKey = setKey(window, &OnKey);
        libraryButton = setButton(window, &OnButton);
        return true;
    }

    [System.Runtime.InteropServices.UnmanagedCallersOnly]
    static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (libraryKey != null) libraryKey(window, key, scancode, action, mods);
        sink?.KeyEvent(key, action);
    }

    [System.Runtime.InteropServices.UnmanagedCallersOnly]
    static void OnButton(nint window, int button, int action, int mods)
    {
        if (libraryButton != null) libraryButton(window, button, action, mods);
        sink?.ButtonEvent(button, action);
    }
}
