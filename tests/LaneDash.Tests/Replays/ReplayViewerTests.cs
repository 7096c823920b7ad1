/*
 * Runs the real executable on a virtual display and watches replays in it, judging by its output,
 * exit code, screenshot and temporary folder. Each test writes a replay by hand, starts the
 * process with that display's environment, and then waits for a line of output, for the process to
 * be up or for its exit. The display and folders are declared before the process, so they are
 * disposed after it and outlive it.
 */
using LaneDash.Flow;
using LaneDash.Screens;

namespace LaneDash.Tests.Replays;

public class ReplayViewerTests
{
    /// <summary>The best run's file as a hand edit leaves it: its head is fine, so the menu offers it, and a key code lies deep in it.</summary>
    [NeedsXvfbFact]
    public void Watching_a_best_run_that_names_no_key_says_why_in_one_line_and_brings_the_game_back()
    {
        using var display = new VirtualDisplay(540, 960);
        using var dir = new TempDirectory();
        ReturningPlayer.Seed(dir.Path);
        string best = Path.Combine(dir.Path, ReplaySaves.RunsFolderName, RunReplays.BestFile);
        Directory.CreateDirectory(Path.GetDirectoryName(best)!);
        // The bad key comes at step 100 of 200, well past the values at the head of the file.
        File.WriteAllText(best, HandWrittenReplay.Text(200, events: "100 key 99999\n"));
        // One scripted press to a line, the menu button first because the watch button is reached
        // through it.
        File.WriteAllText(dir.File("watch.txt"), $"1 press {nameof(MainMenuScreen.MenuBtnCallBack)}\n2 press {nameof(MainMenuScreen.WatchBestRun)}\n");
        using var game = GameProcess.Start(display.environment, "--data-dir", dir.Path, "--ads", "off", "--input", dir.File("watch.txt"));

        game.WaitForOutput($"Cannot play the replay {best}: line ", TimeSpan.FromSeconds(60));
        Assert.Contains("there is no key 99999", game.Output);
        // the game is back and quits as the player would
        Assert.False(game.hasExited, game.Output);
        // Exit code 0 after the signal shows that the returned game still runs its normal
        // shutdown.
        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));
    }

    [NeedsXvfbFact]
    public void A_replay_recorded_on_a_screen_bigger_than_the_monitor_is_shown_whole_at_its_shape_in_a_window_the_monitor_holds()
    {
        using var display = new VirtualDisplay(800, 600);
        using var dir = new TempDirectory();
        string file = dir.File("tall.ldreplay"), shot = dir.File("end.png");
        File.WriteAllText(file, HandWrittenReplay.Text(300, "screen 1080 1920 96\n"));
        using var game = GameProcess.Start(display.environment, "--replay", file, "--frames", "100000", "--screenshot", shot);

        int code = game.WaitForExit(TimeSpan.FromSeconds(90));

        Assert.True(code == 0, $"exit code {code}\n{game.Output}");
        // The height sets the scale, as 600 / 1920 is less than 800 / 1080. The width comes to
        // 1080 * 0.3125 = 337.5, of which 337 whole pixels are expected.
        var png = Png.Decode(File.ReadAllBytes(shot));
        // 1080 x 1920 scaled by 600 / 1920
        Assert.Equal((337, 600), (png.width, png.height));
        // the splash drawn over the whole window, not a corner of it
        Assert.InRange(png.ColourSpread().commonestShare, 0, 0.9);
    }

    [NeedsXvfbFact]
    public void A_quit_signal_ends_the_viewer_as_leaving_it_does_and_its_temporary_folder_goes_with_it()
    {
        using var display = new VirtualDisplay(540, 960);
        using var dir = new TempDirectory();
        string file = dir.File("long.ldreplay"), temporary = dir.File("tmp");
        Directory.CreateDirectory(temporary);
        // The longest recording allowed, so that the playback is still going when the signal
        // arrives.
        File.WriteAllText(file, HandWrittenReplay.Text(ReplayFile.MaxFrames, "state pilot 1\n"));
        // Copies the display's variables and adds TMPDIR, so that what the viewer leaves behind
        // can be looked for in a folder no other process uses.
        var environment = new Dictionary<string, string?>(display.environment) { ["TMPDIR"] = temporary };
        using var game = GameProcess.Start(environment, "--verbose", "--replay", file);
        game.WaitUntilUp();
        // Without this check the empty folder at the end would prove nothing, as the viewer might
        // never have made one.
        Assert.NotEmpty(Directory.EnumerateDirectories(temporary, "lanedash-replay-*"));

        game.Signal("TERM");

        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));
        // The pattern is wider than the one above, so other leftovers of the game count as well.
        Assert.Empty(Directory.EnumerateDirectories(temporary, "lanedash-*"));
    }
}
