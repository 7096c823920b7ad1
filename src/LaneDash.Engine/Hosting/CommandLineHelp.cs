namespace LaneDash.Engine;

/// <summary>What --help prints: the usage, every option with its argument and what it does, and the exit codes.</summary>
public static class CommandLineHelp
{
    /// <summary>The engine's options as typed and one line on what each does, in the usage's order.</summary>
    static readonly (string option, string meaning)[] EngineOptions =
    [
        ("--headless", "no window or sound; fixed 1/60 s frames as fast as they go (600 unless --frames)"),
        ("--frames N", "quit normally after N frames"),
        ("--seed S", "seed of all randomness; without it a window draws a fresh one, headless uses 1"),
        ("--window WxH", "the window's size for this launch only; the next opens where it was left"),
        ("--data-dir DIR", "folder for the profile, log and replays (default: LANEDASH_DATA_DIR, else app data)"),
        ("--input FILE", "play a script of input events, one a line: SECONDS ACTION ARGS"),
        ("--report FILE", "on quit, write a JSON report: frames, seed, stored entries, exceptions, problems"),
        ("--screenshot FILE", "in a window, save the last frame as a PNG"),
        ("--audio-out FILE", "write the launch's sound mix as a WAV file"),
        ("--bench", "print the frame times as the last line"),
        ("--ads on|off", "off: no ad card, banner or rewarded video is ever ready (default on)"),
        ("--monkey N", "headless, send N seeded random events and check the game after every frame"),
        ("--replay FILE", "watch a replay in a window (Space pauses, Right speeds up, Escape leaves)"),
        ("--verify FILE", "re-run a replay headless; the last line is verified or mismatch"),
        ("--verbose", "echo the log's lines on standard output too"),
        ("--help, -h", "print this help and exit"),
        ("--version", "print the name and version and exit"),
    ];

    /// <summary>Each exit code and when the game ends with it.</summary>
    public static readonly (string code, string meaning)[] ExitCodes =
    [
        ("0", "a normal end; a replay that verified"),
        ("1", "no display for a window, a screenshot not saved, a check that failed: a broken rule of --monkey, a replay that does not verify or cannot be played, the game's own checks"),
        ("2", "a command line the game cannot follow (one line says why)"),
        ($"{DataFolderLock.InUseExitCode}", "another copy of the game is using the data folder, or it cannot be guarded against one"),
        ($"{GameSession.SaveFailedExitCode}", "the save as the launch ended failed (one line says so)"),
        ("128+N", "a --monkey run stopped by quit signal N before its last event"),
    ];

    /// <summary>Every option, the game's own each after the engine's option it names.</summary>
    public static List<(string option, string meaning)> Options(IReadOnlyList<LaunchSwitch> gameSwitches)
    {
        var options = new List<(string option, string meaning)>(EngineOptions);
        foreach (var s in gameSwitches)
        {
            int after = options.FindIndex(o => o.option.Split(' ', ',')[0] == s.usageAfter);
            options.Insert(after < 0 ? options.Count : after + 1, (s.form, s.help));
        }
        return options;
    }

    /// <param name="program">the program's name as it was started</param>
    public static string Manual(string program, IReadOnlyList<LaunchSwitch> gameSwitches)
    {
        var options = Options(gameSwitches);
        int width = options.Max(o => o.option.Length) + 2;
        var lines = new List<string> { LaunchOptions.Usage(program, gameSwitches), "", "Options:" };
        foreach (var (option, meaning) in options) Wrap(lines, $"  {option.PadRight(width)}", meaning);
        var ownFolder = gameSwitches.Where(s => s.ownFolder).Select(s => s.flag).Prepend("--bench");
        lines.Add("");
        lines.Add($"{string.Join(" and ", ownFolder)} without --data-dir play over a temporary folder, never the player's own.");
        lines.Add("");
        lines.Add("Exit codes:");
        foreach (var (code, meaning) in ExitCodes) Wrap(lines, $"  {code}  ", meaning);
        return string.Join('\n', lines);
    }

    /// <summary>The text after its lead, in lines that fit the terminal, the later ones indented under the first.</summary>
    static void Wrap(List<string> lines, string lead, string text)
    {
        var line = lead;
        foreach (var word in text.Split(' '))
        {
            if (line.Length > lead.Length && line.Length + 1 + word.Length > LaunchOptions.UsageWidth)
            {
                lines.Add(line);
                line = new string(' ', lead.Length);
            }
            line += line.Length > lead.Length ? " " + word : word;
        }
        lines.Add(line);
    }

    /// <summary>The program's name as it was started: the release's LaneDash, or the build's own name under dotnet.</summary>
    public static string ProgramName(string? processPath, string entryAssembly)
    {
        string name = Path.GetFileName(processPath ?? "");
        if (name.EndsWith(".exe", StringComparison.OrdinalIgnoreCase)) name = name[..^4];
        return name is "" or "dotnet" ? entryAssembly : name;
    }
}
