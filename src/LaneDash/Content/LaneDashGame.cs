using LaneDash.Content.Gallery;
using LaneDash.Flow;
using LaneDash.Proof;
using LaneDash.Screens;

namespace LaneDash.Content;

/// <summary>The game as a host launches it: its scene, rules, report, options and the copy of its stand-in ads.</summary>
public static class LaneDashGame
{
    /// <summary>The game plays itself, as a demo and for long unattended runs.</summary>
    public static readonly LaunchSwitch Autoplay = new("--autoplay")
    {
        help = "the game plays itself, without ads",
        usageAfter = "--ads",
        // a demo's coins and runs are not the player's
        ownFolder = true,
        // the pilot cannot close an ad that suspends the game it plays, so its demo runs without ads
        adsOff = true,
        monkeyRefusal = "--monkey plays by itself; leave out --autoplay",
        // the recording says where the pilot played
        replayRefusal = "plays the recorded run, with the autopilot only where it played; leave out --autoplay",
    };

    /// <summary>A folder for a picture of every screen and key moment of a run, taken in a window.</summary>
    public static readonly LaunchSwitch Gallery = new("--gallery")
    {
        help = "in a window, take a picture of every screen and key moment of a run into DIR",
        value = "DIR",
        valueMissing = "--gallery takes a folder for the pictures",
        usageAfter = "--monkey",
        headlessRefusal = "--gallery takes its pictures in a window, so it cannot run --headless",
        monkeyRefusal = "--monkey and --gallery are separate launches; run them one at a time",
        replayRefusal = "and --gallery are separate launches; run them one at a time",
        // the gallery's pictures show the same track at every taking
        sameTrack = true,
        folderUse = "cannot take pictures",
    };

    /// <summary>Some of the gallery's shots rather than all, to take one picture afresh.</summary>
    public static readonly LaunchSwitch Shots = new("--shots")
    {
        help = "with --gallery, take only the shots of these names, parted by commas",
        value = "NAMES",
        valueMissing = "--shots takes names of gallery shots, parted by commas",
        usageAfter = "--gallery",
        goesWith = Gallery,
    };

    /// <summary>Proves every shipped obstacle block passable, prints the verdicts and exits.</summary>
    public static readonly LaunchSwitch CheckBlocks = new("--check-blocks")
    {
        help = "prove every obstacle block passable, one line a block, and exit",
        usageAfter = "--version",
        alone = static output => BlockCheck.Run(output, BlockCheck.Shipped),
    };

    public static readonly GameEntry Entry = new()
    {
        rules = RunReplays.Rules,
        resetForLaunch = LaunchState.Reset,
        scene = static (options, replay) => (replay != null ? RunReplays.Piloted(replay) : options.Has(Autoplay)) ? PlayScene.BuildWithPilot : PlayScene.Build,
        broken = GameRules.Broken,
        quitControl = GameRules.QuitControl,
        figures = RunReplays.Figures,
        cut = RunReplays.Cut,
        switchPilot = AutoPilot.Switch,
        exitConfirmation = MenuManager.ShowExitConfirmation,
        report = GameReport.Sections,
        steady = GameRules.InPlay,
        switches = [Autoplay, Gallery, Shots, CheckBlocks],
        ads = HouseAdCopy.Shipped,
        code = typeof(LaneDashGame).Assembly,
    };

    /// <summary>Where the command line asks for the gallery's pictures, or null.</summary>
    public static string? GalleryFolder(LaunchOptions options) => options.ValueOf(Gallery);

    /// <summary>
    /// The shots the launch takes: none without --gallery, those --shots names, or every one; null, with the
    /// reason, for a name the gallery has not.
    /// </summary>
    public static IReadOnlyList<GalleryShot>? GalleryShotsOf(LaunchOptions options, out string problem)
    {
        problem = "";
        // a launch that takes no pictures never builds the gallery's table
        if (GalleryFolder(options) == null) return [];
        if (options.ValueOf(Shots) is not { } names) return GalleryShots.All;
        var chosen = new List<GalleryShot>();
        foreach (var name in names.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var shot = GalleryShots.All.FirstOrDefault(s => s.name == name);
            if (shot == null)
            {
                problem = $"--shots: the gallery has no shot named {name}";
                return null;
            }
            chosen.Add(shot);
        }
        if (chosen.Count == 0) problem = "--shots takes names of gallery shots, parted by commas";
        return chosen.Count == 0 ? null : chosen;
    }
}
