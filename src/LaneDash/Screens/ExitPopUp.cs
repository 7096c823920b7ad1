using LaneDash.Flow;
using LaneDash.Services;

namespace LaneDash.Screens;

/// <summary>The question whether to leave the game, opened by the back key on the main menu.</summary>
public sealed class ExitPopUp : BaseMenu
{
    protected override void FirstFrame() => AdsUtility.showAd(0);

    public void YesButton()
    {
        PrefStore.SetInt(StoredKeys.MyValue, 0);
        App.Quit();
    }

    public void NoButton()
    {
        MenuManager.Instance?.PopMenu();
        var gm = GameManager.Instance;
        if (gm != null) gm.isExitCall = false;
    }
}
