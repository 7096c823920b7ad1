/*
 * Plays a whole run in a launched game while its data folder refuses writes, then checks that play
 * goes on, that the failure is logged once, and that the coins reach the disk through the store's
 * own retry. The test compares three views of the same values: the game's stats, the store's
 * entries in memory, and the file as read by OnDisk.
 */
using System.Text.Json;
using LaneDash.Flow;
using LaneDash.Screens;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Tests.Storage;

public class ReadOnlyDataFolderTests
{
    [Fact]
    public void A_run_plays_on_while_the_folder_refuses_saves_and_its_coins_reach_the_disk_unprompted_once_it_takes_them()
    {
        using var dir = new TempDirectory();
        ReturningPlayer.Seed(dir.Path);
        var prefsPath = dir.File(PreferenceStore.FileName);
        using var g = new Launch(dir.Path);
        g.Frames(30);
        g.Press(nameof(MainMenuScreen.PlayButtonClicked));
        g.Frames(30);
        // Brings the file up to date first, so that coinsBefore is a true starting point. The file
        // must already hold a coins entry, or the lookup throws.
        g.session.prefs.Flush();
        var coinsBefore = OnDisk(prefsPath)[StoredKeys.Coins];
        bool Refused(string line) => line.Contains($"Could not save preferences to {prefsPath}");

        using (new UnwritableFolder(dir.Path))
        {
            // coins along the lane until the first train, then the game-over screen runs its course
            g.Until(() => g.screen == GameState.GameOver, 20f);
            g.Frames(10 * 60);

            Assert.True(g.stats.CoinsCount > coinsBefore, $"no coins picked up beyond {coinsBefore}");
            Assert.True(GamePlayGUI.instance!.score > 0);
            Assert.Empty(g.session.world.exceptions);
            Assert.Single(Log.Lines, Refused);
            Assert.Equal(coinsBefore, OnDisk(prefsPath)[StoredKeys.Coins]);
        }

        // Taken before the retry, to show afterwards that saving changed nothing in memory.
        var inMemory = g.session.prefs.Entries.ToDictionary(e => e.Key, e => e.Value.ToString());
        var saved = false;
        // Allows ten retry periods and stops at the first frame where the file has caught up.
        for (var frame = 0; frame < 10 * PreferenceStore.RetryFrames && !saved; frame++)
        {
            g.Frames(1);
            Thread.Sleep(1); // lets the background save finish within a handful of frames
            saved = OnDisk(prefsPath)[StoredKeys.Coins] == g.stats.CoinsCount;
        }

        Assert.True(saved, "the values kept in memory never reached the disk");
        Assert.Equal(inMemory, g.session.prefs.Entries.ToDictionary(e => e.Key, e => e.Value.ToString()));
        // Still a single line, so the whole outage counted as one streak.
        Assert.Single(Log.Lines, Refused);
    }

    /// <summary>
    /// Parses the file itself, because opening a second store on it could move or remove files
    /// while the game is using them. Entries of other types are left out.
    /// </summary>
    static Dictionary<string, int> OnDisk(string prefsPath)
    {
        using var file = JsonDocument.Parse(File.ReadAllBytes(prefsPath));
        return file.RootElement.GetProperty("entries").EnumerateObject()
            .Where(e => e.Value.TryGetProperty("int", out _))
            .ToDictionary(e => e.Name, e => e.Value.GetProperty("int").GetInt32());
    }
}
