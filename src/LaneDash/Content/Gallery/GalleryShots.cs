/*
 * Builds, as plain data, the table of recipes that ShotPlayer plays. An entry joins a profile
 * written to the store before launch, the steps to play, and a moment that must hold once the last
 * step is done. Building the table plays nothing: profiles, moments and operations are delegates
 * that look up the game's live instances when they are called. A moment serves both as a wait's
 * condition, checked before each frame, and as the final check. Step arrays are composed from
 * shorter ones, and fields read fields declared above them, so the order of declaration matters.
 */
using System.Numerics;
using LaneDash.Flow;
using LaneDash.Runner;
using LaneDash.Screens;
using LaneDash.Track;
using static LaneDash.Content.Gallery.GalleryStep;
using GameState = LaneDash.Flow.GameManager.GameState;
using LaneDash.Feel;
using LaneDash.Proof;

namespace LaneDash.Content.Gallery;

/// <summary>
/// The gallery's pictures, in order: every screen and popup, a run with each runner, each power on, and the ads.
/// Each starts from its own launch; the steps are a player's presses, keys and waits, with the autopilot taking
/// over the runs once started and the pick-ups' own operations switching their powers on.
/// </summary>
public static class GalleryShots
{
    /// <summary>
    /// UnbeatenBest is stored as the high score where a shot needs the final panel: a short run
    /// stays below 99999, so no new-best prompt comes first. FarScore is compared strictly, so a
    /// score of exactly 30000 does not yet count as far.
    /// </summary>
    const int RichCoins = 5000, SomeCoins = 3000, UnbeatenBest = 99999, FarScore = 30000;

    /// <summary>
    /// Hands the function each runner's index from 0. The callers use it as it is for paging and
    /// for comparing with the game's own values, and add 1 only in names, so index 0 gives
    /// "run-runner-1".
    /// </summary>
    static IEnumerable<GalleryShot> Characters(Func<int, GalleryShot> shot) => Enumerable.Range(0, Content.Characters.Count).Select(shot);

    // ---- profiles: the store the launch starts from

    static void Fresh(PreferenceStore store) { }

    /// <summary>Past the splash and the consent popup, done with the tutorial, with these keys besides.</summary>
    static Action<PreferenceStore> Returning(params (string key, int value)[] more) => store =>
    {
        // Shots with this profile press menu controls after only a short wait and never play
        // AfterSplash. Without these keys another screen would stand in the way, and the press
        // would fail as "no such control in view".
        store.SetInt(StoredKeys.GDRPEnable, 1);
        store.SetInt(StoredKeys.Index, 1);
        store.SetInt(StoredKeys.Tutorial, 1);
        // Written last so that a caller's pair wins over the defaults above: the tutorial hint's
        // shot passes Tutorial with 0, which replaces the 1 just stored.
        foreach (var (key, value) in more) store.SetInt(key, value);
    };

    /// <summary>A new player who has answered the consent popup: the splash comes first, and its end draws the menu through the camera.</summary>
    static void PastConsent(PreferenceStore store)
    {
        // Unlike Returning, this leaves StoredKeys.Index unset, which is what keeps the splash.
        // Shots with this profile therefore have to begin with AfterSplash before they press
        // anything on the menu.
        store.SetInt(StoredKeys.GDRPEnable, 1);
        store.SetInt(StoredKeys.Tutorial, 1);
    }

    /// <summary>A returning player who has bought both other runners.</summary>
    static readonly Action<PreferenceStore> Owner = Returning((StoredKeys.Purchase, 1), (StoredKeys.Purchase2, 1));

    // ---- moments

    static PlayerPowerManager? Power => PlayerPowerManager.instance;
    /// <summary>
    /// Read anew at each use, as Power is. Every shot launches its own session, so an instance kept
    /// in a field here could belong to a launch that is already over.
    /// </summary>
    static GameManager? Manager => GameManager.Instance;

    /// <summary>
    /// With no manager yet the comparison is null against a state, which is false, so waiting on
    /// this from the first frame is harmless.
    /// </summary>
    static GameMoment On(GameState state) => new($"the {state} screen", () => Manager?.currentState == state);

    /// <summary>
    /// Also holds when the thing asked about does not exist yet, since the inner moment is then
    /// false. Not(Splash) would pass at once before the splash is up, which is why AfterSplash
    /// first waits for Splash itself.
    /// </summary>
    static GameMoment Not(GameMoment m) => new($"no {m.what}", () => !m.holds());

    /// <summary>
    /// Both halves are needed. The HUD state lasts on into a crash, where Crashed finds it together
    /// with GameOver, so the state alone would not tell a live run from one just ended.
    /// </summary>
    static readonly GameMoment Running = new("a run playing",
        () => Manager?.currentState == GameState.HUDController && Game.gameState == Game.GameState.Playing);

    /// <summary>
    /// PlayerSelect is compared with the index from 0; only the wording counts from 1.
    /// </summary>
    static GameMoment RunningAs(int character) => new($"a run with runner {character + 1}",
        () => Running.holds() && Manager?.gameStats?.PlayerSelect == character);

    /// <summary>Far enough down the track that the world's coordinates are large: the picture must look as it does at the start.</summary>
    static readonly GameMoment FarDownTheTrack = new($"a run past a score of {FarScore}",
        () => Running.holds() && GamePlayGUI.instance?.score > FarScore);

    /// <summary>Just after the runner hit something, before the revive offer comes.</summary>
    static readonly GameMoment Crashed = new("the moment after a crash",
        () => Manager?.currentState == GameState.HUDController && Game.gameState == Game.GameState.GameOver);

    /// <summary>
    /// The jump-shadow shot waits for this, lets 0.15 s more pass and is then checked against it
    /// again. The runner must still be above 3 at that point, so a longer wait or a higher limit
    /// can fail the shot on the way down.
    /// </summary>
    static readonly GameMoment HighInAJump = new("the runner high in a jump",
        () => Running.holds() && PlayerScript.instance is { } r && r.transform.position.Y > 3f);

    /// <summary>
    /// The squash is read from the height scale of the "Models" child, not from the runner itself.
    /// If that child is missing the comparison is with null and so false, and the shot fails
    /// instead of showing an ordinary stance.
    /// </summary>
    static readonly GameMoment JustLanded = new("the runner squashed at a landing",
        () => Running.holds() && PlayerScript.instance is { } r && r.controller?.isGrounded == true
              && r.gameObject.FindChild("Models")?.transform.localScale.Y < 0.9f);

    /// <summary>A first run's banners, hint and card gone over the runner's head while it lands low in the picture.</summary>
    static readonly GameMoment BannersOverALanding = new("the first run's banners over a landing runner",
        () => Running.holds() && PlayerScript.instance?.controller?.isGrounded == true
              && HudController.Instance?.GetComponent<RunnerClearColumn>()?.isOver == true);

    /// <summary>
    /// Being grounded is asked for as well, so a roll begun in the air does not count until the
    /// runner is down.
    /// </summary>
    static readonly GameMoment DownInASlide = new("the runner down in a slide",
        () => Running.holds() && PlayerScript.instance?.isRolling == true && PlayerScript.instance.controller?.isGrounded == true);

    /// <summary>
    /// The absolute value accepts a lean to either side. A missing "Models" child counts as 0,
    /// which is upright, so the wait runs out.
    /// </summary>
    static readonly GameMoment LeaningIntoALane = new("the runner leaning into a lane change",
        () => Running.holds() && PlayerScript.instance is { } r
              && MathF.Abs(r.gameObject.FindChild("Models")?.transform.localRotation.Z ?? 0f) > 0.05f);

    /// <summary>
    /// The tier flag alone is not enough: the camera must also have reached the widening of three
    /// tiers, so a picture taken while the view is still opening is refused.
    /// </summary>
    static readonly GameMoment TopSpeed = new("a run at the top speed tier, its view widened",
        () => Running.holds() && GamePlayGUI.instance?.speedCheck3 == true && Camera.main?.viewWidening >= 3 * SpeedFeedback.WiderPerTier);

    /// <summary>
    /// This is also what catches a pick-up that did nothing. The Do steps call Power?.Enable...,
    /// which passes silently when there is no power manager, and the shot then fails here because
    /// Power is null.
    /// </summary>
    static GameMoment PowerOn(string power, Func<PlayerPowerManager, bool> on) =>
        new($"{power} on in a run", () => Running.holds() && Power != null && on(Power));

    /// <summary>
    /// Tests the background's activeInHierarchy, so it turns false as soon as the background or a
    /// parent of it is switched off, even if the script's instance lives on.
    /// </summary>
    static readonly GameMoment Splash = new("the splash", () => SplashScript.instance?.SplashBG?.activeInHierarchy == true);

    static readonly GameMoment ConsentPopup = Showing("consent popup", m => m.GDPRPopup);

    static readonly GameMoment FoldedOut = new("the fold-out open", () => MainMenuScreen.Instance?.isOn == true);

    /// <summary>
    /// The popup is picked from the menu screen at each check, not when the table is built, when no
    /// screen exists. A missing screen, a missing popup or one under an inactive parent all count
    /// as not showing.
    /// </summary>
    static GameMoment Showing(string what, Func<MainMenuScreen, GameObject?> popup) =>
        new($"the {what} on the main menu", () => MainMenuScreen.Instance is { } m && popup(m)?.activeInHierarchy == true);

    static readonly GameMoment SettingsShow = Showing("settings", m => m.settingsScreen?.gameObject);

    /// <summary>
    /// The entry in createdMenus must exist and be a Character_Selection before its count, the
    /// index of the runner on show, is compared. Since Page(c) presses Next c times, this holds
    /// only if the selection opens on runner 0.
    /// </summary>
    static GameMoment SelectionShows(int character) => new($"runner {character + 1} in the selection",
        () => Manager?.currentState == GameState.CharacterSelection
              && MenuManager.Instance?.createdMenus?.GetValueOrDefault(GameState.CharacterSelection) is Character_Selection s
              && s.count == character);

    /// <summary>
    /// Any one of the three hints is enough, so the picture shows whichever the run brings up
    /// first.
    /// </summary>
    static readonly GameMoment TutorialHint = new("a tutorial hint", () => TutorialManager.Instance is { } t
        && (t.upArrow?.gameObject.activeInHierarchy == true || t.DownArrow?.gameObject.activeInHierarchy == true
            || t.LeftRight?.activeInHierarchy == true));

    static GameMoment GameOverPart(string what, Func<GameOverPannel, GameObject?> part) =>
        new($"the {what}", () => GameOverPannel.Instance is { } g && part(g)?.activeInHierarchy == true);

    /// <summary>
    /// Shots reach the three game-over parts by waiting alone, with no press in between. Their
    /// limits are therefore longer for the later parts: 25 s for this one, 32 s or more for the two
    /// below.
    /// </summary>
    static readonly GameMoment ReviveOffer = GameOverPart("revive offer", g => g.saveMePanel);
    static readonly GameMoment NewBestPrompt = GameOverPart("new-best prompt", g => g.rateUsPopHighScore);
    static readonly GameMoment FinalPanel = GameOverPart("final game-over panel", g => g.gameOverPanel);

    /// <summary>A slanted train a short way ahead in the runner's lane, a plain one in a lane beside it.</summary>
    static readonly GameMoment SlantedTrainNearATrain = new("a slanted train near a plain train ahead", () =>
        Running.holds() && ObjectPoolingManager.instance is { } pools && PlayerScript.instance is { } runner
        && (Near(pools.slantTrainPool, pools.redTrainPool, runner.transform.position)
            || Near(pools.slantTrainPool, pools.greenTrainPool, runner.transform.position)));

    /// <summary>
    /// Looks for an active slanted train in the runner's lane with an active plain one beside it.
    /// With the runner at X 0, Z 100, a slanted train at X 0, Z 120 is 20 ahead and qualifies; a
    /// plain one at X 3, Z 140 is 20 from it in depth and 3 to the side, so the answer is true. A
    /// slanted train at Z 112 is only 12 ahead and is passed over.
    /// </summary>
    static bool Near(ObjectPooling? slanted, ObjectPooling? plain, Vector3 runner)
    {
        // A pool that is not set up counts as holding no train.
        if (slanted == null || plain == null) return false;
        foreach (var s in slanted.objectArrayList)
        {
            // The list also holds pooled trains not in use, whose positions mean nothing for the
            // picture.
            if (!s.activeInHierarchy) continue;
            var a = s.transform.position;
            // Both ends, 14 and 40, are still accepted.
            if (a.Z - runner.Z is < 14f or > 40f || MathF.Abs(a.X - runner.X) > 1f) continue;
            // The plain train is measured from the slanted one, not from the runner, and may stand
            // before or behind it.
            foreach (var p in plain.objectArrayList)
                if (p.activeInHierarchy && MathF.Abs(p.transform.position.Z - a.Z) < 26f && MathF.Abs(p.transform.position.X - a.X) > 1f)
                    return true;
        }
        return false;
    }

    /// <summary>
    /// allStanding compares the number of models with the whole table of kinds, so a single kind
    /// that could not be laid fails the picture.
    /// </summary>
    static readonly GameMoment KindsStanding = new("every obstacle and pick-up stood ahead of the runner",
        () => Running.holds() && KindsStage.allStanding);

    /// <summary>
    /// One list shared by the ad checks. Its content belongs to the latest Build, so it must be
    /// read straight after it.
    /// </summary>
    static readonly DrawList Shown = new();

    /// <summary>A full-window ad card of the platform overlay, found by its layer's name, hiding all of the picture.</summary>
    static GameMoment AdCard(string layer) => new($"the {layer} ad card over the whole picture", () =>
    {
        DrawListBuilder.Build(World.current, Shown);
        // An index into the list just built, or a negative number when nothing covers the
        // viewport.
        int cover = CanvasCover.Find(Shown, Screen.viewport);
        // The name compared is that of the covering element's parent, the layer, not of the
        // element. An element without a parent, or under an inactive one, does not match.
        return cover >= 0 && Shown.ui[cover].owner.parent is { name: var name, activeInHierarchy: true } && name == layer;
    });

    // ---- step sequences

    static readonly GalleryStep[] AfterSplash = [Until(Splash, 1f), Until(Not(Splash), 10f), Wait(0.5f)];

    /// <summary>
    /// Step arrays like this one can be shared between shots because a step keeps no progress: each
    /// Play starts its own script or frame count. Press looks for a control by that exact name, so
    /// nameof helps only as long as the control is named after the method.
    /// </summary>
    static readonly GalleryStep[] FoldOut = [Wait(0.5f), Press(nameof(MainMenuScreen.MenuBtnCallBack)), Wait(0.6f)];

    static readonly GalleryStep[] OpenSettings = [Wait(0.5f), Press(nameof(MainMenuScreen.OpenSettings)), Wait(0.3f)];

    /// <summary>
    /// Running is read while this array is built, and Until uses its words at once. Moved above
    /// Running, this field would meet null and the whole class would fail to initialise.
    /// </summary>
    static readonly GalleryStep[] Play = [Wait(0.5f), Press(nameof(MainMenuScreen.PlayButtonClicked)), Until(Running, 1f)];

    /// <summary>
    /// Standing the kinds takes no frame, and no wait may follow it: the runner is still running,
    /// so the distances laid out from its position would shrink before the picture is taken.
    /// </summary>
    static readonly GalleryStep[] StandKinds = [.. Play, Wait(2f), Do("every kind stood ahead", KindsStage.Stand)];

    static readonly GameMoment GhostShowing = new("the ghost of the day's best beside the runner",
        () => Running.holds() && GhostRunner.instance is { showing: true });

    static readonly GameMoment BestRunsShow = Showing("best runs", m => m.bestRunsScreen?.gameObject);

    /// <summary>
    /// A Press fails at once when its control is not in view. Where the time until the menu returns
    /// is not fixed, as between short runs, this is waited on first.
    /// </summary>
    static GameMoment Pressable(string control) => new($"{control} in view",
        () => World.current.ui.VisibleControls(World.current).Any(c => c.name == control));

    /// <summary>A run from the menu that swerves once and crashes, played to its final panel and left for the menu.</summary>
    static GalleryStep[] ShortRun(string start, Key swerve) =>
        [Until(Pressable(start), 10f), Press(start), Until(Running, 1f), Wait(1f), PressKey(swerve), Until(FinalPanel, 40f),
         Press(nameof(GameOverPannel.HomeCallBackGO))];

    /// <summary>The day's run kept, then the day's run again with its ghost: the first swerved left, the autopilot plays the second.</summary>
    static readonly GalleryStep[] DailyWithGhost =
    [
        .. ShortRun(nameof(MainMenuScreen.DailyRunClicked), Key.Left), Until(Pressable(nameof(MainMenuScreen.DailyRunClicked)), 10f),
        Press(nameof(MainMenuScreen.DailyRunClicked)),
        Until(Running, 1f), Do("the autopilot takes over", AutoPilot.Attach), Wait(2.2f), Until(GhostShowing, 5f),
    ];

    static readonly GalleryStep[] OpenSelection =
        [Wait(0.5f), Press(nameof(MainMenuScreen.CharacterSelectCallBack)), Until(On(GameState.CharacterSelection), 1f), Wait(0.3f)];

    /// <summary>
    /// Page(2) is two presses of Next and a pause; Page(0) is the pause alone. Repeating the same
    /// step object is fine, since each play of it makes a new script.
    /// </summary>
    static GalleryStep[] Page(int nexts) => [.. Enumerable.Repeat(Press(Character_Selection.Next), nexts), Wait(0.3f)];

    /// <summary>A run started from the selection with that runner shown, as a player picks one, then played by the autopilot.</summary>
    static GalleryStep[] RunWith(int character) =>
        [.. OpenSelection, .. Page(character), Press(Character_Selection.Play), Until(Running, 1f), Do("the autopilot takes over", AutoPilot.Attach)];

    // ---- the table, last: it reads the fields above, which are set in the order they are written

    public static readonly IReadOnlyList<GalleryShot> All =
    [
        new("splash", Fresh, ads: false, [Wait(2f)], Splash),
        new("consent-popup", Fresh, ads: false, AfterSplash, ConsentPopup),
        new("main-menu", Returning(), ads: false, [Wait(1f)], On(GameState.MainMenu)),
        new("main-menu-fold-out", Returning(), ads: false, FoldOut, FoldedOut),
        new("withdraw-consent-popup", Returning(), ads: false,
            [.. FoldOut, Press(nameof(MainMenuScreen.OnWithdrawButtonClicked)), Wait(0.3f)], Showing("withdraw popup", m => m.SettingsPopup)),
        new("double-tap-power-offer", Returning((StoredKeys.Coins, SomeCoins)), ads: false,
            [Wait(0.5f), Press(nameof(MainMenuScreen.DoubleTapPowerCallBack)), Wait(0.3f)], Showing("double-tap popup", m => m.doulbeTapClick)),
        new("double-coins-video-offer", Returning(), ads: false,
            [Wait(0.5f), Press(nameof(MainMenuScreen.ShowVideoAdsPopUp)), Wait(0.3f)], Showing("video offer popup", m => m.videoAdsPopUp)),
        new("store", Returning((StoredKeys.Coins, RichCoins)), ads: false,
            [.. FoldOut, Press(nameof(MainMenuScreen.StoreCallBack)), Wait(0.3f), Press(nameof(_StoreManagers.BuyMagnet)), Wait(0.3f)],
            On(GameState.STORE)),
        .. Characters(c => new($"character-selection-{c + 1}", Returning((StoredKeys.Coins, SomeCoins)), ads: false,
            [.. OpenSelection, .. Page(c)], SelectionShows(c))),
        .. Characters(c => new($"run-runner-{c + 1}", Owner, ads: false,
            [.. RunWith(c), Wait(6f)], RunningAs(c))),
        new("jump-shadow", Owner, ads: false, [.. Play, Wait(3f), PressKey(Key.Up), Until(HighInAJump, 1f), Wait(0.15f)], HighInAJump),
        new("jump-landing", Owner, ads: false, [.. Play, Wait(3f), PressKey(Key.Up), Wait(0.3f), Until(JustLanded, 2f)], JustLanded),
        new("first-run-banners-over-a-landing", PastConsent, ads: false,
            [.. AfterSplash, .. Play, Wait(0.3f), PressKey(Key.Up), Wait(0.3f), Until(BannersOverALanding, 2f)], BannersOverALanding),
        new("slide-pose", Owner, ads: false, [.. Play, Wait(3f), PressKey(Key.Down), Wait(0.25f), Until(DownInASlide, 0.5f)], DownInASlide),
        new("lane-change-lean", Owner, ads: false, [.. Play, Wait(3f), PressKey(Key.Right), Until(LeaningIntoALane, 0.3f)], LeaningIntoALane),
        new("top-speed", Owner, ads: false, [.. RunWith(0), Until(TopSpeed, 420f)], TopSpeed),
        new("slanted-train-and-train", Owner, ads: false, [.. RunWith(0), Until(SlantedTrainNearATrain, 240f)], SlantedTrainNearATrain),
        new("landscape-window", Owner, ads: false, [.. RunWith(0), Wait(5f)], Running, window: (1280, 720)),
        new("ten-minutes-down-the-track", Owner, ads: false, [.. RunWith(0), Wait(600f)], FarDownTheTrack),
        new("power-magnet", Owner, ads: false,
            [.. RunWith(0), Wait(4f), Do("magnet picked up", () => Power?.EnableMagnet()), Wait(1.5f)],
            PowerOn("magnet", p => p.isMagnetEnabled)),
        new("power-jetpack", Owner, ads: false,
            [.. RunWith(0), Wait(4f), Do("jetpack picked up", () => Power?.EnableJetPack()), Wait(2f)],
            PowerOn("jetpack flight", p => p.isJetpackEnabled)),
        new("power-double-coins", Owner, ads: false,
            [.. RunWith(0), Wait(4f), Do("double coins picked up", () => Power?.EnableDoubleCoin()), Wait(1.5f)],
            PowerOn("double coins", p => p.isDoubleCoinsEnabled)),
        .. Characters(c => new($"double-tap-power-runner-{c + 1}", Owner, ads: false,
            [.. RunWith(c), Wait(4f), PressKey(Key.Space), Wait(1.5f)], PowerOn("double-tap power", p => p.isUnicornRunPower))),
        new("pause-popup", Returning(), ads: false,
            [.. Play, Wait(2f), Press(nameof(HudController.PauseCallBack)), Wait(0.5f)], On(GameState.PAUSEMENU)),
        new("tutorial-hint", Returning((StoredKeys.Tutorial, 0)), ads: false,
            [.. Play, Until(TutorialHint, 20f), Wait(0.2f)], TutorialHint),
        new("crash", Returning(), ads: false, [.. Play, Until(Crashed, 25f), Wait(0.08f)], Crashed),
        new("game-over-revive-offer", Returning(), ads: false,
            [.. Play, Until(ReviveOffer, 25f), Wait(1f)], ReviveOffer),
        new("new-best-prompt", Returning(), ads: false,
            [.. Play, Until(NewBestPrompt, 32f), Wait(0.5f)], NewBestPrompt),
        new("high-score-panel", Returning(), ads: false,
            [.. Play, Until(NewBestPrompt, 32f), Press(nameof(GameOverPannel.rateUsNoCallBackOnHighScore)), Wait(1f)],
            On(GameState.HighScorePanel)),
        new("game-over-panel", Returning((StoredKeys.HighScore, UnbeatenBest)), ads: false,
            [.. Play, Until(FinalPanel, 32f), Wait(0.5f)], FinalPanel),
        new("daily-run-ghost", Returning((StoredKeys.HighScore, UnbeatenBest)), ads: false, DailyWithGhost, GhostShowing),
        new("best-runs", Returning((StoredKeys.HighScore, UnbeatenBest)), ads: false,
            [.. ShortRun(nameof(MainMenuScreen.PlayButtonClicked), Key.Left), .. ShortRun(nameof(MainMenuScreen.DailyRunClicked), Key.Right),
             .. ShortRun(nameof(MainMenuScreen.PlayButtonClicked), Key.Up), Until(Pressable(nameof(MainMenuScreen.OpenBestRuns)), 10f),
             Press(nameof(MainMenuScreen.OpenBestRuns)), Wait(0.3f)],
            BestRunsShow),
        new("exit-popup", Returning(), ads: false, [Wait(0.5f), PressKey(Key.Escape), Wait(0.5f)], On(GameState.ExitPopup)),
        new("ad-interstitial", PastConsent, ads: true,
            [.. AfterSplash, Press(nameof(MainMenuScreen.PlayButtonClicked)), Wait(2.5f)], AdCard("Interstitial")),
        new("ad-rewarded-video", PastConsent, ads: true,
            [.. AfterSplash, Press(nameof(MainMenuScreen.RewardedBtnClick)), Wait(2f)], AdCard("RewardedVideo")),
        new("settings", Returning(), ads: false, OpenSettings, SettingsShow),
        new("settings-small-window", Returning(), ads: false, OpenSettings, SettingsShow, window: (360, 640)),
        new("settings-controls", Returning(), ads: false, [.. OpenSettings, Press(nameof(SettingsScreen.OpenControls)), Wait(0.3f)],
            Showing("controls", m => m.settingsScreen?.controls)),
        // the crash's moment again, to set beside its picture without reduced motion
        new("crash-reduced-motion", Returning(), ads: false,
            [Do("reduced motion on", () => Settings.Set(PlayerSettings.ReducedMotion, true)), .. Play, Until(Crashed, 25f), Wait(0.08f)], Crashed),
        // the same moment three times: as a player sees it, in grey, and with each kind in a flat colour that says where it lies
        new("kinds-on-the-track", Returning(), ads: false, StandKinds, KindsStanding),
        new("kinds-in-grey", Returning(), ads: false, StandKinds, KindsStanding, grey: true),
        new("kinds-marked", Returning(), ads: false, [.. StandKinds, Do("each kind in a flat colour", KindsStage.Mark)], KindsStanding),
    ];
}
