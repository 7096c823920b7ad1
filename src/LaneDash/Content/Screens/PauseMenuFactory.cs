using System.Numerics;
using LaneDash.Platform;
using LaneDash.Screens;
using static LaneDash.Content.ScreenWidgets;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Content;

/// <summary>The pause popup over the frozen run.</summary>
public static class PauseMenuFactory
{
    public static PauseMenuScript Create(GameObject canvas) =>
        ScreenFactory.Create<PauseMenuScript>(canvas, GameState.PAUSEMENU, isPopup: true, Layout);

    static void Layout(PauseMenuScript pause, GameObject root)
    {
        var panel = Dialog(root, "Paused", new Vector2(820f, 640f));
        Button(panel, nameof(PauseMenuScript.ResumeCallBack), "Resume", new Vector2(0f, -80f), new Vector2(600f, 200f),
            ScreenPalette.Primary, pause.ResumeCallBack);
    }
}
