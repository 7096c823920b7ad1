using LaneDash.Flow;
using LaneDash.Services;

namespace LaneDash.Screens;

/// <summary>The question whether to leave the game, opened by the back key on the main menu.</summary>
public sealed class ExitPopUp : BaseMenu
{
    CanvasMode modeBeneath = CanvasMode.Overlay;

    protected override void FirstFrame()
    {
        AdsUtility.showAd(0);
        // the menu's runner would stand in front of the question otherwise
        var canvas = GamePlayManager.Instance?.mainCanvas?.GetComponent<Canvas>();
        if (canvas == null) return;
        modeBeneath = canvas.renderMode;
        canvas.renderMode = CanvasMode.Overlay;
    }

    public void YesButton()
    {
        PrefStore.SetInt(StoredKeys.MyValue, 0);
        App.Quit();
    }

    public void NoButton()
    {
        DrawingSettings.SetCanvasMode(modeBeneath);
        MenuManager.Instance?.PopMenu();
        var gm = GameManager.Instance;
        if (gm != null) gm.isExitCall = false;
    }
}
