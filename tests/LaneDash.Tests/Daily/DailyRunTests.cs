using LaneDash.Flow;
using LaneDash.Screens;
using LaneDash.Tests.Replays;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Tests.Daily;

/// <summary>The day's run: one track for every player on a UTC date, whatever launched them, and a best of the day that proves itself.</summary>
public class DailyRunTests
{
    internal static void ReturningPlayer(string dataDir)
    {
        using var store = new PreferenceStore(Path.Combine(dataDir, PreferenceStore.FileName));
        store.SetInt(StoredKeys.GDRPEnable, 1);
        store.SetInt(StoredKeys.Index, 1);
        store.SetInt(StoredKeys.FirstTimeDoubleTapPower, 1);
        store.SetInt(StoredKeys.Tutorial, 1);
        store.SetInt(StoredKeys.HighScore, 100000); // out of reach: no new best's question on the way to the final panel
        store.Flush();
    }

    /// <summary>A launch on its own seed starts a run from the menu; what its first blocks lay.</summary>
    static List<string> FirstBlocks(int seed, string control)
    {
        using var dir = new TempDirectory();
        ReturningPlayer(dir.Path);
        using var game = new Launch(dir.Path, seed: seed);
        game.Until(() => game.Shows(control), 10f);
        game.Frames(seed * 7); // players reach the menu's button at different moments
        game.Press(control);
        game.Frames(120); // the first pieces of the chain are laid
        var laid = new HashSet<string>();
        LaidTrack.Add(laid, float.MinValue);
        return LaidTrack.Upto(laid, float.MaxValue);
    }

    [Fact]
    public void Every_launch_meets_the_same_daily_track_though_its_normal_runs_differ()
    {
        string daily = nameof(MainMenuScreen.DailyRunClicked), play = nameof(MainMenuScreen.PlayButtonClicked);
        var first = FirstBlocks(1, daily);
        Assert.True(first.Count > 10, $"only {first.Count} things laid");
        Assert.Equal(first, FirstBlocks(2, daily));
        Assert.Equal(first, FirstBlocks(3, daily));
        Assert.NotEqual(FirstBlocks(1, play), FirstBlocks(2, play));
    }

    /// <summary>A restart from a daily run's end plays the day again, in a scene its replay must bring back as such.</summary>
    [Fact]
    public void A_restart_from_a_daily_run_plays_the_day_again_and_its_replay_verifies_as_that_day()
    {
        using var dir = new TempDirectory();
        ReturningPlayer(dir.Path);
        using (var game = new Launch(dir.Path))
        {
            game.Until(() => game.Shows(nameof(MainMenuScreen.DailyRunClicked)), 10f);
            game.Press(nameof(MainMenuScreen.DailyRunClicked));
            var day = DailyRun.day;
            DayOfRuns.ToTheFinalPanel(game);
            game.Press(nameof(GameOverPannel.ReStartGO));
            game.Until(() => game.screen == GameState.HUDController, 5f);
            Assert.Equal(day, DailyRun.day);
            DayOfRuns.ToTheFinalPanel(game);
            game.Press(nameof(GameOverPannel.HomeCallBackGO));
            game.Frames(2);
        }
        var (code, output) = ReplayTests.Verify(Path.Combine(dir.Path, ReplaySaves.RunsFolderName, RunReplays.LastFile));
        Assert.True(code == 0, output);
        Assert.Contains($" daily={DailyRun.Text(DateOnly.FromDateTime(App.utcTime))} ", output);
    }

    [Fact]
    public void A_days_seed_follows_from_its_date_alone()
    {
        var day = new DateOnly(2027, 1, 1);
        Assert.Equal(DailyRun.SeedOf(day), DailyRun.SeedOf(DateOnly.ParseExact("2027-01-01", "yyyy-MM-dd")));
        var year = Enumerable.Range(0, 366).Select(i => DailyRun.SeedOf(day.AddDays(i))).ToHashSet();
        Assert.Equal(366, year.Count);
        Assert.Equal("daily-2027-01-01.ldreplay", DailyRun.FileName(day));
    }
}
