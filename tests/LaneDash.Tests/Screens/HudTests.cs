/*
 * Checks the HUD and the run's score display together: score and coin labels, speed tiers, the
 * new-best label, power bars, the double-tap save, the pause and the unicorn card. Tests build a
 * run in RunScreens, or in RunFixture when the character matters, then set values directly or call
 * the HUD and step time to see labels appear and hide. Many hold the game in its Start state,
 * which keeps the runner in place so that only the test changes the distance.
 */
using LaneDash.Flow;
using LaneDash.Runner;
using LaneDash.Screens;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Tests.Screens;

public class HudTests
{
    /// <summary>
    /// Looked up at each use because a revive makes a new HUD; a reference kept from before would
    /// point at the old one.
    /// </summary>
    static HudController Hud => HudController.Instance!;

    /// <summary>
    /// The tiers begin above their limits: 3000 keeps the starting speed of 35 and 3001 raises it
    /// to 40. Each tier also shortens the camera's view, from 220 to 210 to 200, and a distance
    /// below zero scores 0.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, 35f, 220f)]
    [InlineData(3000, 3000, 35f, 220f)]
    [InlineData(3001, 3001, 40f, 210f)]
    [InlineData(6001, 6001, 50f, 200f)] // tiers 1 and 2 in one frame
    public void The_score_reads_the_distance_and_drives_the_tiers(int distance, int score, float speed, float far)
    {
        using var s = new RunScreens();
        Game.gameState = Game.GameState.Start; // hold the runner where it is put
        s.ScoreOf(distance);
        Assert.Equal(score, s.gui.score);
        Assert.Equal(score, s.gui.scoreText!.number);
        Assert.Equal((speed, far), (s.run.runner.speed, Camera.main!.farClipPlane));
        Assert.Equal((score > 3000, score > 6000), (s.gui.speedCheck1, s.gui.speedCheck2));
    }

    /// <summary>
    /// A bonus changes what the run shows, never what the player earns: ten coins show as 20 with
    /// one bonus or both, and the total grows by 10 in every row.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 10)]
    [InlineData(true, 0, 20)]
    [InlineData(false, 1, 20)]
    [InlineData(true, 1, 20)] // never more than two a coin
    public void Ten_coins_count_double_under_either_bonus_and_add_ten_to_the_total(bool doubleCoins, int fromStart, int shown)
    {
        using var s = new RunScreens();
        PrefStore.SetInt(StoredKeys.TwoXFromStart, fromStart);
        PlayerPowerManager.instance!.isDoubleCoinsEnabled = doubleCoins;
        int total = s.stats.CoinsCount;
        for (int i = 0; i < 10; i++) s.gui.OnCoinCollected();
        Assert.Equal((shown, shown), (s.gui.coinsCollected, s.gui.coinText!.number));
        Assert.Equal(total + 10, s.stats.CoinsCount);
    }

    [Fact]
    public void The_new_best_label_shows_once_per_arming_for_a_second_and_a_half()
    {
        using var s = new RunScreens();
        Game.gameState = Game.GameState.Start;
        s.stats.HighScore = 100;
        var label = s.gui.highScoreText!;
        s.ScoreOf(101);
        Assert.True(label.activeSelf);
        s.t.Seconds(1.6f);
        Assert.False(label.activeSelf);
        // The flag stays set after the label hides, which is why the higher score of 150 does not
        // show it again.
        Assert.True(s.gui.oneTimeShowHighScoreText);
        s.ScoreOf(150);
        Assert.False(label.activeSelf);

        s.t.Seconds(1.5f); // the hides scheduled while the label showed have all run
        s.gui.oneTimeShowHighScoreText = false; // what every game over does
        s.ScoreOf(160);
        Assert.True(label.activeSelf);
    }

    [Fact]
    public void The_hud_made_again_by_a_revive_shows_the_runs_coins_and_score_from_its_first_frame()
    {
        using var s = new RunScreens();
        // Enough to pay for the revive that makes the new HUD.
        s.stats.CoinsCount = 1000;
        Game.gameState = Game.GameState.Start;
        s.ScoreOf(321);
        for (int i = 0; i < 7; i++) s.gui.OnCoinCollected();
        var before = Hud;
        s.Die();
        s.Press(nameof(GameOverPannel.SaveCallBack));
        // up to the new HUD's first frame, where it takes over the run's labels
        for (int i = 0; i < 60 && (HudController.Instance is not { } hud || hud == before || s.gui.coinText != hud.coinText); i++) s.t.Frames(1);

        Assert.NotSame(before, Hud);
        Assert.Same(Hud.coinText, s.gui.coinText);
        // The run goes on after the revive, so the counts may have grown past 7 and 321; what
        // matters is that the new labels equal the current values.
        Assert.True(s.gui.coinsCollected >= 7 && s.gui.score >= 321);
        Assert.Equal((s.gui.coinsCollected, s.gui.score), (Hud.coinText!.number, Hud.scoreText!.number));
    }

    [Fact]
    public void A_first_runs_new_best_label_waits_for_the_score_to_pass_a_stored_best_of_0()
    {
        using var s = new RunScreens();
        Game.gameState = Game.GameState.Start;
        s.ScoreOf(0);
        s.t.Seconds(2f); // what the fixture's first frames of running showed is over
        s.stats.HighScore = 0;
        s.gui.oneTimeShowHighScoreText = false; // a first run, armed
        var label = s.gui.highScoreText!;
        // With the label armed and the score at 0, a test for at least the best would show it
        // here; the label needs a score strictly above.
        s.t.Seconds(2f); // seconds at the start line equal the best, they do not beat it
        Assert.False(label.activeSelf);

        s.ScoreOf(1);
        Assert.True(label.activeSelf);
    }

    /// <summary>
    /// A fill of 0.01 is at the floor, so it is left as it is and the holder hides; 0.5 loses 0.1
    /// and keeps its holder up at 0.4.
    /// </summary>
    [Theory]
    [InlineData(0.01f, false, 0.01f)]
    [InlineData(0.5f, true, 0.4f)]
    public void A_bar_drains_while_above_the_floor_and_hides_at_it(float fill, bool shown, float after)
    {
        using var s = new RunScreens();
        var bars = new (Action<float> drain, UiImage image, GameObject holder)[]
        {
            (Hud.ShowMagnetPowerUpBar, Hud.fillBar[0]!, Hud.powerUp[0]!),
            (Hud.ShowDoubleCoinsPowerUpBar, Hud.fillBar[2]!, Hud.powerUp[2]!),
            (Hud.ShowFlyingPowerUpBar, Hud.fillBar[3]!, Hud.powerUp[3]!),
            (Hud.ShowDoubleTapPowerUpBar, Hud.doubleTapPowerBar!, Hud.doubleTapPower!),
        };
        foreach (var (drain, image, holder) in bars)
        {
            image.fillAmount = fill;
            // Starts in the opposite state to the expected one, so the check passes only if the
            // drain call switches the holder.
            holder.SetActive(!shown);
            drain(0.1f);
            Assert.Equal(shown, holder.activeSelf);
            Assert.Equal(after, image.fillAmount, 4);
        }
    }

    [Fact]
    public void A_double_tap_save_at_7000_restores_the_second_tier_and_gives_collisions_back_after_two_seconds()
    {
        using var s = new RunScreens();
        Game.gameState = Game.GameState.Start;
        s.ScoreOf(7000);
        // A speed no tier uses, so 50 afterwards shows that the save set it again from the score
        // of 7000.
        s.run.runner.speed = 99f;
        PlayerPowerManager.instance!.isUnicornRunPower = true;
        Hud.DoubleTapSavePlayer();

        var body = s.run.runner.controller!;
        Assert.Equal((50f, 200f), (s.run.runner.speed, Camera.main!.farClipPlane));
        // The save resumes play at once and uses up the power, but the runner collides with
        // nothing until the two seconds are over.
        Assert.Equal((Game.GameState.Playing, false, false), (Game.gameState, PlayerPowerManager.instance.isUnicornRunPower, body.detectCollisions));
        Assert.True(Hud.doubleTapSpriteAnim!.activeSelf);
        s.t.Seconds(2.05f);
        Assert.True(body.detectCollisions);
        Assert.False(Hud.doubleTapSpriteAnim.activeSelf);
    }

    /// <summary>
    /// Counts the three kinds of pick-up together, so a test need not know which kind the timer
    /// lays.
    /// </summary>
    static int PickUps() => GameObject.CountWithTag(PlayerCollisionDetector.Tags.MagnetPower)
                            + GameObject.CountWithTag(PlayerCollisionDetector.Tags.JatPackPower)
                            + GameObject.CountWithTag(PlayerCollisionDetector.Tags.DoubleCoin);

    /// <summary>
    /// The 2 seconds before the pause and the 1.2 after it make 3.2, just past the 3 needed for the
    /// first pick-up. If the 20 paused seconds counted, one would already be there before the
    /// resume.
    /// </summary>
    [Fact]
    public void The_p_key_pauses_and_the_pause_freezes_the_pick_up_timer()
    {
        using var s = new RunScreens();
        Game.gameState = Game.GameState.Start; // keep the runner off the trains
        int before = PickUps();
        s.t.Seconds(2f); // the first pick-up comes 3 s after the HUD's first frame
        Input.KeyPressed(Key.P);
        s.t.Frames(1);
        // Begins a new input frame so that the P press is not read again in the frames that
        // follow.
        Input.BeginFrame();
        Assert.Equal((GameState.PAUSEMENU, 0f), (s.current, Clock.timeScale));

        s.t.Seconds(20f);
        Assert.Equal(before, PickUps());

        s.Press(nameof(PauseMenuScript.ResumeCallBack));
        s.t.Seconds(1.2f);
        Assert.Equal(before + 1, PickUps());
    }

    [Fact]
    public void The_unicorn_icon_shows_the_stock_for_four_seconds_but_not_from_the_pause()
    {
        using var s = new RunScreens();
        Game.gameState = Game.GameState.Start;
        // The card is also up when the HUD first appears, so this waits until it has gone before
        // the press is tried.
        s.t.Seconds(4.1f);
        var icon = Hud.unicornIcon!;
        Assert.False(icon.activeSelf);
        s.stats.UnicornPurchase = 3;

        s.Press(nameof(HudController.DoubleTapBuyerPopUpActive));
        Assert.True(icon.activeSelf);
        Assert.Equal(3, Hud.iconText!.number);
        s.t.Seconds(4.1f);
        Assert.False(icon.activeSelf);

        // Only the state is changed and no pause menu is opened, so the state alone has to keep
        // the card hidden.
        GameManager.Instance!.currentState = GameState.PAUSEMENU;
        Hud.DoubleTapBuyerPopUpActive();
        Assert.False(icon.activeSelf);
    }

    /// <summary>
    /// The character's number is also the index of its picture in boosterIcons. A stock of 3 shows
    /// as 2 on the frame after one power is spent.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_unicorn_card_shows_the_runners_power_picture_and_the_stock_left_after_a_power_is_spent(int character)
    {
        using var run = new RunFixture(character);
        var hud = Hud;
        Assert.Same(hud.boosterIcons[character], hud.unicornIcon!.FindChild("Icon")!.GetComponent<UiImage>()!.picture);
        Assert.Equal(PictureKind.Solid, hud.unicornIcon.GetComponent<UiImage>()!.picture.kind); // the card stays a card
        run.gm.gameStats!.UnicornPurchase = 3;
        run.Frames(1);
        run.gm.UnicornActiveOnDoubleTap();
        run.Frames(1);
        Assert.Equal(2, hud.iconText!.number);
    }

    [Fact]
    public void The_double_tap_hint_shows_only_on_the_first_hud_ever()
    {
        using var s = new RunScreens();
        var hint = Hud.doubleTapGamePlayIcon!;
        Assert.True(hint.activeSelf); // a new profile
        // The first HUD records in the stats that the hint has been shown, and a later HUD stays
        // without it.
        Assert.Equal(1, s.stats.FirstTimeDoubleTapIconShow);
        s.t.Seconds(3.1f);
        Assert.False(hint.activeSelf);

        // Covering the HUD with another screen and uncovering it brings it up a second time, as a
        // revive does.
        s.manager.PushMenu(GameState.GameOver);
        s.manager.PopMenu();
        s.t.Frames(1);
        Assert.False(Hud.doubleTapGamePlayIcon!.activeSelf);
    }
}
