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
        var panel = Dialog(root, "Paused", new Vector2(820f, 1100f));
        Icon(panel, "pause", new Vector2(0f, 270f), 150f, ScreenPalette.Gold);
        Button(panel, nameof(PauseMenuScript.ResumeCallBack), "Resume", new Vector2(0f, 70f), new Vector2(620f, 200f),
            ScreenPalette.Primary, pause.ResumeCallBack);
        Button(panel, nameof(PauseMenuScript.ReStart), "Restart", new Vector2(0f, -160f), new Vector2(620f, 160f),
            ScreenPalette.Secondary, pause.ReStart);
        Button(panel, nameof(PauseMenuScript.HomeCallBack), "Home", new Vector2(0f, -370f), new Vector2(620f, 160f),
            ScreenPalette.Quiet, pause.HomeCallBack);
    }
}
