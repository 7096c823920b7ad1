using System.Numerics;
using LaneDash.Platform;
using LaneDash.Screens;
using static LaneDash.Content.ScreenWidgets;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Content;

/// <summary>The new-best popup over the game-over screen.</summary>
public static class HighScorePanelFactory
{
    public static HighScorePanelScript Create(GameObject canvas) =>
        ScreenFactory.Create<HighScorePanelScript>(canvas, GameState.HighScorePanel, isPopup: true, Layout);

    static void Layout(HighScorePanelScript panel, GameObject root)
    {
        var card = Dialog(root, "New high score!", new Vector2(860f, 560f));
        Icon(card, "star", new Vector2(0f, -60f), 220f, ScreenPalette.Gold);
    }
}
