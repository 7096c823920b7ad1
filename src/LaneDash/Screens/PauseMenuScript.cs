using LaneDash.Flow;
using LaneDash.Runner;
using LaneDash.Services;

namespace LaneDash.Screens;

/// <summary>The pause popup over the frozen run: resume it, start a new run, or go home.</summary>
public sealed class PauseMenuScript : BaseMenu
{
    protected override void FirstFrame() => SetSwipes(false);

    /// <summary>The pause key that brought the popup up takes it away again, as pressing Resume does.</summary>
    protected override void FrameStep()
    {
        if (!Input.GetKeyDown(Key.P) || GameManager.Instance?.currentState != GameManager.GameState.PAUSEMENU) return;
        // taken, so the HUD beneath does not pause again on the same press
        Input.Consume(Key.P);
        ResumeCallBack();
    }

    public void ResumeCallBack()
    {
        AdsUtility.hideBanner();
        Clock.timeScale = Assists.pace;
        SetSwipes(true);
        MenuManager.Instance?.PopMenu();
    }

    public void ReStart()
    {
        RunReplays.RunEnded();
        PrefStore.SetInt(StoredKeys.Restart, 1);
        AdsUtility.hideBanner();
        Clock.timeScale = Assists.pace;
        RunEnd.KeepBestScore();
        RunEnd.MarkRestart();
        World.current.RequestReload();
        Game.gameState = Game.GameState.Playing;
    }

    /// <summary>A score reached before going home from the pause is not kept as a best.</summary>
    public void HomeCallBack()
    {
        RunReplays.RunEnded(scoreKept: false);
        PrefStore.SetInt(StoredKeys.Restart, 0);
        AdsUtility.hideBanner();
        Clock.timeScale = Assists.pace;
        World.current.RequestReload();
    }

    static void SetSwipes(bool on)
    {
        var swipes = GamePlayManager.Instance?.mainCamera?.GetComponent<SwipeControl>();
        if (swipes != null) swipes.enabled = on;
    }
}
