using System.Numerics;
using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Platform;
using LaneDash.Screens;
using LaneDash.Tests.Storage;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Tests.Screens;

public class GameOverEndToEndTests
{
    /// <summary>One launch of the game without ads, stepped a frame at a time, with taps on named controls.</summary>
    sealed class Launch : IDisposable
    {
        readonly TempDirectory dir = new();
        public readonly GameSession session;

        public Launch()
        {
            Assert.True(LaunchOptions.TryParse(["--headless", "--ads", "off", "--data-dir", dir.Path], out var options, out var error), error);
            ReturningPlayer.Seed(dir.Path);
            session = new GameSession(options, new RecordingAudioBackend(), new RecordingLinkOpener(), PlayScene.Build);
        }

        public GameState screen => GameManager.Instance!.currentState;

        public void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                Input.BeginFrame();
                session.Frame();
            }
        }

        /// <summary>Runs until the condition holds, at most that many seconds of the host's clock.</summary>
        public void Until(Func<bool> condition, float seconds)
        {
            for (int i = 0; i < seconds * 60 && !condition(); i++) Frames(1);
            Assert.True(condition());
        }

        public void Press(string control)
        {
            var world = session.world;
            var c = world.ui.VisibleControls(world).Single(c => c.name == control);
            var at = Screen.WindowToPointer(new Vector2(c.x + c.w / 2f, c.y + c.h / 2f));
            Input.BeginFrame();
            Input.PointerPressed(at);
            session.Frame();
            Input.BeginFrame();
            Input.PointerReleased(at);
            session.Frame();
        }

        public void Dispose()
        {
            session.Dispose();
            dir.Dispose();
        }
    }

    [Fact]
    public void A_run_that_dies_is_offered_a_save_counts_down_keeps_its_best_and_restarts_at_once()
    {
        using var g = new Launch();
        g.Frames(30);
        g.Press(nameof(MainMenuScreen.PlayButtonClicked));
        g.Until(() => g.screen == GameState.GameOver, 20f); // the first train in the lane
        var over = GameOverPannel.Instance!;
        int score = GamePlayGUI.instance!.score;
        Assert.True(score > 0);
        Assert.True(over.saveMePanel!.activeSelf);
        Assert.Contains(nameof(GameOverPannel.SaveCallBack), ScreenTaps.Controls(g.session.world));

        // a first run is a new best, so the countdown ends on the new-best prompt and its panel
        g.Until(() => over.rateUsPopHighScore!.activeSelf, 5.2f);
        g.Press(nameof(GameOverPannel.rateUsNoCallBackOnHighScore));
        Assert.Equal(GameState.HighScorePanel, g.screen);
        g.Until(() => over.gameOverPanel!.activeSelf && g.screen == GameState.GameOver, 4.7f);
        Assert.Equal(score, GameManager.Instance!.gameStats!.HighScore);

        g.Press(nameof(GameOverPannel.ReStartGO));
        g.Frames(1);
        Assert.Equal(2, g.session.world.sceneLoads);
        Assert.Equal((GameState.HUDController, Game.GameState.Playing), (g.screen, Game.gameState));
        Assert.Equal(score, PrefStore.GetInt(StoredKeys.HighScore));
        Assert.Empty(g.session.world.Exceptions);
    }
}
