using System.Numerics;
using LaneDash.Content;
using LaneDash.Feel;
using LaneDash.Flow;
using LaneDash.Runner;
using LaneDash.Screens;

namespace LaneDash.Tests.Daily;

/// <summary>The ghost kept with the day's best run, against that run as its replay plays it, and as the next run on that track shows it.</summary>
public class GhostTests : IClassFixture<DayOfRuns>
{
    readonly DayOfRuns runs;

    public GhostTests(DayOfRuns runs) => this.runs = runs;

    GhostTrack Ghost()
    {
        var ghost = GhostTrack.Load(GhostRuns.GhostPath(runs.daily), RunReplays.Rules, out var problem);
        Assert.True(ghost != null, problem);
        return ghost!;
    }

    /// <summary>A returning player's folder holding the day's kept run and its ghost, and nothing else.</summary>
    TempDirectory FolderWithTheDaysRun()
    {
        var dir = new TempDirectory();
        DailyRunTests.ReturningPlayer(dir.Path);
        string kept = Path.Combine(dir.Path, ReplaySaves.RunsFolderName, Path.GetFileName(runs.daily));
        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
        File.Copy(runs.daily, kept);
        File.Copy(GhostRuns.GhostPath(runs.daily), GhostRuns.GhostPath(kept));
        return dir;
    }

    /// <summary>Where the runner is after each step of the replay's run.</summary>
    static List<Vector3> Played(Replay replay)
    {
        var way = new List<Vector3>();
        Assert.True(LaunchOptions.TryParse(["--headless"], out var options, out _));
        ReplayVerify.Play(options, replay, LaneDashGame.Entry, _ =>
        {
            if (Game.gameState == Game.GameState.Playing && PlayerScript.instance is { } runner) way.Add(runner.transform.position);
        });
        return way;
    }

    /// <summary>Steps of the run worth a look: the step a moment begins at.</summary>
    static readonly Dictionary<string, Func<List<Vector3>, int>> Moments = new()
    {
        ["early on the straight"] = way => way.Count / 20,
        ["halfway across a lane"] = way => way.FindIndex(p => MathF.Abs(p.X) is > 0.8f and < 2.4f),
        ["at the top of the jump"] = way => way.IndexOf(way.MaxBy(p => p.Y)),
        ["just before the end"] = way => way.Count - 2,
    };

    public static TheoryData<string> MomentNames => new(Moments.Keys);

    [Theory]
    [MemberData(nameof(MomentNames))]
    public void The_ghost_stands_where_the_best_run_was_at_the_same_distance(string moment)
    {
        var ghost = Ghost();
        var way = Played(RecordedRuns.Load(runs.daily));
        int step = Moments[moment](way);
        Assert.InRange(step, 0, way.Count - 2);
        // halfway between two steps, where the ghost has no sample of its own
        var (a, b) = (way[step], way[step + 1]);
        float distance = (a.Z + b.Z) / 2f;
        var expected = Vector3.Lerp(a, b, 0.5f);

        Assert.True(ghost.At(distance, out var at, out _));
        Assert.Equal(expected.X, at.X, 0.01f);
        Assert.Equal(expected.Y, at.Y, 0.01f);
        Assert.Equal(distance, at.Z);
    }

    [Fact]
    public void A_ghost_is_there_only_within_the_way_it_kept()
    {
        var ghost = Ghost();
        Assert.True(ghost.count > 0);
        Assert.False(ghost.At(-1000f, out _, out _));
        Assert.False(ghost.At(1e6f, out _, out _));
    }

    /// <summary>A new launch on that day's folder starts the daily run: the ghost runs where the kept run was.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_next_daily_run_shows_the_ghost_where_the_kept_run_was_unless_ghosts_are_off(bool ghosts)
    {
        using var dir = FolderWithTheDaysRun();
        var ghost = Ghost();
        using var game = new Launch(dir.Path);
        Settings.Set(GhostRuns.Shown, ghosts);
        game.Until(() => game.Shows(nameof(MainMenuScreen.DailyRunClicked)), 10f);
        Assert.Equal(runs.day, DailyRun.Today);
        game.Press(nameof(MainMenuScreen.DailyRunClicked));
        game.Frames(90);

        var shown = game.session.world.objects.Single(o => o.name == "Ghost Runner").GetComponent<GhostRunner>()!;
        Assert.Equal(ghosts, shown.showing);
        Assert.Equal(ghosts, shown.look!.activeSelf);
        if (!ghosts) return;
        float z = PlayerScript.instance!.transform.position.Z;
        Assert.True(ghost.At(z, out var at, out _));
        Assert.Equal(at, shown.transform.position);
    }

    [Fact]
    public void A_normal_run_on_another_track_has_no_ghost()
    {
        using var dir = FolderWithTheDaysRun();
        using var game = new Launch(dir.Path);
        game.Until(() => game.Shows(nameof(MainMenuScreen.PlayButtonClicked)), 10f);
        game.Press(nameof(MainMenuScreen.PlayButtonClicked));
        game.Frames(90);
        Assert.Null(GhostRuns.shown);
    }
}
