namespace LaneDash.Flow;

/// <summary>
/// The assists the run last started was played with, taken from the settings at its start (or from the replay
/// that plays it), so a change on the settings screen never alters a run under way. A run with any of them is
/// marked so in its replay and never counts as a best.
/// </summary>
public static class Assists
{
    /// <summary>How long before landing a jump pressed in the air still happens, at the landing.</summary>
    public const float ForgivingSeconds = 0.15f;
    public const int SlowerSpeed = 80, FullSpeed = 100;

    public static readonly SwitchSetting ForgivingJumps = new("forgivingjumps", false);
    public static readonly NumberSetting GameSpeed = new("gamespeed", FullSpeed, SlowerSpeed, FullSpeed);

    public static bool forgivingJumps { get; private set; }
    /// <summary>The run's game speed in percent.</summary>
    public static int speed { get; private set; } = FullSpeed;
    static bool running;

    /// <summary>The run last started was played with an assist.</summary>
    public static bool any => forgivingJumps || speed != FullSpeed;

    /// <summary>The time scale a run under way plays at; everywhere else the game's own.</summary>
    public static float pace => running ? speed / 100f : 1f;

    public static void Reset()
    {
        forgivingJumps = false;
        speed = FullSpeed;
        running = false;
    }

    /// <summary>A run begins with these assists, and at its speed.</summary>
    public static void RunStarted(bool forgiving, int speedPercent)
    {
        forgivingJumps = forgiving;
        speed = Math.Clamp(speedPercent, SlowerSpeed, FullSpeed);
        running = true;
        Clock.timeScale = pace;
    }

    /// <summary>The run is over; what it was played with stays known until the next one.</summary>
    public static void RunEnded() => running = false;
}
