using System.Numerics;
using LaneDash.Platform;
using LaneDash.Screens;
using static LaneDash.Content.ScreenWidgets;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Content;

/// <summary>The game-over screen: the end of the run and the two ways on, a new run or the main menu.</summary>
public static class GameOverFactory
{
    public static GameOverPannel Create(GameObject canvas) =>
        ScreenFactory.Create<GameOverPannel>(canvas, GameState.GameOver, isPopup: false, Layout);

    static void Layout(GameOverPannel panel, GameObject root)
    {
        var card = Dialog(root, "Game over", new Vector2(880f, 900f));
        Icon(card, "trophy", new Vector2(0f, 110f), 200f, ScreenPalette.Gold);
        Button(card, nameof(GameOverPannel.ReStartGO), "Play again", new Vector2(0f, -130f), new Vector2(640f, 190f),
            ScreenPalette.Primary, panel.ReStartGO);
        Button(card, nameof(GameOverPannel.HomeCallBackGO), "Home", new Vector2(0f, -340f), new Vector2(640f, 170f),
            ScreenPalette.Quiet, panel.HomeCallBackGO);
    }
}
