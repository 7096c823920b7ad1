using System.Collections;
using LaneDash.Flow;
using LaneDash.Runner;
using LaneDash.Services;

namespace LaneDash.Screens;

/// <summary>
/// The end of a run: a timed offer to continue for coins or a video, then the final panel with restart and home.
/// Every showing is a fresh copy, so the set-up runs at every game over.
/// </summary>
public sealed partial class GameOverPannel : BaseMenu, RewardedVideoListenrer
{
    public const int PriceStep = 100;
    public const int CountdownFrom = 5;
    public const float NoticeSeconds = 0.8f, ReviveSeconds = 0.4f;

    static GameOverPannel? instance;

    public static GameOverPannel? Instance => SceneLookup.Refresh(ref instance);

    public GameObject? saveMePanel, gameOverPanel, Coin2XBtn, notEnoughCoin, rateUsPop, rateUsPopHighScore;
    public UiText? scoreText, coinText, saveCoinText, savemetotalCoinText, timerText;
    public List<UiText> coinsNumber = new();
    public bool saveMeCheck;
    /// <summary>Which reward the next completed video grants: 0 revive, 1 double coins.</summary>
    public int counter;

    static GamePlayManager? Run => GamePlayManager.Instance;

    protected override void FirstFrame()
    {
        DrawingSettings.SetCanvasMode(CanvasMode.Overlay);
        var gui = GamePlayGUI.instance;
        scoreText?.SetNumber(RunEnd.Score);
        ShowRunCoins(gui?.coinsCollected ?? 0, coinText);
        savemetotalCoinText?.SetNumber(RunEnd.Stats?.CoinsCount ?? 0);
        GameOverCallBack();
        wait();
    }

    /// <summary>The run's coins; the doubled-coins labels show them too until a doubling changes them.</summary>
    void ShowRunCoins(int coins, UiText? alsoOn)
    {
        alsoOn?.SetNumber(coins);
        foreach (var label in coinsNumber) label.SetNumber(coins);
    }

    public void GameOverCallBack()
    {
        AdsUtility.showBanner();
        Coin2XBtn?.SetActive(true);
        StartRoutine(WaitTimer());
        var run = Run;
        if (run != null)
        {
            run.firstTimeSaveCoins += PriceStep;
            saveCoinText?.SetNumber(run.firstTimeSaveCoins);
        }
        saveMeCheck = false;
        finalShown = false;
        saveMePanel?.SetActive(true);
        var gui = GamePlayGUI.instance;
        if (gui != null) gui.oneTimeShowHighScoreText = false;
        RunEnd.KeepBestScore();
    }

    public IEnumerator WaitTimer()
    {
        var second = new WaitGameSeconds(1f);
        for (int n = CountdownFrom; n >= 1; n--)
        {
            timerText?.SetNumber(n);
            yield return second;
        }
        if (saveMeCheck) yield break;
        RunReplays.RunEnded();
        timerText?.gameObject.SetActive(false);
        if (RunEnd.Score < (RunEnd.Stats?.HighScore ?? 0) || Assists.any)
        {
            AdsUtility.showBanner();
            AdsUtility.showAd(2);
            gameOverPanel?.SetActive(true);
            saveMePanel?.SetActive(false);
        }
        else
        {
            AdsUtility.showAd(2);
            rateUsPopHighScore?.SetActive(true);
        }
    }

    /// <summary>Pays the price in coins to go on; a second press while the revive is under way charges nothing.</summary>
    public void SaveCallBack()
    {
        AdsUtility.hideBanner();
        var stats = RunEnd.Stats;
        int price = Run?.firstTimeSaveCoins ?? 0;
        if (stats == null || stats.CoinsCount < price)
        {
            notEnoughCoin?.SetActive(true);
            CancelCalls(nameof(HidePopUp));
            CallLater(nameof(HidePopUp), NoticeSeconds);
            return;
        }
        if (saveMeCheck) return;
        stats.CoinsCount -= price;
        var runner = PlayerScript.instance;
        int selected = stats.PlayerSelect;
        var crash = PlayerCollisionDetector.Instance;
        if (runner != null && crash != null && selected >= 0 && selected < runner.players.Length)
            runner.players[selected].transform.position = crash.posPlayer;
        ReviveRunner(ReviveSeconds + GamePlayManager.ColliderGrace);
        CallLater(nameof(PlayerSaveFunc), ReviveSeconds);
    }

    public void HidePopUp() => notEnoughCoin?.SetActive(false);

    public void PlayerSaveFunc()
    {
        var run = Run;
        run?.playerSaveParticle?.SetActive(true);
        run?.StartGame();
        BackToRun();
        var sound = SoundManager.Instance;
        sound?.Play_BGM(sound.bgm);
        run?.PlayerCollider();
    }

    /// <summary>
    /// What both revives do to the runner: the run animation, the run playing again, back on foot, and collisions
    /// off for a grace of that many seconds, over which its lane is cleared.
    /// </summary>
    void ReviveRunner(float graceSeconds)
    {
        var runner = PlayerScript.instance;
        runner?.PlayOnModel(PlayerScript.RunClip);
        var body = Run?.player?.GetComponent<CharacterController>();
        if (body != null) body.detectCollisions = false;
        runner?.ClearWayAhead(graceSeconds);
        Game.gameState = Game.GameState.Start;
        Game.gameState = Game.GameState.Playing;
        saveMeCheck = true;
        var power = PlayerPowerManager.instance;
        if (power != null) power.isUnicornRunPower = false;
        runner?.unicornFBX?.SetActive(false);
        runner?.playerFBX?.SetActive(true);
    }

    /// <summary>The game-over screen goes and the HUD is the only screen on the stack.</summary>
    static void BackToRun()
    {
        var menus = MenuManager.Instance;
        if (menus == null) return;
        menus.PopMenu();
        menus.PurgeNavigationStack();
        menus.PushMenu(GameManager.GameState.HUDController);
    }
}
