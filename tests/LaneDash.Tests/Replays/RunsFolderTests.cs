/*
 * Checks what the game does to the runs folder on disk: it must not write a replay through a link,
 * and at launch it clears unfinished temporaries but no other file. The first test plays a run to
 * its end in this process, the second starts the executable on a prepared folder.
 */
using LaneDash.Flow;
using LaneDash.Screens;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Tests.Replays;

public class RunsFolderTests
{
    [Fact]
    public void A_link_planted_at_the_runs_folder_gets_no_replay_written_into_its_target_and_the_refusal_is_logged()
    {
        using var dir = new TempDirectory();
        using var outside = new TempDirectory();
        ReturningPlayer.Seed(dir.Path);
        var runs = dir.File(ReplaySaves.RunsFolderName);
        Directory.CreateSymbolicLink(runs, outside.Path);

        using (var game = new Launch(dir.Path))
        {
            game.Frames(30);
            game.Press(nameof(MainMenuScreen.PlayButtonClicked));
            game.Until(() => game.screen == GameState.GameOver, 60f);
            // the countdown runs out into the final panel, where the run ends and is kept
            game.Frames(6 * 60);
            // Waits for the save to be finished; otherwise the target could be found empty merely
            // because nothing had been tried yet.
            ReplaySaves.WaitUntilWritten();
        }

        Assert.Empty(Directory.EnumerateFileSystemEntries(outside.Path));
        Assert.Contains(Log.Lines, l => l.Contains($"Could not save the replay {Path.Combine(runs, RunReplays.LastFile)}") && l.Contains("is a link"));
    }

    [Fact]
    public void Replay_temporaries_a_killed_launch_left_are_removed_at_the_next_launch_and_nothing_else_is()
    {
        using var dir = new TempDirectory();
        var runs = Directory.CreateDirectory(dir.File(ReplaySaves.RunsFolderName)).FullName;
        // These names are a replay file's name, then digits alone, then .tmp. The others each miss
        // a part of that, \"corrupt-1\" for instance not being all digits.
        string[] leftovers = ["last.ldreplay.4242.tmp", "best.ldreplay.77.tmp", "monkey-seed3-event9.ldreplay.1234567.tmp"];
        string[] others = ["last.ldreplay", "last.ldreplay.notes.tmp", "notes.tmp", "best.ldreplay.corrupt-1.tmp"];
        foreach (var name in leftovers.Concat(others)) File.WriteAllText(Path.Combine(runs, name), name);

        using (var game = GameProcess.Start("--headless", "--frames", "1", "--data-dir", dir.Path))
            Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));

        // Both sides are sorted because GetFiles promises no order.
        Assert.Equal(others.Order(), Directory.GetFiles(runs).Select(Path.GetFileName).Order());
    }
}
