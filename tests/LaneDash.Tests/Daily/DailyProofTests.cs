/*
 * Plays one daily run and then one normal run through the menu, and checks what the replay
 * verifier says about the files they leave. The fixture's constructor does the recording, and both
 * tests share its folder, day and score. One test verifies the files as recorded; the other
 * changes one line in a copy and expects a mismatch with its reason. Since the tests only read the
 * shared files, they can run in either order.
 */
using LaneDash.Flow;
using LaneDash.Screens;
using LaneDash.Tests.Replays;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Tests.Daily;

/// <summary>A daily run and a normal one played to their final panels in one folder, recorded once and shared.</summary>
public sealed class DayOfRuns : IDisposable
{
    readonly TempDirectory dir = new();
    public readonly DateOnly day;
    public string runs => Path.Combine(dir.Path, ReplaySaves.RunsFolderName);
    public string daily => Path.Combine(runs, DailyRun.FileName(day));
    /// <summary>The normal run's, played after the daily one.</summary>
    public string last => Path.Combine(runs, RunReplays.LastFile);
    public readonly int dailyScore;

    /// <summary>
    /// The preferences must be on disk before the launch that reads them. The day and the daily
    /// score are taken while the daily run is current, since the normal run that follows leaves
    /// DailyRun.day null.
    /// </summary>
    public DayOfRuns()
    {
        DailyRunTests.ReturningPlayer(dir.Path);
        using var game = new Launch(dir.Path);
        game.Until(() => game.Shows(nameof(MainMenuScreen.DailyRunClicked)), 10f);
        game.Press(nameof(MainMenuScreen.DailyRunClicked));
        day = DailyRun.day!.Value;
        // a lane change and a jump for its ghost to show
        RecordedRuns.Steer(game, Key.Right, Key.Up, Key.Left);
        ToTheFinalPanel(game);
        dailyScore = GamePlayGUI.instance!.score;
        game.Press(nameof(GameOverPannel.HomeCallBackGO));
        game.Until(() => game.Shows(nameof(MainMenuScreen.PlayButtonClicked)), 10f);
        game.Press(nameof(MainMenuScreen.PlayButtonClicked));
        Assert.Null(DailyRun.day);
        ToTheFinalPanel(game);
        // The tests open the replay files as soon as the fixture exists, so it must not be handed
        // over before they are written.
        ReplaySaves.WaitUntilWritten();
    }

    /// <summary>
    /// Waits for the game-over state first and then for the home button, because callers press a
    /// button on that panel next.
    /// </summary>
    internal static void ToTheFinalPanel(Launch game)
    {
        game.Until(() => game.screen == GameState.GameOver, 90f);
        game.Until(() => game.Shows(nameof(GameOverPannel.HomeCallBackGO)), 10f);
    }

    public void Dispose() => dir.Dispose();
}

public class DailyProofTests : IClassFixture<DayOfRuns>
{
    readonly DayOfRuns runs;

    public DailyProofTests(DayOfRuns runs) => this.runs = runs;

    [Fact]
    public void The_days_best_is_kept_under_its_date_and_verifies_naming_the_day()
    {
        Assert.Equal(runs.dailyScore, RecordedRuns.Load(runs.daily).score);
        var (code, output) = ReplayTests.Verify(runs.daily);
        var lines = output.TrimEnd().Split('\n');
        Assert.True(code == 0, output);
        // Counted from the end: the verdict is the last line, and the summary naming the day is
        // the third from last.
        Assert.EndsWith($" daily={DailyRun.Text(runs.day)} autopilot_steps=0", lines[^3]);
        Assert.Equal(ReplayVerify.Verified, lines[^1]);
        // a normal run names no day
        var (_, normal) = ReplayTests.Verify(runs.last);
        Assert.DoesNotContain("daily=", normal);
    }

    /// <summary>
    /// The {day} marks are filled in by the test, as this static data has no access to the
    /// fixture's recorded day.
    /// </summary>
    public static TheoryData<string, bool, string, string> Claims => new()
    {
        // another day's claim: that day's track is played, and the file's track is not it
        { "the day changed", true, "state daily {day}|state daily 2020-02-29", "it names the track" },
        { "the day's track changed", true, "state trackSeed |state trackSeed 0", "it names the track" },
        { "a normal run said to be daily", false, "state trackSeed |state daily {day}\nstate trackSeed ", "it names the daily run of {day}, but its run is a normal one" },
        { "a day that is none", false, "state trackSeed |state daily 2027-02-30\nstate trackSeed ", "\"2027-02-30\" is not a day" },
    };

    /// <param name="edit">FROM|TO: the first line starting with FROM starts with TO instead</param>
    [Theory]
    [MemberData(nameof(Claims))]
    public void A_replay_whose_claim_of_a_day_does_not_hold_is_a_mismatch_saying_why(string claim, bool daily, string edit, string reason)
    {
        _ = claim;
        string day = DailyRun.Text(runs.day);
        var (from, to) = (edit.Split('|')[0].Replace("{day}", day), edit.Split('|')[1].Replace("{day}", day));
        var lines = File.ReadAllLines(daily ? runs.daily : runs.last).ToList();
        int at = lines.FindIndex(l => l.StartsWith(from));
        Assert.True(at >= 0, $"no line {from}");
        // Only the matched prefix is replaced and the rest of the line stays: with "state
        // trackSeed 0" as TO, "state trackSeed 57" becomes "state trackSeed 057". A TO holding a
        // newline adds a line to the file.
        lines[at] = to + lines[at][from.Length..];
        using var dir = new TempDirectory();
        File.WriteAllLines(dir.File("edited.ldreplay"), lines);

        var (code, output) = ReplayTests.Verify(dir.File("edited.ldreplay"));

        Assert.Equal(1, code);
        var printed = output.TrimEnd().Split('\n');
        Assert.Contains(reason.Replace("{day}", day), printed[^2]);
        Assert.Equal(ReplayVerify.Mismatch, printed[^1]);
    }
}
