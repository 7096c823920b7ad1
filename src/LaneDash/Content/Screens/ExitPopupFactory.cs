using System.Numerics;
using LaneDash.Screens;
using static LaneDash.Content.ScreenWidgets;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Content;

/// <summary>The question whether to leave, with the safe answer as the bigger control.</summary>
public static class ExitPopupFactory
{
    public static ExitPopUp Create(GameObject canvas) =>
        ScreenFactory.Create<ExitPopUp>(canvas, GameState.ExitPopup, isPopup: true, Layout);

    static void Layout(ExitPopUp popup, GameObject root)
    {
        var panel = Dialog(root, "Leave the game?", new Vector2(860f, 600f));
        // the menu's runner would stand in front of the question otherwise
        panel.AddComponent<RenderCameraChecker>();
        Button(panel, nameof(ExitPopUp.NoButton), "Stay", new Vector2(-190f, -110f), new Vector2(360f, 190f),
            ScreenPalette.Primary, popup.NoButton);
        Button(panel, nameof(ExitPopUp.YesButton), "Leave", new Vector2(190f, -110f), new Vector2(320f, 170f),
            ScreenPalette.Danger, popup.YesButton);
    }
}
