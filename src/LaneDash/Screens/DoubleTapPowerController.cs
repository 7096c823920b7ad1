/*
 * Balance and power count live in the shared RunEnd.Stats; the first frame copies them to the
 * labels, and a purchase changes them, then rewrites the labels here and on the main menu. Without
 * stats, both do nothing.
 */
using LaneDash.Flow;

namespace LaneDash.Screens;

/// <summary>The popup on the main menu that sells one double-tap power for coins.</summary>
public sealed class DoubleTapPowerController : Behaviour
{
    public const int Price = 300;

    public UiText? coinsText, doublePowerText;
    public GameObject? coinBtn, notEnoghCoins;

    protected override void FirstFrame()
    {
        var stats = RunEnd.Stats;
        if (stats == null) return;
        coinsText?.SetNumber(stats.CoinsCount);
        doublePowerText?.SetNumber(stats.UnicornPurchase);
        // Owning a power keeps the button visible even when coins are short.
        coinBtn?.SetActive(stats.CoinsCount >= Price || stats.UnicornPurchase > 0);
    }

    public void DoubleTapBuyerCallBack()
    {
        var stats = RunEnd.Stats;
        if (stats == null) return;
        // Exactly 300 coins is enough and leaves 0; at 299 nothing is charged.
        if (stats.CoinsCount < Price)
        {
            coinBtn?.SetActive(false);
            notEnoghCoins?.SetActive(true);
            return;
        }
        stats.CoinsCount -= Price;
        stats.UnicornPurchase += 1;
        doublePowerText?.SetNumber(stats.UnicornPurchase);
        coinsText?.SetNumber(stats.CoinsCount);
        var menu = MainMenuScreen.Instance;
        if (menu == null) return;
        // The menu's power count is written only in the MainMenu state, its coins in any state.
        if (GameManager.Instance?.currentState == GameManager.GameState.MainMenu) menu.unicornPurchaseNo?.SetCount(stats.UnicornPurchase);
        menu.ShowCoins(stats.CoinsCount);
    }

    public void StoreBtnCallBack() => MenuManager.Instance?.PushMenu(GameManager.GameState.STORE);

    public void CloseNotEnoughCoinDisable() => notEnoghCoins?.SetActive(false);

    public void closeDoubleTapPopUp()
    {
        // Time resumes at the assist pace, which need not be 1.
        Clock.timeScale = Assists.pace;
        gameObject.SetActive(false);
    }
}
