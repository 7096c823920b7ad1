using System.Numerics;
using LaneDash.Screens;
using static LaneDash.Content.ScreenWidgets;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Content;

/// <summary>The pause popup over the dimmed, frozen run: resume as the big control, a new run and home below it.</summary>
public static class PauseMenuFactory
{
    public static PauseMenuScript Create(GameObject canvas) =>
        ScreenFactory.Create<PauseMenuScript>(canvas, GameState.PAUSEMENU, isPopup: true, Layout);

    static void Layout(PauseMenuScript pause, GameObject root)
    {
        // wide and tall enough to cover the run's cards, which would otherwise poke out round its edges
        var panel = Dialog(root, "Paused", new Vector2(1000f, 1520f));
        Icon(panel, "pause", new Vector2(0f, 380f), 170f, ScreenPalette.Gold);
        Button(panel, nameof(PauseMenuScript.ResumeCallBack), "Resume", new Vector2(0f, 130f), new Vector2(680f, 220f),
            ScreenPalette.Primary, pause.ResumeCallBack);
        Button(panel, nameof(PauseMenuScript.ReStart), "Restart", new Vector2(0f, -140f), new Vector2(680f, 180f),
            ScreenPalette.Secondary, pause.ReStart);
        Button(panel, nameof(PauseMenuScript.HomeCallBack), "Home", new Vector2(0f, -380f), new Vector2(680f, 180f),
            ScreenPalette.Quiet, pause.HomeCallBack);
    }
}
