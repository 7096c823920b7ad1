using LaneDash.Flow;
using LaneDash.Platform;

namespace LaneDash.Screens;

/// <summary>The end of a run: restart at once or go home. Both leave through a reload of the scene.</summary>
public sealed class GameOverPannel : BaseMenu
{
    static GameOverPannel? instance;

    public static GameOverPannel? Instance => SceneLookup.Refresh(ref instance);

    protected override void FirstFrame() => DrawingSettings.SetCanvasMode(CanvasMode.Overlay);

    public void ReStartGO()
    {
        PrefStore.SetInt(StoredKeys.Restart, 1);
        PrefStore.SetInt(StoredKeys.Index, 1);
        PrefStore.SetInt(StoredKeys.TwoXFromStart, 0);
        Clock.timeScale = 1f;
        KeepBestScore();
        var keeper = ScriptDontDestory.Instance;
        if (keeper != null) keeper.checkFromGameOver = true;
        World.Current.RequestReload();
        Game.gameState = Game.GameState.Playing;
    }

    public void HomeCallBackGO()
    {
        PrefStore.SetInt(StoredKeys.Restart, 0);
        PrefStore.SetInt(StoredKeys.TwoXFromStart, 0);
        Clock.timeScale = 1f;
        World.Current.RequestReload();
    }

    static void KeepBestScore()
    {
        var stats = GameManager.Instance?.gameStats;
        var run = GamePlayGUI.instance;
        if (stats != null && run != null && stats.HighScore < run.score) stats.HighScore = run.score;
    }
}
