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
    public bool bench;
    /// <summary>Off: the ad service has nothing ready, no interstitial, banner or rewarded video.</summary>
    public bool adsEnabled = true;
    /// <summary>The game plays itself, as a demo and for long unattended runs.</summary>
    public bool autoplay;
    /// <summary>Number of pseudo-random player events to send, with checks after every frame; 0 for none.</summary>
    public long monkeyEvents;
    /// <summary>Folder for a picture of every screen and key moment of a run, taken in a window; null for none.</summary>
    public string? galleryDir;
    /// <summary>A replay to watch in a window; null for none.</summary>
    public string? replayFile;
    /// <summary>A replay to re-run without a window and check against its recorded outcome; null for none.</summary>
    public string? verifyFile;
    /// <summary>Echo the log's lines on standard output as well as into the log file.</summary>
    public bool verbose;
    /// <summary>Print the usage or the version and exit; the rest of the command line is not read.</summary>
    public bool help, version;
    /// <summary>Prove every shipped obstacle block passable, print the verdicts and exit.</summary>
    public bool checkBlocks;

    public const string Usage =
        "Usage: LaneDash.Desktop [--headless] [--frames N] [--seed S] [--window WxH] [--data-dir DIR]\n" +
        "                        [--input FILE] [--report FILE] [--screenshot FILE] [--bench] [--ads on|off]\n" +
        "                        [--autoplay] [--monkey N] [--gallery DIR] [--replay FILE] [--verify FILE]\n" +
        "                        [--verbose] [--help] [--version] [--check-blocks]";

    public static bool TryParse(string[] args, out LaunchOptions options, out string error)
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
                case "--autoplay": options.autoplay = true; break;
                case "--check-blocks": options.checkBlocks = true; break;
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
                        return Fail(out error, "--window takes WIDTHxHEIGHT, each side 64 to 16384, for example 540x960");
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
                case "--gallery":
                    if ((options.galleryDir = Next()) == null) return Fail(out error, "--gallery takes a folder for the pictures");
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
                    return Fail(out error, $"unknown option {a}");
            }
        }
        string? clash = Clash(options);
        if (clash != null) return Fail(out error, clash);
        // the pilot cannot close an ad that suspends the game it plays, so its demo runs without ads
        if (options.autoplay) options.adsEnabled = false;
        // a player's runs differ from launch to launch; headless checks and the gallery's pictures replay the same track
        if (!seedGiven && !options.headless && options.galleryDir == null && options.monkeyEvents == 0)
        {
            options.seed = Random.Shared.Next(1, int.MaxValue);
            options.seedDrawn = true;
        }
        return true;
    }

    /// <summary>Options that ask for two different launches at once.</summary>
    static string? Clash(LaunchOptions o)
    {
        if (o.headless && o.galleryDir != null) return "--gallery takes its pictures in a window, so it cannot run --headless";
        if (o.headless && o.screenshotFile != null) return "--screenshot saves a window's frame, so it cannot run --headless";
        if (o.monkeyEvents > 0 && o.autoplay) return "--monkey plays by itself; leave out --autoplay";
        if (o.monkeyEvents > 0 && o.galleryDir != null) return "--monkey and --gallery are separate launches; run them one at a time";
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
               && w is >= 64 and <= 16384 && h is >= 64 and <= 16384;
    }

    static bool Fail(out string error, string message)
    {
        error = message;
        return false;
    }
}
