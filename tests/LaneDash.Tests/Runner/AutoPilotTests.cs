using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Platform;
using LaneDash.Runner;
using LaneDash.Screens;
using LaneDash.Tests.Screens;
using LaneDash.Tests.Storage;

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
        Assert.True(LaunchOptions.TryParse(["--headless", "--ads", "off", "--seed", seed.ToString(), "--data-dir", dir.Path], out var o, out _));
        using var s = new GameSession(o, new RecordingAudioBackend(), new RecordingLinkOpener(), PlayScene.BuildWithPilot);
        int score = 0;
        for (int frame = 0; frame < 60 * 60 * 8 && score <= SpeedTiers.Tier3Score; frame++)
        {
            Input.BeginFrame();
            s.Frame();
            Assert.NotEqual(Game.GameState.GameOver, Game.gameState);
            score = GamePlayGUI.instance?.score ?? 0;
        }
        Assert.True(score > SpeedTiers.Tier3Score);
        Assert.Empty(s.world.Exceptions);
    }
}
