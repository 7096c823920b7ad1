namespace LaneDash.Engine;

/// <summary>
/// A command-line option of the game's own. The engine reads it and keeps it apart from its own options; what
/// it means to a launch is said here, so the engine checks it with the rest of the command line.
/// </summary>
public sealed record LaunchSwitch(string flag)
{
    /// <summary>What it does, in the one line --help gives it.</summary>
    public string help { get; init; } = "";
    /// <summary>The name of its value in the usage ("DIR"); null for an option that takes none.</summary>
    public string? value { get; init; }
    /// <summary>The refusal when the value is missing.</summary>
    public string valueMissing { get; init; } = "";
    /// <summary>The engine option it follows in the usage.</summary>
    public string usageAfter { get; init; } = "";
    /// <summary>Why the launch it asks for cannot run with --headless; null when it can.</summary>
    public string? headlessRefusal { get; init; }
    /// <summary>Why the launch it asks for cannot run with --monkey; null when it can.</summary>
    public string? monkeyRefusal { get; init; }
    /// <summary>Why it cannot go with --replay or --verify, which play a recording, in words that follow their name; null when it can.</summary>
    public string? replayRefusal { get; init; }
    /// <summary>The launch it asks for runs without ads.</summary>
    public bool adsOff { get; init; }
    /// <summary>Without --data-dir the launch it asks for plays over a temporary folder of its own, so its runs never reach the player's profile.</summary>
    public bool ownFolder { get; init; }
    /// <summary>The launch it asks for replays the same track, so no seed is drawn for it.</summary>
    public bool sameTrack { get; init; }
    /// <summary>The value is a folder the launch writes into; what cannot be done when it cannot be written ("cannot take pictures").</summary>
    public string? folderUse { get; init; }
    /// <summary>The game's option it only refines, which must be given with it; null for one that stands alone.</summary>
    public LaunchSwitch? goesWith { get; init; }
    /// <summary>A launch of its own that needs no window, data folder or display: it prints to the writer and returns the exit code.</summary>
    public Func<TextWriter, int>? alone { get; init; }

    /// <summary>The option as typed, with the name of its value.</summary>
    public string form => value == null ? flag : $"{flag} {value}";

    public string usage => $"[{form}]";
}
