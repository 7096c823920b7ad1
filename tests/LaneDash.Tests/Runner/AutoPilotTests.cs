using System.Numerics;
using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Proof;
using LaneDash.Runner;
using LaneDash.Screens;
using LaneDash.Track;

namespace LaneDash.Tests.Runner;

public class AutoPilotTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_pilot_reaches_the_top_speed_tier_before_its_first_death(int seed)
    {
        using var dir = new TempDirectory();
        ReturningPlayer.Seed(dir.Path);
        Assert.True(LaunchOptions.TryParse(["--headless", "--autoplay", "--seed", seed.ToString(), "--data-dir", dir.Path], LaneDashGame.Entry.switches, out var o, out _));
        using var s = new GameSession(o, new RecordingAudioBackend(), new RecordingLinkOpener(), LaneDashGame.Entry);
        int score = 0;
        for (int frame = 0; frame < 60 * 60 * 8 && score <= SpeedTiers.Tier3Score; frame++)
        {
            Input.BeginFrame();
            s.Frame();
            Assert.NotEqual(Game.GameState.GameOver, Game.gameState);
            score = GamePlayGUI.instance?.score ?? 0;
        }
        Assert.True(score > SpeedTiers.Tier3Score);
        Assert.Empty(s.world.exceptions);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Ten_minutes_of_autoplay_with_its_jetpack_flights_never_lose_the_runner_from_the_picture(int seed)
    {
        using var dir = new TempDirectory();
        Assert.True(LaunchOptions.TryParse(["--headless", "--autoplay", "--frames", "36000", "--seed", seed.ToString(),
            "--data-dir", dir.Path, "--report", dir.File("r.json")], LaneDashGame.Entry.switches, out var o, out _));
        Assert.Equal(0, HeadlessHost.Run(o, LaneDashGame.Entry));
        var report = System.Text.Json.JsonDocument.Parse(File.ReadAllText(dir.File("r.json"))).RootElement;
        Assert.Equal(0, report.GetProperty("runnerOffscreenFrames").GetInt64());
    }

    [Fact]
    public void After_a_death_the_pilot_declines_the_rating_prompt_and_starts_the_next_run()
    {
        using var dir = new TempDirectory(); // a first launch, so the first run is a new best and asks for a rating
        Assert.True(LaunchOptions.TryParse(["--headless", "--autoplay", "--data-dir", dir.Path], LaneDashGame.Entry.switches, out var o, out _));
        using var s = new GameSession(o, new RecordingAudioBackend(), new RecordingLinkOpener(), LaneDashGame.Entry);
        var pilot = s.world.objects.Select(x => x.GetComponent<AutoPilot>()).Single(p => p != null)!;
        void Until(Func<bool> condition, float seconds)
        {
            for (int i = 0; i < seconds * 60 && !condition(); i++) { Input.BeginFrame(); s.Frame(); }
            Assert.True(condition());
        }

        Until(() => Game.gameState == Game.GameState.Playing, 15f);
        pilot.enabled = false;
        Until(() => Game.gameState == Game.GameState.GameOver, 30f); // the first train in the lane
        pilot.enabled = true;
        Until(() => s.world.sceneLoads == 2 && Game.gameState == Game.GameState.Playing, 40f);
        Assert.Empty(s.world.exceptions);
    }

    /// <summary>
    /// A lane change on the ground ends a slide 0.2 s later: the pilot slides again for a raised barricade it meets
    /// after that, however soon after the lane change it comes (in game steps at the top speed).
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(12)] // the slide ends in the step the runner reaches the bar
    [InlineData(13)]
    [InlineData(20)]
    public void A_lane_change_during_a_slide_leaves_the_pilot_under_the_next_raised_barricade_all_the_same(int stepsAway)
    {
        using var f = new RunFixture(obstacles: false);
        AutoPilot.Attach();
        f.runner.speed = SpeedTiers.Tier3Speed;
        f.Frames(30);
        f.runner.DownSwiped();
        f.Frames(6);
        f.runner.RightSwiped();
        float at = f.runner.controller!.worldBounds.max.Z + SpeedTiers.Tier3Speed * stepsAway / 60f;
        var raised = ObstacleKinds.LargeBarricade.pool(ObjectPoolingManager.instance!)!.GetObject()!; // from its pool, where the pilot looks
        raised.transform.position = new Vector3(f.gm.lanePositions[2], 0f, at);
        raised.SetActive(true);
        f.Frames(60);
        Assert.Equal(Game.GameState.Playing, Game.gameState);
        Assert.True(f.position.Z > raised.transform.position.Z + 5f);
    }
}
