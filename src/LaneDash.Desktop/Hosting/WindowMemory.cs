using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LaneDash.Desktop.Hosting;

/// <summary>
/// Opens the window where the player left it and remembers where that is: the last windowed size and
/// position, and whether it was fullscreen, saved beside the profile when the window closes.
/// </summary>
sealed class WindowMemory
{
    readonly string dataDirectory;
    /// <summary>Off for a launch whose size the command line chose: it is a one-off, not where the player left the window.</summary>
    readonly bool remember;
    int x, y, width, height;

    WindowMemory(string dataDirectory, bool remember) => (this.dataDirectory, this.remember) = (dataDirectory, remember);

    /// <summary>Call after the window opens. The command line's size, and a bench, keep the size they were given.</summary>
    public static WindowMemory Restore(LaunchOptions options, string dataDirectory)
    {
        bool oneOff = options.windowGiven || options.bench;
        var saved = oneOff ? null : WindowPlacement.Load(dataDirectory);
        bool placed = saved != null && Place(saved);
        var memory = new WindowMemory(dataDirectory, remember: !oneOff);
        memory.Track();
        // after tracking, so the windowed size is the one to come back to
        if (placed && saved!.fullscreen) ToggleBorderlessWindowed();
        return memory;
    }

    /// <summary>Gives the window its saved size and position; false when the size no longer fits the screen.</summary>
    static bool Place(WindowPlacement saved)
    {
        int monitor = GetCurrentMonitor();
        int screenWidth = GetMonitorWidth(monitor), screenHeight = GetMonitorHeight(monitor);
        // a screen that got smaller since, or another one, gets the default window
        if (!saved.SizeFits(screenWidth, screenHeight)) return false;
        SetWindowSize(saved.width, saved.height);
        var corner = GetMonitorPosition(monitor);
        if (saved.PositionFits((int)corner.X, (int)corner.Y, screenWidth, screenHeight)) SetWindowPosition(saved.x, saved.y);
        else SetWindowPosition((int)corner.X + (screenWidth - saved.width) / 2, (int)corner.Y + (screenHeight - saved.height) / 2);
        return true;
    }

    static bool Fullscreen => IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Once a display frame: follows the window while it is windowed, so fullscreen keeps the size to come back to.</summary>
    public void Track()
    {
        if (Fullscreen) return;
        Vector2 at = GetWindowPosition();
        (x, y, width, height) = ((int)at.X, (int)at.Y, GetScreenWidth(), GetScreenHeight());
    }

    public void Save()
    {
        if (remember) new WindowPlacement(x, y, width, height, Fullscreen).Save(dataDirectory);
    }
}
