using LaneDash.Services;

namespace LaneDash.Screens;

/// <summary>The new-best popup over the game-over screen: the best score and the selected character.</summary>
public sealed class HighScorePanelScript : BaseMenu
{
    /// <summary>Only the interface layer, where the panel's character stands.</summary>
    public const int UiLayerMask = 1 << GameObject.UiLayer;

    public UiText? bestScoreShow;
    public List<GameObject> characters = new();
    public GameObject? rateUsPop;

    protected override void FirstFrame()
    {
        var stats = RunEnd.Stats;
        bestScoreShow?.SetNumber(stats?.HighScore ?? 0);
        DrawingSettings.SetCanvasMode(CanvasMode.ThroughCamera);
        DrawingSettings.SetCullingMask(UiLayerMask);
        int selected = stats?.PlayerSelect ?? 0;
        if (selected >= 0 && selected < characters.Count) characters[selected].SetActive(true);
    }

    public void rateUsYesCallBack()
    {
        AdsUtility.openRateApp();
        rateUsNoCallBackOnComplete();
    }

    /// <summary>Closes the panel at once; the game-over screen's closing step runs only once per showing.</summary>
    public void rateUsNoCallBackOnComplete()
    {
        Clock.timeScale = LaneDash.Flow.Assists.pace;
        rateUsPop?.SetActive(false);
        GameOverPannel.Instance?.gameOverPannelFunc();
    }
}
