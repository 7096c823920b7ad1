/*
 * Plays one run through a full launch on a seeded folder: it starts from the menu, dies, lets the
 * revive offer run out, passes the new-best prompt and panel, and restarts. Each wait stops as
 * soon as its condition holds, and its limit is the longest that step may take.
 */
using System.Numerics;
using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Screens;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Tests.Screens;

public class GameOverEndToEndTests
{
    [Fact]
    public void A_run_that_dies_is_offered_a_save_counts_down_keeps_its_best_and_restarts_at_once()
    {
        using var dir = new TempDirectory();
        ReturningPlayer.Seed(dir.Path);
        using var g = new Launch(dir.Path);
        g.Frames(30);
        g.Press(nameof(MainMenuScreen.PlayButtonClicked));
        g.Until(() => g.screen == GameState.GameOver, 20f); // the first train in the lane
        var over = GameOverPannel.Instance!;
        // Kept from the moment of death, to be compared with the best in memory and, after the
        // restart, with the stored one.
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
        // The launch loads the scene once and the restart loads it a second time.
        Assert.Equal(2, g.session.world.sceneLoads);
        Assert.Equal((GameState.HUDController, Game.GameState.Playing), (g.screen, Game.gameState));
        Assert.Equal(score, PrefStore.GetInt(StoredKeys.HighScore));
        Assert.Empty(g.session.world.exceptions);
    }
}
