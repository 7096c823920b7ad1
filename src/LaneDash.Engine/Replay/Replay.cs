namespace LaneDash.Engine;

/// <summary>How a recording stops: where the game ended its run, or wherever the recording was taken.</summary>
public enum ReplayEnding { Run, Cut }

/// <summary>
/// A recorded stretch of play from a scene load: everything the steps depend on at that moment (generator,
/// clocks, screen, profile and the game's own surviving values), what each step handled, and the outcome.
/// </summary>
public sealed class Replay
{
    /// <summary>The layout of the file itself. Format 3 dropped the launch's seed: nothing checked it against the
    /// generator's state, which is what the steps draw from.</summary>
    public const int FormatVersion = 3;

    /// <summary>The game build that made it, named when a replay is refused.</summary>
    public string build = "";
    /// <summary>The version of the game's rules it was played under; another version cannot replay it.</summary>
    public int rules;
    public ulong rng0, rng1;
    public double gameTime, realTime;
    /// <summary>The screen, the default one where a file names none.</summary>
    public int width = Screen.DefaultWidth, height = Screen.DefaultHeight;
    public float dpi = Screen.DefaultDpi;
    /// <summary>The game's values that survive a scene load, by name.</summary>
    public readonly SortedDictionary<string, string> state = new(StringComparer.Ordinal);
    public readonly SortedDictionary<string, PrefValue> prefs = new(StringComparer.Ordinal);
    public readonly List<ReplayEvent> events = new();
    public int score, coins;
    /// <summary>Game steps from the scene load to the end, the end's own step included.</summary>
    public int frames;
    public ReplayEnding ending;
}
