using System.Numerics;
using LaneDash.Flow;
using LaneDash.Runner;
using LaneDash.Screens;
using GameState = LaneDash.Flow.GameManager.GameState;
using LaneDash.Proof;

namespace LaneDash.Tests.Soak;

/// <summary>
/// Plays an hour, or the minutes asked, with the autopilot at the wheel during runs and a seeded player of its own
/// around them: it ends runs by letting go of the wheel, pauses now and then, dismisses the game-over prompts, and at
/// the final panel either leaves the restart to the pilot or goes home and through the menus, all by presses of
/// visible controls.
/// </summary>
sealed class SoakPlayer
{
    const int TripMargin = SoakTally.FramesPerMinute;
    const float FoldOutSeconds = 0.5f;
    // the prompts a player says no to; the new-best panel closes by itself
    static readonly string[] Prompts = [nameof(GameOverPannel.rateUsNoCallBack), nameof(GameOverPannel.rateUsNoCallBackOnHighScore)];

    readonly GameSession session;
    readonly Random choices;
    readonly int length;
    public readonly SoakTally tally = new();
    AutoPilot? pilot;
    int pilotLoad;
    bool pilotHeld;

    public int upgradesBought { get; private set; }
    public int runnersBought { get; private set; }
    public int runnerSwitches { get; private set; }

    /// <summary>Checked after every frame, as the soak's own rules are: a test's way to make the session fail.</summary>
    public Action? afterFrame;

    public SoakPlayer(GameSession session, int seed, int minutes = 60)
    {
        this.session = session;
        choices = new Random(seed);
        length = minutes * SoakTally.FramesPerMinute;
    }

    World world => session.world;
    static GameManager Gm => GameManager.Instance!;
    static GameStats Stats => Gm.gameStats!;
    bool timeIsUp => tally.frames >= length;
    static bool inRun => Gm.currentState == GameState.HUDController && Game.gameState == Game.GameState.Playing;

    public void Play()
    {
        while (!timeIsUp)
        {
            Until(() => inRun, 60f, "a run to start"); // the pilot takes the first launch's consent and play
            PlayRun();
            if (!timeIsUp) LeaveRun();
        }
    }

    void PlayRun()
    {
        // now and then a long one, for the top speed and the pools it needs
        float length = choices.Next(8) == 0 ? choices.Next(180, 300) : choices.Next(30, 120);
        float pauseAt = choices.Next(2) == 0 ? choices.Next(5, (int)length) : float.PositiveInfinity;
        var runStart = tally.frames;
        float Played() => (tally.frames - runStart) / 60f;

        While(() => inRun && Played() < pauseAt && Played() < length);
        if (inRun && Played() >= pauseAt) PauseAndResume();
        While(() => inRun && Played() < length);
        pilotHeld = true; // running straight on, the runner meets a train soon
        Until(() => Game.gameState == Game.GameState.GameOver, 60f, "the runner left alone to crash");
    }

    void PauseAndResume()
    {
        Press(nameof(HudController.PauseCallBack));
        if (Gm.currentState != GameState.PAUSEMENU) return; // the runner crashed under the finger
        Seconds(0.5f + (float)choices.NextDouble() * 2f);
        Press(nameof(PauseMenuScript.ResumeCallBack));
    }

    /// <summary>From the end of a run to the start of the next: a restart by the pilot, or a trip through the menus.</summary>
    void LeaveRun()
    {
        // a trip started this close to the end still ends in a run
        bool trip = tally.frames < length - TripMargin && choices.Next(3) < 2;
        pilotHeld = trip;
        int loads = world.sceneLoads;
        Until(() => world.sceneLoads != loads || Visible(nameof(GameOverPannel.HomeCallBackGO)), 30f, "the final panel", DismissPrompts);
        if (trip) TripThroughTheMenus();
        else Until(() => world.sceneLoads != loads && inRun, 5f, "the pilot's restart");
        pilotHeld = false;
    }

    void TripThroughTheMenus()
    {
        Press(nameof(GameOverPannel.HomeCallBackGO));
        Until(() => Gm.currentState == GameState.MainMenu && SplashScript.instance?.SplashBG?.activeSelf == false, 10f, "the menu past the splash");
        FoldOut(settings: choices.Next(2) == 0, store: choices.Next(4) < 3);
        if (choices.Next(4) < 3) SelectRunner();
        if (!inRun) Press(nameof(MainMenuScreen.PlayButtonClicked));
        Until(() => inRun, 3f, "the run started from the menu");
    }

    void DismissPrompts()
    {
        foreach (var prompt in Prompts)
            if (Visible(prompt))
            {
                Press(prompt);
                return;
            }
    }

    /// <summary>The fold-out, with a look at the consent settings and a visit to the store on the way.</summary>
    void FoldOut(bool settings, bool store)
    {
        Press(nameof(MainMenuScreen.MenuBtnCallBack));
        Seconds(FoldOutSeconds);
        if (settings)
        {
            Press(nameof(MainMenuScreen.OnWithdrawButtonClicked));
            Press(nameof(MainMenuScreen.OnSettingsNoClicked));
        }
        if (store) VisitStore();
        // the menu comes back from the store as a new copy, folded in
        if (!Visible(nameof(MainMenuScreen.StoreCallBack))) return;
        Press(nameof(MainMenuScreen.MenuBtnCallBack));
        Seconds(FoldOutSeconds);
    }

    void VisitStore()
    {
        Press(nameof(MainMenuScreen.StoreCallBack));
        var store = (_StoreManagers)MenuManager.Instance!.createdMenus![GameState.STORE];
        (string buy, UiText? cost, UiImage? bar)[] upgrades =
        [
            (nameof(_StoreManagers.BuyMagnet), store.magnetCoinText, store.MagnetBar),
            (nameof(_StoreManagers.BuyFlyingJet), store.jetCoinText, store.fireBar),
            (nameof(_StoreManagers.BuyDoubleCoins), store.doubleCoinText, store.DoubleCoinsBar),
        ];
        choices.Shuffle(upgrades);
        foreach (var (buy, cost, bar) in upgrades)
        {
            if (bar!.fillAmount >= 1f || cost!.number > Stats.CoinsCount) continue;
            int coins = Stats.CoinsCount;
            Press(buy);
            if (Stats.CoinsCount < coins) upgradesBought++;
            break;
        }
        Press(nameof(_StoreManagers.CloseStoreCallBack));
    }

    /// <summary>Pages to a seeded runner and plays it when it is owned, or now and then buys it; otherwise goes home.</summary>
    void SelectRunner()
    {
        Press(nameof(MainMenuScreen.CharacterSelectCallBack));
        Until(() => Gm.currentState == GameState.CharacterSelection, 1f, "the character selection");
        var selection = (Character_Selection)MenuManager.Instance!.createdMenus![GameState.CharacterSelection];
        int wanted = choices.Next(3);
        for (int i = 0; i < wanted; i++) Press(Character_Selection.Next);
        bool owned = selection.selectBtn!.activeSelf;
        bool buys = !owned && selection.charcCoinText!.number <= Stats.CoinsCount && choices.Next(3) == 0;
        if (!owned && !buys)
        {
            Press(nameof(Character_Selection.HomeBtn));
            return;
        }
        int before = Stats.PlayerSelect;
        Press(Character_Selection.Play);
        if (buys) runnersBought++;
        if (Stats.PlayerSelect != before) runnerSwitches++;
    }

    bool Visible(string control)
    {
        foreach (var c in world.ui.VisibleControls(world))
            if (c.name == control) return true;
        return false;
    }

    /// <summary>Presses the control as a finger would: down at its centre, up a frame later.</summary>
    void Press(string control)
    {
        var controls = world.ui.VisibleControls(world);
        int i = controls.FindIndex(c => c.name == control);
        Assert.True(i >= 0, $"{control} is not on screen at frame {tally.frames} ({Gm.currentState}): {string.Join(", ", controls.Select(c => c.name))}");
        var c = controls[i];
        var at = Screen.WindowToPointer(new Vector2(c.x + c.w / 2f, c.y + c.h / 2f));
        Frame(() => Input.PointerPressed(at));
        Frame(() => Input.PointerReleased(at));
        Frame();
    }

    void Seconds(float seconds) => Frames((int)(seconds * 60));

    void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    void While(Func<bool> condition)
    {
        while (!timeIsUp && condition()) Frame();
    }

    /// <summary>Runs until the condition holds, failing after that many seconds; the end of the session stops it too.</summary>
    void Until(Func<bool> condition, float seconds, string what, Action? meanwhile = null)
    {
        int limit = tally.frames + (int)(seconds * 60);
        while (!timeIsUp && !condition())
        {
            Assert.True(tally.frames < limit, $"no {what} within {seconds} s at frame {tally.frames} ({Gm.currentState})");
            meanwhile?.Invoke();
            Frame();
        }
    }

    void Frame(Action? input = null)
    {
        Input.BeginFrame();
        input?.Invoke();
        session.Frame();
        if (pilotLoad != world.sceneLoads)
        {
            pilotLoad = world.sceneLoads;
            pilot = GameObject.FindFirst<AutoPilot>(); // each scene load brings its own
        }
        if (pilot != null) pilot.enabled = !pilotHeld;
        tally.Saw(world);
        // stopped at once, so the replay of the run it happened in shows it
        if (world.exceptions.Count + world.problems.Count > 0)
            Assert.Fail($"at frame {tally.frames}: {string.Join("; ", world.exceptions.Concat(world.problems))}");
        afterFrame?.Invoke();
    }
}
