namespace LaneDash.Engine;

/// <summary>What --help prints: every option with its argument, what it does, and the exit codes.</summary>
public static class CommandLineHelp
{
    /// <summary>Each option as typed and one line on what it does, in the order --help lists them.</summary>
    public static readonly (string option, string meaning)[] Options =
    [
        ("--headless", "play without a window or sound, fixed 1/60 s frames as fast as they go (600 frames unless --frames says)"),
        ("--frames N", "quit normally after N frames"),
        ("--seed S", "seed of all the game's randomness; without it a window launch draws a fresh one, a headless one uses 1"),
        ("--window WxH", "the window's size for this launch only (the next launch opens at the size it was left at)"),
        ("--data-dir DIR", "folder for the profile, log, replays and window place (default: LANEDASH_DATA_DIR, else the user's app data)"),
        ("--input FILE", "play a script of input events, one a line: SECONDS ACTION ARGS"),
        ("--report FILE", "on quit, write a JSON report of the launch (frames, seed, stored entries, exceptions, problems)"),
        ("--screenshot FILE", "in a window, save the last frame as a PNG"),
        ("--bench", "print the frame times as the last line"),
        ("--ads on|off", "off: no ad card, banner or rewarded video is ever ready (default on)"),
        ("--autoplay", "the game plays itself, without ads"),
        ("--monkey N", "headless, send N seeded random events and check the game after every frame"),
        ("--gallery DIR", "in a window, take a picture of every screen and the key moments of a run into DIR"),
        ("--replay FILE", "watch a replay in a window (Space pauses, Right speeds up, Escape leaves)"),
        ("--verify FILE", "re-run a replay headless and print verified or mismatch as the last line"),
        ("--verbose", "echo the log's lines on standard output too"),
        ("--check-blocks", "prove every obstacle block passable, one line a block, and exit"),
        ("--help, -h", "print this help and exit"),
        ("--version", "print the name and version and exit"),
    ];

    /// <summary>Each exit code and when the game ends with it.</summary>
    public static readonly (int code, string meaning)[] ExitCodes =
    [
        (0, "a normal end; a replay that verified"),
        (1, "no display for a window, a broken rule of --monkey, a replay that does not verify or cannot be played, a screenshot not saved"),
        (2, "a command line the game cannot follow (one line says why)"),
        (DataFolderLock.InUseExitCode, "another copy of the game is using the data folder"),
    ];

    public static string Manual(string program)
    {
        int width = Options.Max(o => o.option.Length) + 2;
        var lines = new List<string>
        {
            $"Usage: {program} [options]",
            "Plays LaneDash in a window; the options below change how it starts.",
            "",
            "Options:",
        };
        lines.AddRange(Options.Select(o => $"  {o.option.PadRight(width)}{o.meaning}"));
        lines.Add("");
        lines.Add("--bench and --autoplay without --data-dir play over a temporary folder, never the player's own.");
        lines.Add("");
        lines.Add("Exit codes:");
        lines.AddRange(ExitCodes.Select(e => $"  {e.code}  {e.meaning}"));
        return string.Join('\n', lines);
    }

    /// <summary>The line printed after a command line the game cannot follow.</summary>
    public static string Pointer(string program) => $"Usage: {program} [options]; {program} --help lists them";

    /// <summary>The program's name as it was started: the release's LaneDash, or the build's own name under dotnet.</summary>
    public static string ProgramName(string? processPath, string entryAssembly)
    {
        string name = Path.GetFileName(processPath ?? "");
        if (name.EndsWith(".exe", StringComparison.OrdinalIgnoreCase)) name = name[..^4];
        return name is "" or "dotnet" ? entryAssembly : name;
    }
}
