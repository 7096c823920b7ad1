/*
 * Exercises the main menu through MenuScene, whose callback fills the stored profile before the
 * scene starts. A test presses controls by name, lets frames or seconds pass where needed, then
 * reads the menu's fields, the stored preferences, the screen stack or the recorded ads. Tests
 * about later scene loads call RequestReload and run three frames before they look again, so they
 * see what was carried over.
 */
using LaneDash.Flow;
using LaneDash.Screens;
using LaneDash.Services;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Tests.Screens;

public class MainMenuTests
{
    [Fact]
    public void The_menu_shows_the_profile_with_the_runner_standing_and_the_far_view()
    {
        using var s = new MenuScene(store =>
        {
            // Returning goes first, so the values written below stand whatever it stores.
            MenuScene.Returning(store);
            store.SetInt(StoredKeys.Coins, 750);
            store.SetInt(StoredKeys.HighScore, 420);
            store.SetInt(StoredKeys.PlayerSelect, 1);
        });
        var menu = s.menu;
        Assert.Equal((750, 420, 420), (menu.lifeTimecoins[0].number, menu.lifeTimecoins[1].number, menu.highScoretext!.number));
        // PlayerSelect 1 is a zero-based index, so only the second of the three runners stands.
        Assert.Equal([false, true, false], menu.characterHeros.Select(h => h.activeSelf));
        Assert.Same(menu.boosterSprite[1], menu.boosterImage!.picture);
        Assert.Equal((10000f, false), (Camera.main!.farClipPlane, Fog.enabled));
        Assert.Equal(0.4f, SoundManager.Instance!.BGM!.volume); // the menu music is quieter than the run's
        // The comparison covers order as well as content; the fold-out's buttons are absent
        // because it starts closed.
        Assert.Equal(["OpenBestRuns", "Sound", "DoubleTapPowerCallBack", "RewardedBtnClick", "OpenSettings", "MenuBtnCallBack", "PlayButtonClicked",
            "ShowVideoAdsPopUp", "DailyRunClicked", "onImg_1Click", "onImg_2Click", "Brambleway", "CharacterSelectCallBack"], s.Controls());
    }

    [Fact]
    public void The_first_launch_gives_four_double_tap_powers_and_a_later_launch_none()
    {
        using var s = new MenuScene(MenuScene.Returning);
        Assert.Equal((4, 1), (s.stats.UnicornPurchase, s.stats.FirstTimeDoubleTapPower));
        Assert.Equal(4, s.menu.unicornPurchaseNo!.number);

        // Two is neither the first gift of four nor four more on top, so a second grant at the
        // reload would show.
        s.stats.UnicornPurchase = 2;
        s.t.world.RequestReload();
        s.t.Frames(3);
        Assert.Equal(2, s.stats.UnicornPurchase);
    }

    /// <summary>
    /// 7 lies past the end and -1 before the start; both must fall back to index 0, in the menu and
    /// in the double-tap popup. The last check catches an index error that the world recorded.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_stored_runner_outside_the_three_shows_the_first(int stored)
    {
        using var s = new MenuScene(store =>
        {
            MenuScene.Returning(store);
            store.SetInt(StoredKeys.PlayerSelect, stored);
        });
        Assert.Equal([true, false, false], s.menu.characterHeros.Select(h => h.activeSelf));
        s.Press(nameof(MainMenuScreen.DoubleTapPowerCallBack));
        Assert.True(s.menu.heroes[0].activeSelf);
        Assert.Empty(s.t.world.exceptions);
    }

    [Fact]
    public void Sound_stored_off_starts_muted_and_the_first_press_turns_it_on()
    {
        using var s = new MenuScene(store =>
        {
            MenuScene.Returning(store);
            // The setting is stored as the text True or False, so the test reads it back as a
            // string.
            store.SetString(StoredKeys.IsSoundOn, "False");
        });
        var sound = SoundManager.Instance!;
        // Mute must reach all three sound sources and agree with the menu's flag and picture.
        Assert.Equal((false, true, true, true), (s.menu._soundOn, sound.BGM!.mute, sound.oneshot!.mute, sound.otherLoop!.mute));
        Assert.Same(s.menu._SoundOffSprite, s.menu._SoundImage!.picture);

        s.Press(nameof(MainMenuScreen.Sound));
        Assert.Equal((true, false, false, false), (s.menu._soundOn, sound.BGM.mute, sound.oneshot.mute, sound.otherLoop.mute));
        Assert.Same(s.menu._SoundOnSprite, s.menu._SoundImage.picture);
        Assert.Equal("True", PrefStore.GetString(StoredKeys.IsSoundOn));

        s.Press(nameof(MainMenuScreen.Sound));
        Assert.Equal(("False", true), (PrefStore.GetString(StoredKeys.IsSoundOn), sound.BGM.mute));
    }

    /// <summary>
    /// The first Escape opens the exit screen from the menu; the second, pressed on that screen,
    /// brings another interstitial but must not push a second ExitPopup. The stack lists the top
    /// screen first.
    /// </summary>
    [Fact]
    public void Two_back_presses_open_one_exit_screen_with_an_interstitial_from_the_menu_and_one_from_the_screen()
    {
        using var s = new MenuScene(MenuScene.Returning);
        for (int i = 0; i < 2; i++)
        {
            Input.KeyPressed(Key.Escape);
            s.t.Frames(1);
            // Starts a new input frame, so the next pass of the loop counts as a fresh press.
            Input.BeginFrame();
            s.t.Frames(1);
        }
        Assert.Equal([GameState.ExitPopup, GameState.MainMenu], s.stack);
        Assert.Equal(["interstitial 0", "interstitial 0"], s.Interstitials);
        Assert.Equal(2, AdsUtility.CPCheck);

        s.Press(nameof(ExitPopUp.NoButton));
        Assert.Equal((GameState.MainMenu, false), (s.current, GameManager.Instance!.isExitCall));
    }

    [Theory]
    [InlineData(GameState.MainMenu, true)]
    [InlineData(GameState.STORE, false)]
    [InlineData(GameState.CharacterSelection, false)]
    public void Play_starts_a_run_only_from_the_main_menu(GameState state, bool starts)
    {
        using var s = new MenuScene(MenuScene.Returning);
        // Sets the state alone, without opening the screen, so the same button is pressed and only
        // the state differs between rows.
        GameManager.Instance!.currentState = state;
        s.Press(nameof(MainMenuScreen.PlayButtonClicked));
        Assert.Equal(starts, GamePlayManager.Instance!.player!.activeSelf);
        Assert.Equal(starts ? GameState.HUDController : state, s.current);
        Assert.Equal(starts ? ["interstitial 1"] : [], s.Interstitials);
        // -1 has all the mask's bits set, so no layer is left out.
        if (starts) Assert.Equal(-1, Camera.main!.cullingMask); // the track is back in view for the run
    }

    [Fact]
    public void The_runner_answering_its_press_in_the_frame_play_starts_the_run_leaves_the_run_alone()
    {
        using var s = new MenuScene(MenuScene.Returning);
        s.Press(nameof(MainMenuScreen.CharacterSelectCallBack)); // the runner on the menu answers 0.2 s later
        s.t.Frames(10); // play is released in the frame that answer is due
        s.Press(nameof(MainMenuScreen.PlayButtonClicked));
        // Runs well past the 0.2 s answer; if it still acted, CharacterSelection would appear on
        // the stack.
        s.t.Seconds(0.5f);
        Assert.Equal([GameState.HUDController, GameState.MainMenu], s.stack);
        Assert.Empty(s.t.world.problems);
    }

    /// <summary>
    /// StartGame declines the offer: no doubling is stored and interstitial 1 is shown.
    /// DoublePowerUp stores 1 once its video completes, and the run starts without an interstitial.
    /// </summary>
    [Theory]
    [InlineData(nameof(RewardedVideo.StartGame), 0, new[] { "interstitial 1" })]
    [InlineData(nameof(RewardedVideo.DoublePowerUp), 1, new string[0])]
    public void The_double_coins_start_skips_the_interstitial_only_after_its_video(string control, int doubled, string[] interstitials)
    {
        using var s = new MenuScene(MenuScene.Returning);
        s.Press(nameof(MainMenuScreen.ShowVideoAdsPopUp));
        s.Press(control);
        // Called for both rows; after StartGame it must not bring the doubling.
        s.ads.CompleteVideo();
        s.t.Frames(1);
        Assert.Equal(GameState.HUDController, s.current);
        Assert.Equal(doubled, PrefStore.GetInt(StoredKeys.TwoXFromStart));
        Assert.Equal(interstitials, s.Interstitials);
    }

    [Fact]
    public void A_finished_video_from_the_menu_grants_two_hundred_coins()
    {
        using var s = new MenuScene(MenuScene.Returning);
        s.Press(nameof(MainMenuScreen.RewardedBtnClick));
        s.ads.CompleteVideo();
        // The profile starts without coins, so the total equals the grant, and the label must
        // follow it at once.
        Assert.Equal((200, 200), (s.stats.CoinsCount, s.menu.lifeTimecoins[0].number));
    }

    [Fact]
    public void The_fold_out_slides_its_buttons_out_and_back_and_they_open_their_places()
    {
        using var s = new MenuScene(MenuScene.Returning);
        string[] foldOut = ["StoreCallBack", "LikeBtnCallBack", "MoreGamesBtnCallBack", "OpenScreen", "OnWithdrawButtonClicked"];
        Assert.DoesNotContain("StoreCallBack", s.Controls());

        s.Press(nameof(MainMenuScreen.MenuBtnCallBack));
        // The buttons need the half second to slide; the same press and wait later put them away.
        s.t.Seconds(0.5f);
        Assert.All(foldOut, c => Assert.Contains(c, s.Controls()));
        s.Press(nameof(MainMenuScreen.LikeBtnCallBack));
        s.Press(nameof(MainMenuScreen.MoreGamesBtnCallBack));
        // The links go to a recorder, which lists them in the order they were opened.
        Assert.Equal([LaneDash.Content.Links.StorePage, LaneDash.Content.Links.DeveloperPage],
            ((RecordingLinkOpener)App.links).Opened);

        s.Press(nameof(MainMenuScreen.MenuBtnCallBack));
        s.t.Seconds(0.5f);
        Assert.All(foldOut, c => Assert.DoesNotContain(c, s.Controls()));
    }

    [Fact]
    public void Withdrawing_consent_brings_the_consent_popup_back_unconfirmed()
    {
        using var s = new MenuScene(MenuScene.Returning);
        s.FoldOut(nameof(MainMenuScreen.OnWithdrawButtonClicked));
        s.Press(nameof(MainMenuScreen.OnSettingsYesClicked));
        var menu = s.menu;
        Assert.Equal((false, true), (menu.SettingsPopup!.activeSelf, menu.GDPRPopup!.activeSelf));
        // Both buttons are back and what follows each answer is hidden, as before a choice, while
        // GDRPEnable stays at 1.
        Assert.Equal((true, true, false, false),
            (menu.AccetptButton!.activeSelf, menu.OkButton!.activeSelf, menu.AfterAccetpt!.activeSelf, menu.AfterOk!.activeSelf));
        Assert.Contains(AdsUtility.LogPrefix + "Status is false", Log.Lines);
        Assert.Equal(1, PrefStore.GetInt(StoredKeys.GDRPEnable));
    }

    /// <summary>
    /// Of these values only 1 turns personalisation off; 0 and 2 leave it on.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_confirmed_profile_starts_ads_personalised_unless_the_player_declined(int consentValue, bool personalised)
    {
        using var s = new MenuScene(store =>
        {
            MenuScene.Returning(store);
            store.SetInt(StoredKeys.ConsentValue, consentValue);
        });
        Assert.Equal([personalised], s.ads.starts);
        s.t.world.RequestReload();
        s.t.Frames(3);
        // The reload starts ads again, adding a second entry with the same choice.
        Assert.Equal([personalised, personalised], s.ads.starts);
    }

    [Fact]
    public void A_withdrawal_holds_across_scene_loads_until_the_player_accepts_again()
    {
        using var s = new MenuScene(MenuScene.Returning);
        s.FoldOut(nameof(MainMenuScreen.OnWithdrawButtonClicked));
        s.Press(nameof(MainMenuScreen.OnSettingsYesClicked));
        s.t.world.RequestReload();
        s.t.Frames(3);
        // One entry each for the launch, the withdrawal and the reload.
        Assert.Equal([true, false, false], s.ads.starts);

        // Opened by hand, then given a frame before its buttons are pressed.
        s.menu.GDPRPopup!.SetActive(true);
        s.t.Frames(1);
        s.Press("AcceptedButtonClicked");
        s.Press("OnOkButtonClicked");
        s.t.world.RequestReload();
        s.t.Frames(3);
        // Accepting adds true and the reload after it adds true again; the earlier entries stay.
        Assert.Equal([true, false, false, true, true], s.ads.starts);
    }
}
