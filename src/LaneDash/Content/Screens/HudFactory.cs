using System.Numerics;
using LaneDash.Platform;
using LaneDash.Screens;
using static LaneDash.Content.ScreenWidgets;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Content;

/// <summary>The run's screen: it keeps the view clear and offers the pause control in the top-right corner.</summary>
public static class HudFactory
{
    public static HudController Create(GameObject canvas) =>
        ScreenFactory.Create<HudController>(canvas, GameState.HUDController, isPopup: false, Layout);

    static void Layout(HudController hud, GameObject root)
    {
        IconButton(root, nameof(HudController.PauseCallBack), "pause", new Vector2(420f, 840f), 160f,
            ScreenPalette.Quiet, hud.PauseCallBack);

        var scoreCard = Panel(root, "Score Card", new Vector2(-250f, 840f), new Vector2(480f, 150f), ScreenPalette.Dim);
        scoreCard.GetComponent<UiImage>()!.raycastTarget = false;
        hud.scoreText = Label(scoreCard, "Score", "0", new Vector2(0f, 0f), 440f, 96f, ScreenPalette.Title);

        var coinCard = Panel(root, "Coin Card", new Vector2(-310f, 670f), new Vector2(360f, 120f), ScreenPalette.Dim);
        coinCard.GetComponent<UiImage>()!.raycastTarget = false;
        Icon(coinCard, "coin", new Vector2(-120f, 0f), 84f, ScreenPalette.Gold);
        hud.coinText = Label(coinCard, "Coins", "0", new Vector2(40f, 0f), 240f, 80f, ScreenPalette.Gold);

        var best = Panel(root, "New Best", new Vector2(0f, 520f), new Vector2(620f, 130f), ScreenPalette.Gold);
        best.GetComponent<UiImage>()!.raycastTarget = false;
        Label(best, "Caption", "NEW BEST!", Vector2.Zero, 600f, 84f, ScreenPalette.Ink);
        best.SetActive(false);
        hud.highScoreText = best;
    }
}
