/*
 * Walks the game's screens and, at each stop, asks LabelLayout for problems and fails with the
 * list it returns. The walks take window and text size from Windows, build a scene with large
 * counts, call Show to apply the sizes and then call Fits after the steps that change the picture.
 * Steps depend on the ones before, since a popup is closed before the next control is pressed. Two
 * smaller tests pin the text width and the shortened counts, and the last one measures ad cards
 * without a menu.
 */
using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Screens;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Tests.Screens;

/// <summary>
/// Every screen laid out with the largest counts the profile keeps, in the usual window and in the smallest one
/// played: each label fits its box, clears its icons and is drawn large enough to read.
/// </summary>
public class LabelFitTests
{
    /// <summary>
    /// Pairs each text size with both windows, so n sizes give 2n cases.
    /// </summary>
    public static TheoryData<int, int, int> Windows
    {
        get
        {
            var windows = new TheoryData<int, int, int>();
            foreach (var textSize in PlayerSettings.TextSizes)
            {
                windows.Add(540, 960, textSize);
                windows.Add(360, 640, textSize);
            }
            return windows;
        }
    }

    /// <summary>The window and the player's text size, set after the launch reset, which puts the defaults back.</summary>
    static void Show(World world, int width, int height, int textSize)
    {
        Screen.Resize(width, height);
        Settings.Set(PlayerSettings.TextSize, textSize);
        PlayerSettings.Apply(world);
    }

    const int Most = GameStats.MaxCount;

    /// <summary>
    /// Builds on the returning profile. The flag is 1, as a first launch leaves it after granting
    /// its powers, so the launch does not grant them again and the stored UnicornPurchase stays at
    /// the cap.
    /// </summary>
    static readonly Action<PreferenceStore> Richest = store =>
    {
        MenuScene.Returning(store);
        store.SetInt(StoredKeys.FirstTimeDoubleTapPower, 1);
        foreach (var key in new[] { StoredKeys.Coins, StoredKeys.HighScore, StoredKeys.UnicornPurchase })
            store.SetInt(key, Most);
    };

    /// <summary>
    /// Joins the problems under the screen's name, so one failure shows all of them and where in
    /// the walk they arose.
    /// </summary>
    static void Fits(World world, string screen)
    {
        var problems = LabelLayout.Problems(world);
        Assert.True(problems.Count == 0, screen + ":\n" + string.Join("\n", problems));
    }

    /// <summary>
    /// NumberWidth must agree with measuring the same digits as text, minus sign included, to four
    /// decimals. Empty text measures zero, not a negative gap.
    /// </summary>
    [Fact]
    public void The_text_metrics_count_glyphs_and_the_gaps_between_them()
    {
        Assert.Equal(5.6f, TextMetrics.NumberWidth(Most, 1f), 4);
        Assert.Equal(TextMetrics.Width(Most.ToString(), 7f), TextMetrics.NumberWidth(Most, 7f), 4);
        Assert.Equal(TextMetrics.Width("-42", 3f), TextMetrics.NumberWidth(-42, 3f), 4);
        Assert.Equal(0f, TextMetrics.Width("", 10f));
    }

    /// <summary>
    /// 9,999 is shown whole; from 10,000 the count is cut, not rounded: 999,999 gives 999K rather
    /// than 1000K, and 1,250,000, which is 1.25 million, gives 1.2M.
    /// </summary>
    [Theory]
    [InlineData(9_999, "9999")]
    [InlineData(10_000, "10K")]
    [InlineData(999_999, "999K")]
    [InlineData(1_250_000, "1.2M")]
    [InlineData(Most, "1B")]
    public void A_count_in_a_small_badge_shortens_from_ten_thousand_without_rounding_up(int count, string shown)
    {
        using var t = new TestWorld();
        var label = new GameObject("Count").AddComponent<UiText>();
        label.SetCount(count);
        Assert.Equal(shown, label.text);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_menu_and_each_of_its_popups(int width, int height, int textSize)
    {
        using var s = new MenuScene(Richest);
        Show(s.t.world, width, height, textSize);
        Fits(s.t.world, "main menu");
        s.Press(nameof(MainMenuScreen.OpenSettings));
        Fits(s.t.world, "settings");
        s.Press(nameof(SettingsScreen.OpenControls));
        s.Press("BindPausePad2");
        Fits(s.t.world, "controls");
        s.Press(nameof(SettingsScreen.CloseControls));
        s.Press(nameof(SettingsScreen.CloseSettings));
        s.Press(nameof(MainMenuScreen.MenuBtnCallBack));
        // Gives the fold-out time to slide before it is measured; it is folded back the same way
        // before the popups open.
        s.t.Seconds(0.5f);
        Fits(s.t.world, "fold-out");
        s.Press(nameof(MainMenuScreen.MenuBtnCallBack));
        s.t.Seconds(0.5f);

        s.Press(nameof(MainMenuScreen.DoubleTapPowerCallBack));
        Fits(s.t.world, "double-tap power popup");
        s.Press(nameof(DoubleTapPowerController.closeDoubleTapPopUp));
        s.Press(nameof(MainMenuScreen.ShowVideoAdsPopUp));
        Fits(s.t.world, "double-coins offer");
        s.Press(nameof(RewardedVideo.OnCrossClicked));
        LaneDash.Services.Consent.firstRunOnly = true;
        ConsentUi.OpenScreen();
        // Objects without the component give null and are passed over; Last picks the one latest
        // in the list and throws if there is none.
        var consent = s.t.world.objects.Select(o => o.GetComponent<LaneDash.Services.Consent>()).Last(c => c != null)!;
        consent.internetReachable = () => false; // the built-in text, without a fetch
        s.t.Frames(2);
        Fits(s.t.world, "consent screen");
        s.Press(nameof(LaneDash.Services.Consent.ConsentAccepted));
        s.FoldOut(nameof(MainMenuScreen.OnWithdrawButtonClicked));
        Fits(s.t.world, "consent withdrawal");
        s.Press(nameof(MainMenuScreen.OnSettingsYesClicked));
        Fits(s.t.world, "consent popup");
        s.Press("AcceptedButtonClicked");
        Fits(s.t.world, "consent popup, accepted");
        s.Press("OnOkButtonClicked");

        Input.KeyPressed(Key.Escape);
        s.t.Frames(1);
        Input.BeginFrame();
        s.t.Frames(1);
        Fits(s.t.world, "exit question");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_splash_store_and_character_pages(int width, int height, int textSize)
    {
        // A profile without the returning values brings up the splash. The block disposes this
        // scene before the next is built, and Show is called again for the new one because a
        // launch resets the window.
        using (var launch = new MenuScene(store => store.SetInt(StoredKeys.Coins, Most)))
        {
            Show(launch.t.world, width, height, textSize);
            Fits(launch.t.world, "splash");
        }

        using var s = new MenuScene(Richest);
        Show(s.t.world, width, height, textSize);
        s.Press(nameof(MainMenuScreen.CharacterSelectCallBack));
        s.t.Seconds(0.3f); // the standing runner passes its press on a moment later
        Fits(s.t.world, "character 0");
        // Page 0 is measured above; two presses of Next cover the other two of the three runners.
        for (int page = 1; page <= 2; page++)
        {
            s.Press("Next");
            Fits(s.t.world, "character " + page);
        }
        s.Press(nameof(Character_Selection.HomeBtn));
        s.FoldOut(nameof(MainMenuScreen.StoreCallBack));
        Fits(s.t.world, "store");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_run_its_pause_and_game_over(int width, int height, int textSize)
    {
        using var s = new RunScreens();
        Show(s.t.world, width, height, textSize);
        s.stats.CoinsCount = Most;
        s.stats.UnicornPurchase = Most;
        GamePlayManager.Instance!.firstTimeSaveCoins = Most - 100;
        Game.gameState = Game.GameState.Start; // hold the runner where it is put
        s.ScoreOf(Most - 100);
        // One below the cap, leaving room for the coin the next call reports.
        s.gui.coinsCollected = Most - 1;
        s.gui.OnCoinCollected();
        var hud = HudController.Instance!;
        hud.DoubleTapBuyerPopUpActive();
        // Shows the power-up holders together, so the HUD is measured at its most crowded; a null
        // slot is skipped.
        foreach (var holder in hud.powerUp.Append(hud.doubleTapPower)) holder?.SetActive(true);
        s.t.Frames(1);
        Fits(s.t.world, "run");
        Settings.Set(PlayerSettings.Captions, true);
        var body = LaneDash.Runner.PlayerScript.instance!.controller!;
        // The runner needs a frame with collisions off and then one with them on, since the
        // caption answers the change between the two.
        body.detectCollisions = false; // the longest caption: the grace is over
        s.t.Frames(1);
        body.detectCollisions = true;
        s.t.Frames(1);
        Fits(s.t.world, "run with a caption");

        var tutorial = TutorialManager.Instance!;
        tutorial.isTutorialPlay = true;
        foreach (var hint in new Action[] { tutorial.JumpText, tutorial.SlideText, tutorial.TiltLeftRight })
        {
            hint();
            s.t.Frames(1);
            Fits(s.t.world, "tutorial hint");
            tutorial.DisAbleText();
        }

        // Undoes the Start state that held the runner, before pause is pressed.
        Game.gameState = Game.GameState.Playing;
        s.Press(nameof(HudController.PauseCallBack));
        Fits(s.t.world, "pause");
        s.Press(nameof(PauseMenuScript.ResumeCallBack));

        var over = s.Die();
        s.t.Frames(1);
        Fits(s.t.world, "revive offer");
        // Waits out the revive offer, which gives way to game over.
        s.t.Seconds(5.1f);
        Fits(s.t.world, "game over");
        s.manager.PushMenu(GameState.HighScorePanel);
        s.t.Frames(1);
        Fits(s.t.world, "high score");
        Assert.NotNull(over);
    }

    public static TheoryData<int, int, bool> AdCards => new() { { 540, 960, false }, { 540, 960, true }, { 360, 640, false }, { 360, 640, true } };

    [Theory]
    [MemberData(nameof(AdCards))]
    public void The_ad_cards(int width, int height, bool video)
    {
        using var dir = new TempDirectory();
        using var t = new TestWorld();
        Screen.Resize(width, height); // after the launch reset, which puts the default window back
        var services = new PlatformServices(true, dir.Path, LaneDashGame.Entry.ads, null);
        if (video)
        {
            // The rewarded video is loaded and given ten seconds to arrive before it is shown; the
            // interstitial is shown without a load here.
            services.ads.LoadRewardedVideo(4);
            services.Tick(10f);
            services.ads.ShowRewardedVideo(4);
        }
        else services.ads.ShowInterstitial(1);
        services.Tick(3f); // the interstitial's close control shown
        // Without this check, an ad that failed to appear could leave nothing to measure and still
        // pass.
        Assert.True(services.ads.showsFullWindow);
        Fits(t.world, video ? "rewarded video" : "interstitial");
    }
}
