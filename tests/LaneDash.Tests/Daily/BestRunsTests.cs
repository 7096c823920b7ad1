using LaneDash.Flow;
using LaneDash.Screens;

namespace LaneDash.Tests.Daily;

/// <summary>The best-runs table over a runs folder: which kept runs it shows, in what order, and which of its copies it keeps.</summary>
public class BestRunsTests
{
    /// <summary>A finished run's replay with these figures; <paramref name="rng"/> tells one run from another.</summary>
    static string Run(int score, int rng, string values = "") =>
        HandWrittenReplay.Text(100, $"pref int {StoredKeys.PlayerSelect} {rng % 3}\n{values}", score: score, coins: score / 10)
            .Replace("rng 1 2", $"rng {rng} 2").Replace("ending cut", "ending run");

    sealed class Folder : IDisposable
    {
        readonly TempDirectory dir = new();
        public string path => dir.Path;

        public string Put(string name, string text)
        {
            File.WriteAllText(dir.File(name), text);
            File.WriteAllText(GhostRuns.GhostPath(dir.File(name)), "ghost");
            return dir.File(name);
        }

        public string[] Names() => Directory.GetFiles(path).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

        public void Dispose() => dir.Dispose();
    }

    [Fact]
    public void The_ten_best_come_best_first_once_each_then_those_that_cannot_be_played_and_only_the_tens_copies_stay()
    {
        using var folder = new Folder();
        int[] scores = [500, 120, 900, 40, 700, 300, 80, 1000, 60, 200, 30, 10];
        for (int i = 0; i < scores.Length; i++) folder.Put($"run-{i:D2}.ldreplay", Run(scores[i], i + 1));
        folder.Put(RunReplays.BestFile, Run(1000, 8)); // the best run is also the table's copy run-07
        folder.Put("daily-2027-01-01.ldreplay", Run(650, 50, "state daily 2027-01-01\n"));
        folder.Put(RunReplays.LastFile, Run(5000, 60)); // the last run is in the table only through its copy
        folder.Put("run-old.ldreplay", Run(9999, 70).Replace($"rules {RunReplays.Rules}", "rules 1"));
        folder.Put("run-torn.ldreplay", "ldreplay");

        var rows = BestRuns.Read(folder.path);

        Assert.Equal([1000, 900, 700, 650, 500, 300, 200, 120, 80, 60, 0, 0], rows.Select(r => r.score));
        Assert.Equal("run-07.ldreplay", Path.GetFileName(rows[0].path));
        Assert.Equal(new DateOnly(2027, 1, 1), rows[3].daily);
        Assert.All(rows.Take(BestRuns.Shown), r => Assert.Null(r.refusal));
        Assert.Equal(["Other build", "Damaged"], rows.Skip(BestRuns.Shown).Select(r => r.refusal).Order().Reverse());

        BestRuns.Prune(folder.path, rows);

        // the copies of 40, 30 and 10 go with their ghosts; the best, the day's best, the last and what cannot be played stay
        string[] gone = ["run-03", "run-10", "run-11"];
        Assert.All(gone, name => Assert.DoesNotContain(folder.Names(), n => n.StartsWith(name + ".")));
        Assert.Equal(2 * (scores.Length - gone.Length + 5), folder.Names().Length);
        Assert.Equal(rows.Select(r => r.score), BestRuns.Read(folder.path).Select(r => r.score));
    }

    public static TheoryData<string> Plantings => new(Planted.Pipe, Planted.LinkToZeros, Planted.LinkElsewhere, Planted.Folder);

    [Theory]
    [MemberData(nameof(Plantings))]
    public void What_stands_in_a_kept_runs_place_is_no_run_and_never_holds_the_table_up(string planted)
    {
        using var folder = new Folder();
        folder.Put("run-01.ldreplay", Run(100, 1));
        Planted.At(Path.Combine(folder.path, "run-02.ldreplay"), planted);

        var rows = BestRuns.Read(folder.path);

        Assert.Equal(100, rows[0].score);
        Assert.All(rows.Skip(1), r => Assert.Equal("Damaged", r.refusal));
        Assert.True(rows.Count <= 2);
    }

    /// <summary>The day's two runs, each kept as a copy for the table, shown from the menu; an old build's run beside them.</summary>
    [Fact]
    public void The_menus_table_shows_the_runs_played_with_watch_and_names_what_it_cannot_play()
    {
        using var day = new DayOfRuns();
        File.WriteAllText(Path.Combine(day.runs, "run-old.ldreplay"), Run(9999, 70).Replace($"rules {RunReplays.Rules}", "rules 1"));
        using var game = new Launch(Path.GetDirectoryName(day.runs)!);
        game.Until(() => game.Shows(nameof(MainMenuScreen.OpenBestRuns)), 10f);
        game.Press(nameof(MainMenuScreen.OpenBestRuns));

        var screen = MainMenuScreen.Instance!.bestRunsScreen!;
        Assert.True(screen.isOpen);
        var rows = screen.shown;
        Assert.Equal(3, rows.Count);
        Assert.True(rows[0].score >= rows[1].score);
        Assert.Single(rows, r => r.daily == day.day && r.score == day.dailyScore);
        Assert.All(rows.Take(2), r => Assert.StartsWith(BestRuns.FilePrefix, Path.GetFileName(r.path)));
        Assert.True(game.Shows("Watch1") && game.Shows("Watch2") && !game.Shows("Watch3"));
        Assert.Equal("Other build", screen.rows[2].refusal.text);
        Assert.True(screen.rows[2].refusal.gameObject.activeInHierarchy);

        game.Press("Watch2");
        Assert.Equal(rows[1].path, App.replayRequested);
    }
}
