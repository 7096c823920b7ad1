using LaneDash.Flow;
using LaneDash.Services;

namespace LaneDash.Screens;

/// <summary>Restart and home from the game-over screen; each leaves through a reload of the scene.</summary>
public sealed partial class GameOverPannel
{
    public void ReStart() => Restart();

    /// <summary>Also makes the reloaded scene skip the splash and ends the double coins from the start.</summary>
    public void ReStartGO()
    {
        PrefStore.SetInt(StoredKeys.Restart, 1);
        PrefStore.SetInt(StoredKeys.Index, 1);
        PrefStore.SetInt(StoredKeys.TwoXFromStart, 0);
        Restart();
    }

    public void HomeCallBack() => Reload();

    public void HomeCallBackGO()
    {
        PrefStore.SetInt(StoredKeys.Restart, 0);
        PrefStore.SetInt(StoredKeys.TwoXFromStart, 0);
        Reload();
    }

    static void Restart()
    {
        RunReplays.RunEnded();
        RunEnd.MarkRestart();
        RunEnd.KeepBestScore();
        Reload();
        Game.gameState = Game.GameState.Playing;
    }

    static void Reload()
    {
        RunReplays.RunEnded();
        AdsUtility.hideBanner();
        Clock.timeScale = Assists.pace;
        World.current.RequestReload();
    }
}
