/*
 * Opens each menu popup while the splash's end step is still to come, lets that step run, and
 * checks the canvas mode before and after. Overlay keeps the popup over the runner, and
 * ThroughCamera, expected once the popup is closed, puts the runner in front again.
 */
using LaneDash.Flow;
using LaneDash.Screens;

namespace LaneDash.Tests.Screens;

/// <summary>The menu's popups stay over its standing runner, whatever the splash's end step switches meanwhile.</summary>
public class MenuPopupDrawingTests
{
    /// <summary>
    /// Takes "exit" and "withdraw" as special words, since those popups need a key press or the
    /// fold-out; any other value is pressed as a control name.
    /// </summary>
    static void Open(MenuScene s, string popup)
    {
        switch (popup)
        {
            case "exit":
                Input.KeyPressed(Key.Escape);
                s.t.Frames(1);
                Input.BeginFrame();
                s.t.Frames(1);
                break;
            case "withdraw":
                s.FoldOut(nameof(MainMenuScreen.OnWithdrawButtonClicked));
                break;
            default:
                s.Press(popup);
                break;
        }
    }

    [Theory]
    [InlineData("exit", nameof(ExitPopUp.NoButton))]
    [InlineData(nameof(MainMenuScreen.DoubleTapPowerCallBack), nameof(DoubleTapPowerController.closeDoubleTapPopUp))]
    [InlineData(nameof(MainMenuScreen.ShowVideoAdsPopUp), nameof(RewardedVideo.OnCrossClicked))]
    [InlineData("withdraw", nameof(MainMenuScreen.OnSettingsNoClicked))]
    public void A_popup_open_when_the_splash_ends_stays_on_top_and_closing_it_brings_the_runner_back_in_front(string popup, string close)
    {
        using var s = new MenuScene(MenuScene.Returning);
        Open(s, popup);
        Assert.Equal(CanvasMode.Overlay, s.canvas.renderMode);

        // Covers the splash's wait, then the time a fill from 0 to 1 takes at its rate, plus half
        // a second of margin.
        s.t.Seconds(SplashScript.EndWaitSeconds + 1f / SplashScript.FillPerSecond + 0.5f);
        Assert.Equal(CanvasMode.Overlay, s.canvas.renderMode);
        Assert.Contains(close, s.Controls());

        s.Press(close);
        Assert.Equal(GameManager.GameState.MainMenu, s.current);
        Assert.Equal(CanvasMode.ThroughCamera, s.canvas.renderMode);
    }
}
