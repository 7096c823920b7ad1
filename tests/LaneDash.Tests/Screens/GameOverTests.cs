/*
 * Checks the game-over screen from the moment of death: the price of a revive, the countdown, the
 * rating prompts, the high score panel, the reward videos and the restart. Each test builds a run
 * in the RunScreens fixture, ends it with Die, then presses controls and steps time to see which
 * panel is up and what the menu stack holds. The stack is listed from the top down. Waits run
 * slightly past a deadline, such as 5.05 seconds for the five-second countdown, so the step due
 * then has run.
 */
using System.Numerics;
using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Runner;
using LaneDash.Screens;
using LaneDash.Track;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Tests.Screens;

public class GameOverTests
{
    /// <summary>A run that scored 50 against a stored best of 1000, so the countdown ends on the final panel.</summary>
    static RunScreens BehindTheBest(int coins = 0)
    {
        var s = new RunScreens();
        s.stats.HighScore = 1000;
        s.stats.CoinsCount = coins;
        // Set before the score is placed, so the runner stays where ScoreOf puts it and does not
        // run on from there.
        Game.gameState = Game.GameState.Start;
        s.ScoreOf(50);
        return s;
    }

    /// <summary>
    /// Every round is revived by video, which costs no coins, so the price can climb with an empty
    /// purse.
    /// </summary>
    [Fact]
    public void The_price_rises_by_100_at_each_game_over_and_starts_again_after_a_reload()
    {
        using var s = BehindTheBest();
        foreach (int price in new[] { 100, 200, 300 })
        {
            var over = s.Die();
            Assert.Equal(price, over.saveCoinText!.number);
            over.RewardedVideoComplete(); // a revive by video
            Assert.Equal([GameState.HUDController], s.stack);
        }
        // This fourth game over follows the one priced 300. Restarting from it reloads the scene,
        // and the two frames let the new run come up before it dies at 100 again.
        s.Die();
        s.over.ReStartGO();
        s.t.Frames(2);
        Assert.Equal(100, s.Die().saveCoinText!.number);
    }

    /// <summary>
    /// The first price is 100: a purse of 250 keeps 150 rather than 50 after two presses, and 99 is
    /// one coin short, so it stays whole and the notice appears.
    /// </summary>
    [Theory]
    [InlineData(100, 0, true)]
    [InlineData(250, 150, true)] // enough for two: the second press must not charge again
    [InlineData(99, 99, false)]
    public void Paying_needs_the_whole_price_and_a_second_press_charges_nothing(int coins, int left, bool revived)
    {
        using var s = BehindTheBest(coins);
        var over = s.Die();
        s.Press(nameof(GameOverPannel.SaveCallBack));
        Assert.Equal(!revived, over.notEnoughCoin!.activeSelf);
        // Comes with no time stepped since the first press, while the paid revive or the notice is
        // still pending.
        s.Press(nameof(GameOverPannel.SaveCallBack));
        Assert.Equal(left, s.stats.CoinsCount);
        s.t.Seconds(GameOverPannel.NoticeSeconds + 0.05f);
        if (revived)
        {
            Assert.Equal([GameState.HUDController], s.stack);
            Assert.Equal(Game.GameState.Playing, Game.gameState);
        }
        else Assert.Equal((true, false), (over.saveMePanel!.activeSelf, over.notEnoughCoin.activeSelf)); // the offer goes on
    }

    /// <summary>
    /// A paid revive holds the runner for ReviveSeconds before the collider's grace begins, so its
    /// halo lasts for the sum of both; a video goes straight to the grace.
    /// </summary>
    [Theory]
    [InlineData(true, GameOverPannel.ReviveSeconds + GamePlayManager.ColliderGrace)]
    [InlineData(false, GamePlayManager.ColliderGrace)]
    public void A_revive_shows_its_grace_on_the_runner_from_the_press_for_exactly_as_long_as_it_lasts(bool coins, float grace)
    {
        using var s = BehindTheBest(coins: 500);
        var over = s.Die();
        var halo = s.run.runner.GetComponentInChildren<LaneDash.Feel.GraceHalo>()!;
        var body = s.run.runner.controller!;
        Assert.False(halo.showing);
        if (coins) s.Press(nameof(GameOverPannel.SaveCallBack));
        else over.RewardedVideoComplete();
        s.t.Frames(1);
        Assert.True(halo.showing, "nothing on the runner answers the revive");
        // Starts at 1 because one frame has already been stepped with the halo showing. The limit
        // of 600 frames, ten seconds, ends the loop if the halo never goes out.
        int frames = 1;
        while (halo.showing && frames < 600)
        {
            s.t.Frames(1);
            frames++;
        }
        // The halo must not go out while the runner still passes through things.
        Assert.True(body.detectCollisions);
        Assert.Equal(grace * 60f, frames, 2f); // within a frame of the grace, either side of the step that ends it
    }

    [Fact]
    public void A_run_behind_the_best_counts_down_to_the_final_panel()
    {
        using var s = BehindTheBest();
        var over = s.Die();
        Assert.True(over.saveMePanel!.activeSelf);
        Assert.Equal(5, over.timerText!.number);
        // The waits add up: 2.05 seconds leave 3 on the timer, 4.5 leave 1, and 5.15 are past the
        // end.
        s.t.Seconds(2.05f);
        Assert.Equal(3, over.timerText.number);
        s.t.Seconds(2.45f);
        Assert.Equal((1, true), (over.timerText.number, over.saveMePanel.activeSelf)); // the last second is still the player's
        s.t.Seconds(0.65f);
        Assert.Equal((true, false, false), (over.gameOverPanel!.activeSelf, over.saveMePanel.activeSelf, over.rateUsPopHighScore!.activeSelf));
        Assert.Contains(nameof(GameOverPannel.ReStartGO), s.Controls());
        Assert.Equal(1000, s.stats.HighScore);
    }

    /// <summary>
    /// The prompt depends on the score being at least the best, not on beating it, so 50 against 50
    /// and 0 against 0 take this path too. For 10 against 50 the new best is already in the stats
    /// when Die returns.
    /// </summary>
    [Theory]
    [InlineData(50, 50)] // equal to the best without beating it
    [InlineData(0, 0)] // a first run scoring nothing
    [InlineData(10, 50)] // beaten: stored at once
    public void A_score_at_the_best_asks_to_rate_then_shows_the_high_score_panel_and_then_the_final_panel(int best, int score)
    {
        using var s = new RunScreens();
        s.stats.HighScore = best;
        Game.gameState = Game.GameState.Start;
        s.ScoreOf(score);
        var over = s.Die();
        Assert.Equal(score, s.stats.HighScore);
        s.t.Seconds(5.05f);
        Assert.True(over.rateUsPopHighScore!.activeSelf);
        Assert.False(over.gameOverPanel!.activeSelf);

        s.Press(nameof(GameOverPannel.rateUsNoCallBackOnHighScore));
        Assert.Equal(GameState.HighScorePanel, s.current);
        s.t.Frames(1);
        Assert.Equal(score, ((HighScorePanelScript)s.manager.createdMenus![GameState.HighScorePanel]).bestScoreShow!.number);
        // While this panel is open the main camera draws only the UI layer; the mask of -1 checked
        // after it closes lets every layer through again.
        Assert.Equal(HighScorePanelScript.UiLayerMask, Camera.main!.cullingMask);

        // Nothing is pressed here: the panel closes by itself and uncovers the game-over screen
        // below it.
        s.t.Seconds(4.6f);
        Assert.Equal([GameState.GameOver, GameState.HUDController, GameState.MainMenu], s.stack);
        Assert.True(over.gameOverPanel.activeSelf);
        Assert.Equal(-1, Camera.main.cullingMask);
    }

    [Fact]
    public void Leaving_the_high_score_panel_early_closes_it_once_and_keeps_the_game_over_screen()
    {
        // Emptied first, so the single event expected at the end can only come from this test.
        Log.Clear();
        using var s = new RunScreens();
        var over = s.Die();
        s.t.Seconds(5.05f);
        s.Press(nameof(GameOverPannel.rateUsYesCallBackOnHighScore));
        s.t.Frames(1);

        s.Press(nameof(HighScorePanelScript.rateUsNoCallBackOnComplete));
        Assert.Equal([GameState.GameOver, GameState.HUDController, GameState.MainMenu], s.stack);
        s.t.Seconds(5f); // past the closing step scheduled when the panel opened
        // A second close would take the game-over screen off the stack, leaving the HUD on top.
        Assert.Equal([GameState.GameOver, GameState.HUDController, GameState.MainMenu], s.stack);
        Assert.True(over.isActiveAndEnabled && over.gameOverPanel!.activeSelf);
        // The event is logged once, although the panel was left early and its scheduled close came
        // due afterwards.
        Assert.Single(Log.Lines, l => l.EndsWith("Analytics: " + GameOverPannel.GameOverEvent));
    }

    /// <summary>
    /// The two ways a run's coins can count double: touching a pick-up during the run, or a stored
    /// flag set before any coin is taken.
    /// </summary>
    public enum Doubling { None, PickUp, FromStart }

    /// <summary>
    /// Without a paid revive the purse is owned plus taken, as in 2 + 5 = 7, and doubling changes
    /// only the run's count. In the last row 102 + 5 - 100 leaves 7, while the run still shows 10.
    /// </summary>
    [Theory]
    [InlineData(2, Doubling.None, 5, false, 7, 5)]
    [InlineData(2, Doubling.PickUp, 5, false, 7, 10)] // each coin counts twice in the run, once in the purse
    [InlineData(2, Doubling.FromStart, 5, false, 7, 10)]
    [InlineData(0, Doubling.PickUp, 7, false, 7, 14)]
    [InlineData(102, Doubling.PickUp, 5, true, 7, 10)] // the second offer: the purse less the first price, the run's count kept
    public void The_offer_shows_the_purse_and_the_runs_count_as_the_coins_taken_left_them(
        int owned, Doubling doubling, int taken, bool paidRevive, int purse, int thisRun)
    {
        using var s = BehindTheBest(owned);
        var detector = s.run.runner.GetComponent<PlayerCollisionDetector>()!;
        var near = s.run.position + new Vector3(0f, 0f, 3f);
        if (doubling == Doubling.FromStart) PrefStore.SetInt(StoredKeys.TwoXFromStart, 1);
        if (doubling == Doubling.PickUp)
            detector.TriggerContact(PowerUpGenerator.instance!.Lay(TrackTemplates.DoubleCoins, near)!);
        for (int i = 0; i < taken; i++)
        {
            // A pooled coin is handed straight to the collision detector, so the coin takes the
            // same path as one the runner touches without anyone having to run into it.
            var coin = ObjectPoolingManager.instance!.coinPool!.GetObject()!;
            coin.transform.position = near;
            coin.SetActive(true);
            detector.TriggerContact(coin);
            s.t.Frames(2);
        }

        var over = s.Die();
        if (paidRevive)
        {
            s.Press(nameof(GameOverPannel.SaveCallBack));
            s.t.Seconds(GameOverPannel.ReviveSeconds + 0.05f);
            Assert.Equal([GameState.HUDController], s.stack);
            over = s.Die();
        }
        var youHave = over.savemetotalCoinText!;
        // The screen has several coin labels, so this one is found by its object name; Single
        // fails if there is none or more than one.
        var shownThisRun = over.coinsNumber.Single(l => l.gameObject.name == "This run Coins");
        Assert.Equal((purse, thisRun), (s.stats.CoinsCount, s.gui.coinsCollected));
        Assert.Equal((purse.ToString(), thisRun.ToString()), (youHave.text, shownThisRun.text));
        Assert.True(over.saveMePanel!.activeSelf);
    }

    /// <summary>
    /// The 15 coins enter the purse as they are collected and the video adds 30 more, which makes
    /// 45, while the run's own count goes from 15 to 30.
    /// </summary>
    [Fact]
    public void Fifteen_coins_doubled_by_a_video_show_thirty_and_add_thirty()
    {
        using var s = BehindTheBest();
        for (int i = 0; i < 15; i++) s.gui.OnCoinCollected();
        var over = s.Die();
        s.t.Seconds(5.1f);
        s.Press(GameOverFactory.DoubleCoinsVideo);
        // The same callback that ends a revive video; after the coin video on the final panel it
        // doubles the coins and leaves that panel up.
        over.RewardedVideoComplete();

        Assert.Equal(30, s.gui.coinsCollected);
        Assert.Equal([30, 30], over.coinsNumber.Take(2).Select(l => l.number));
        Assert.Equal(45, s.stats.CoinsCount);
        Assert.False(over.Coin2XBtn!.activeSelf);
        Assert.True(over.gameOverPanel!.activeSelf);
    }

    /// <summary>
    /// The video is asked for with 3 on the timer. Once VideoGrace has passed without a completion,
    /// the offer returns at 5 and then runs its full length.
    /// </summary>
    [Fact]
    public void A_revive_video_that_never_comes_brings_the_offer_back_with_a_fresh_countdown()
    {
        using var s = BehindTheBest();
        var over = s.Die();
        s.t.Seconds(2.05f);
        s.Press(GameOverFactory.ReviveVideo);
        Assert.False(over.saveMePanel!.activeSelf);

        s.t.Seconds(GameOverPannel.VideoGrace);
        Assert.True(over.saveMePanel.activeSelf);
        Assert.Equal(5, over.timerText!.number);
        s.t.Seconds(5.1f);
        Assert.True(over.gameOverPanel!.activeSelf);
    }

    [Fact]
    public void The_revive_video_button_stops_the_countdown_and_the_re_offer_counts_alone()
    {
        using var s = BehindTheBest();
        var over = s.Die();
        s.t.Seconds(2.05f);
        s.Press(GameOverFactory.ReviveVideo);
        // Half a second in, each reading falls mid-second: 5 at 0.5 seconds, 4 at 1.5, down to 1
        // at 4.5. A first countdown still running beside the new one would lower the number early
        // or bring up the final panel too soon.
        s.t.Seconds(GameOverPannel.VideoGrace + 0.5f); // half a second into the re-offer

        for (int n = GameOverPannel.CountdownFrom; n >= 1; n--)
        {
            Assert.Equal((n, true, false), (over.timerText!.number, over.saveMePanel!.activeSelf, over.gameOverPanel!.activeSelf));
            s.t.Seconds(1f);
        }
        Assert.True(over.gameOverPanel!.activeSelf);
    }

    [Fact]
    public void A_finished_revive_video_goes_back_to_the_run_at_once()
    {
        using var s = BehindTheBest();
        var over = s.Die();
        s.Press(GameOverFactory.ReviveVideo);
        over.RewardedVideoComplete();
        // Waits beyond the moment an unanswered video would bring the offer back, to show that a
        // finished one cancels that. The collider's grace is over by then as well.
        s.t.Seconds(GameOverPannel.VideoGrace + 0.1f);
        Assert.Equal([GameState.HUDController], s.stack);
        Assert.Equal(Game.GameState.Playing, Game.gameState);
        Assert.True(s.run.runner.controller!.detectCollisions);
    }

    [Fact]
    public void The_counter_prompt_freezes_the_countdown_until_it_is_answered()
    {
        using var s = BehindTheBest();
        // A counter at 5 makes the next game over open with the prompt instead of the offer, and
        // showing it sets the counter back to 1.
        ScriptDontDestory.Instance!.rateUsCounter = 5;
        var over = s.Die();
        Assert.Equal((true, false, 0f), (over.rateUsPop!.activeSelf, over.saveMePanel!.activeSelf, Clock.timeScale));
        Assert.Equal(1, ScriptDontDestory.Instance.rateUsCounter);
        // Longer than the whole countdown, yet the timer stays at 5 because the time scale is 0
        // until the prompt is answered.
        s.t.Seconds(8f);
        Assert.Equal(5, over.timerText!.number);

        s.Press(nameof(GameOverPannel.rateUsNoCallBack));
        Assert.Equal((true, 1f), (over.saveMePanel.activeSelf, Clock.timeScale));
        s.t.Seconds(5.1f);
        Assert.True(over.gameOverPanel!.activeSelf);
    }

    [Fact]
    public void ReStartGO_marks_the_next_scene_to_skip_the_splash_and_start_a_run_at_once()
    {
        using var s = BehindTheBest();
        s.Die();
        s.t.Seconds(5.1f);
        s.Press(nameof(GameOverPannel.ReStartGO));
        // The press only requests the reload; this frame carries it out and starts the new run.
        s.t.Frames(1);
        // "Index" went to 1 and the reloaded menu, covered by the new run at once, cleared it again
        Assert.Equal((1, 0, 0), (PrefStore.GetInt(StoredKeys.Restart), PrefStore.GetInt(StoredKeys.Index), PrefStore.GetInt(StoredKeys.TwoXFromStart)));
        Assert.Equal([GameState.HUDController, GameState.MainMenu], s.stack);
        Assert.Equal(Game.GameState.Playing, Game.gameState);
    }
}
