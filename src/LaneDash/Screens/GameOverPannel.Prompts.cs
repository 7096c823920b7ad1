using LaneDash.Flow;
using LaneDash.Services;

namespace LaneDash.Screens;

/// <summary>The game-over screen's rate-us prompts, the new-best panel and the closing step to the final panel.</summary>
public sealed partial class GameOverPannel
{
    /// <summary>Runs of the counter step before its prompt; the prompt comes at the 6th and then every 5th.</summary>
    public const int RateUsAfter = 4;
    public const float HighScoreSeconds = 4.5f, QuietMusic = 0.2f;
    public const string GameOverEvent = "GameOver";

    bool finalShown;

    /// <summary>The counter step, run once the screen has appeared.</summary>
    public void wait() => AdsFuncationality();

    public void AdsFuncationality()
    {
        var keeper = ScriptDontDestory.Instance;
        if (keeper == null) return;
        if (keeper.rateUsCounter > RateUsAfter)
        {
            Clock.timeScale = 0f;
            rateUsPop?.SetActive(true);
            saveMePanel?.SetActive(false);
            keeper.rateUsCounter = 0;
        }
        keeper.rateUsCounter += 1;
    }

    public void rateUsYesCallBack()
    {
        Clock.timeScale = Assists.pace;
        AdsUtility.openRateApp();
        rateUsPop?.SetActive(false);
        StartRoutine(WaitTimer());
        saveMePanel?.SetActive(true);
    }

    public void rateUsNoCallBack()
    {
        Clock.timeScale = Assists.pace;
        rateUsPop?.SetActive(false);
        saveMePanel?.SetActive(true);
    }

    public void rateUsNoCallBackOnComplete()
    {
        Clock.timeScale = Assists.pace;
        StartRoutine(WaitTimer());
        rateUsPop?.SetActive(false);
    }

    public void rateUsYesCallBackOnHighScore()
    {
        AdsUtility.openRateApp();
        ShowHighScorePanel();
    }

    public void rateUsNoCallBackOnHighScore() => ShowHighScorePanel();

    void ShowHighScorePanel()
    {
        Clock.timeScale = Assists.pace;
        rateUsPopHighScore?.SetActive(false);
        MenuManager.Instance?.PushMenu(GameManager.GameState.HighScorePanel);
        var sound = SoundManager.Instance;
        if (sound?.BGM != null) sound.BGM.volume = QuietMusic;
        sound?.Play_OneShot(sound._highScoreSound);
        CallLater(nameof(gameOverPannelFunc), HighScoreSeconds);
    }

    /// <summary>
    /// The closing step: the final panel in place of the high-score panel. The panel's own prompt may run it
    /// before the scheduled run; only the first does anything, so the game-over screen itself is never popped.
    /// </summary>
    public void gameOverPannelFunc()
    {
        if (finalShown) return;
        finalShown = true;
        CancelCalls(nameof(gameOverPannelFunc));
        gameOverPanel?.SetActive(true);
        saveMePanel?.SetActive(false);
        MenuManager.Instance?.PopMenu();
        DrawingSettings.SetCullingMask(-1);
        DrawingSettings.SetCanvasMode(CanvasMode.Overlay);
        var music = SoundManager.Instance?.BGM;
        if (music != null) music.volume = 1f;
        CustomAnalytics.logDesignEvent(GameOverEvent);
    }
}
