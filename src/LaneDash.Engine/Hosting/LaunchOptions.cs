using System.Globalization;

namespace LaneDash.Engine;

/// <summary>The command line of the game. Unknown options are errors so that typos never pass silently.</summary>
public sealed class LaunchOptions
{
    public bool headless;
    public long frames = -1;
    public int seed = 1;
    /// <summary>The seed was drawn for this launch, as a window launch without --seed does.</summary>
    public bool seedDrawn;
    public int width = 540, height = 960;
    /// <summary>The size came from --window, so it wins over the size the window was left at.</summary>
    public bool windowGiven;
    public string? dataDir;
    public string? inputFile;
    public string? reportFile;
    public string? screenshotFile;
    /// <summary>A WAV file that takes the launch's mix as it is played; null for none.</summary>
    public string? audioOut;
    public bool bench;
    /// <summary>Off: the ad service has nothing ready, no interstitial, banner or rewarded video.</summary>
    public bool adsEnabled = true;
    /// <summary>Number of pseudo-random player events to send, with checks after every frame; 0 for none.</summary>
    public long monkeyEvents;
    /// <summary>A replay to watch in a window; null for none.</summary>
    public string? replayFile;
    /// <summary>A replay to re-run without a window and check against its recorded outcome; null for none.</summary>
    public string? verifyFile;
    /// <summary>Echo the log's lines on standard output as well as into the log file.</summary>
    public bool verbose;
    /// <summary>Print the usage or the version and exit; the rest of the command line is not read.</summary>
    public bool help, version;
    /// <summary>The game's own options on the command line, in its order, each with its value ("" for none).</summary>
    public readonly List<(LaunchSwitch what, string value)> switches = new();

    /// <summary>The width of a terminal that --help's lines fit.</summary>
    public const int UsageWidth = 100;
    static readonly string[] EngineUsage =
    [
        "[--headless]", "[--frames N]", "[--seed S]", "[--window WxH]", "[--data-dir DIR]", "[--input FILE]", "[--report FILE]",
        "[--screenshot FILE]", "[--audio-out FILE]", "[--bench]", "[--ads on|off]", "[--monkey N]", "[--replay FILE]", "[--verify FILE]", "[--verbose]",
        "[--help]", "[--version]",
    ];

    /// <summary>The engine's options with the game's own, each after the option it names, in lines of at most 100 characters.</summary>
    /// <param name="program">the program's name as it was started</param>
    public static string Usage(string program, IReadOnlyList<LaunchSwitch> gameSwitches)
    {
        string start = $"Usage: {program} ";
        var items = new List<string>(EngineUsage);
        foreach (var s in gameSwitches)
        {
            int after = items.FindIndex(i => i[1..^1].Split(' ')[0] == s.usageAfter);
            items.Insert(after < 0 ? items.Count : after + 1, s.usage);
        }
        var lines = new List<string> { "" };
        foreach (var item in items)
        {
            if (lines[^1].Length > 0 && start.Length + lines[^1].Length + 1 + item.Length > UsageWidth) lines.Add("");
            lines[^1] += lines[^1].Length == 0 ? item : " " + item;
        }
        return start + string.Join("\n" + new string(' ', start.Length), lines);
    }

    /// <summary>The game's launch that needs no window, data folder or display, if the command line asks for one.</summary>
    public Func<TextWriter, int>? aloneLaunch => switches.FirstOrDefault(s => s.what.alone != null).what?.alone;

    /// <summary>Whether the command line gives that option of the game's.</summary>
    public bool Has(LaunchSwitch option) => switches.Exists(s => s.what == option);

    /// <summary>The value the command line gives that option of the game's, or null.</summary>
    public string? ValueOf(LaunchSwitch option) => switches.FirstOrDefault(s => s.what == option).value;

    /// <summary>A command line of the engine's own options alone.</summary>
    public static bool TryParse(string[] args, out LaunchOptions options, out string error) => TryParse(args, [], out options, out error);

    /// <param name="gameSwitches">the game's own options, which the command line may give too</param>
    public static bool TryParse(string[] args, IReadOnlyList<LaunchSwitch> gameSwitches, out LaunchOptions options, out string error)
    {
        options = new LaunchOptions();
        error = "";
        bool seedGiven = false;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? Next()
            {
                if (i + 1 >= args.Length) return null;
                return args[++i];
            }
            switch (a)
            {
                case "--help" or "-h": options.help = true; return true;
                case "--version": options.version = true; return true;
                case "--verbose": options.verbose = true; break;
                case "--headless": options.headless = true; break;
                case "--bench": options.bench = true; break;
                case "--monkey":
                    if (!long.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out options.monkeyEvents) || options.monkeyEvents < 1)
                        return Fail(out error, "--monkey takes a number of events");
                    break;
                case "--frames":
                    if (!long.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out options.frames) || options.frames < 0)
                        return Fail(out error, "--frames takes a whole number of frames");
                    break;
                case "--seed":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out options.seed))
                        return Fail(out error, "--seed takes a whole number");
                    seedGiven = true;
                    break;
                case "--window":
                    if (!TryParseSize(Next(), out options.width, out options.height))
                        return Fail(out error, $"--window takes WIDTHxHEIGHT, {Screen.MinSide} to {Screen.MaxSide} pixels a side, for example 540x960");
                    options.windowGiven = true;
                    break;
                case "--data-dir":
                    if ((options.dataDir = Next()) == null) return Fail(out error, "--data-dir takes a folder");
                    break;
                case "--input":
                    if ((options.inputFile = Next()) == null) return Fail(out error, "--input takes a file");
                    break;
                case "--report":
                    if ((options.reportFile = Next()) == null) return Fail(out error, "--report takes a file");
                    break;
                case "--screenshot":
                    if ((options.screenshotFile = Next()) == null) return Fail(out error, "--screenshot takes a file");
                    break;
                case "--audio-out":
                    if ((options.audioOut = Next()) == null) return Fail(out error, "--audio-out takes a file");
                    break;
                case "--replay":
                    if ((options.replayFile = Next()) == null) return Fail(out error, "--replay takes a replay file");
                    break;
                case "--verify":
                    if ((options.verifyFile = Next()) == null) return Fail(out error, "--verify takes a replay file");
                    break;
                case "--ads":
                    switch (Next())
                    {
                        case "on": options.adsEnabled = true; break;
                        case "off": options.adsEnabled = false; break;
                        default: return Fail(out error, "--ads takes on or off");
                    }
                    break;
                default:
                    var own = gameSwitches.FirstOrDefault(s => s.flag == a);
                    if (own == null) return Fail(out error, $"unknown option {a}");
                    string? value = own.value == null ? "" : Next();
                    if (value == null) return Fail(out error, own.valueMissing);
                    options.switches.Add((own, value));
                    break;
            }
        }
        string? clash = Clash(options, gameSwitches);
        if (clash != null) return Fail(out error, clash);
        if (options.switches.Exists(s => s.what.adsOff)) options.adsEnabled = false;
        // a player's runs differ from launch to launch; headless checks replay the same track
        if (!seedGiven && !options.headless && options.monkeyEvents == 0 && !options.switches.Exists(s => s.what.sameTrack))
        {
#pragma warning disable RS0030 // the seed itself is drawn; the run then follows from it
            options.seed = Random.Shared.Next(1, int.MaxValue);
#pragma warning restore RS0030
            options.seedDrawn = true;
        }
        return true;
    }

    /// <summary>Options that ask for two different launches at once.</summary>
    static string? Clash(LaunchOptions o, IReadOnlyList<LaunchSwitch> gameSwitches)
    {
        foreach (var (what, _) in o.switches)
            if (what.goesWith is { } refined && !o.Has(refined)) return $"{what.flag} goes with {refined.flag}";
        if (o.headless && gameSwitches.FirstOrDefault(s => s.headlessRefusal != null && o.Has(s)) is { } windowed) return windowed.headlessRefusal;
        if (o.headless && o.screenshotFile != null) return "--screenshot saves a window's frame, so it cannot run --headless";
        if (o.monkeyEvents > 0 && gameSwitches.FirstOrDefault(s => s.monkeyRefusal != null && o.Has(s)) is { } apart) return apart.monkeyRefusal;
        if (o.headless && o.replayFile != null) return "--replay shows the replay in a window, so it cannot run --headless";
        if (o.verifyFile != null && o.screenshotFile != null) return "--verify runs without a window, so it takes no --screenshot";
        string? replay = o.verifyFile != null ? "--verify" : o.replayFile != null ? "--replay" : null;
        if (replay == null) return null;
        if (o.verifyFile != null && o.replayFile != null) return "--verify and --replay are separate launches; run them one at a time";
        if (o.monkeyEvents > 0) return $"{replay} and --monkey are separate launches; run them one at a time";
        if (o.inputFile != null) return $"{replay} plays the recorded input; leave out --input";
        if (gameSwitches.FirstOrDefault(s => s.replayRefusal != null && o.Has(s)) is { } other) return $"{replay} {other.replayRefusal}";
        return null;
    }

    static bool TryParseSize(string? text, out int w, out int h)
    {
        w = h = 0;
        if (text == null) return false;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
               && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out w)
               && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out h)
               && Screen.PossibleSize(w, h);
    }

    static bool Fail(out string error, string message)
    {
        error = message;
        return false;
    }
}
