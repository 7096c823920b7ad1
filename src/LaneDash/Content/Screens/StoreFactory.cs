/*
 * Builds the store screen through ScreenFactory, which runs Layout for each copy of the template.
 * Layout hands the level costs to the store component, then lays out the coin total, three upgrade
 * rows and a hidden notice, and stores the parts that change later in the component's fields. Each
 * row pairs a level bar with a buy control whose look follows NextLevelPrice, while the purchase
 * itself is left to the store's own methods.
 */
using System.Numerics;
using LaneDash.Screens;
using static LaneDash.Content.ScreenWidgets;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Content;

/// <summary>
/// The upgrade store: the coin total at the top and one row per pickup with its icon, a level bar of six steps
/// and a buy control showing the next level's cost.
/// </summary>
public static class StoreFactory
{
    /// <summary>
    /// One cost per level, each double the one before. Layout reads indexes 0 to 5, so a shorter
    /// array would throw as the screen is built.
    /// </summary>
    public static readonly int[] LevelCosts = [200, 400, 800, 1600, 3200, 6400];
    const int Steps = 6;
    const float BarWidth = 500f, NameWidth = 440f;

    public static _StoreManagers Create(GameObject canvas) =>
        ScreenFactory.Create<_StoreManagers>(canvas, GameState.STORE, isPopup: false, Layout);

    static void Layout(_StoreManagers store, GameObject root)
    {
        (store.firstpowerClick, store.secondPowerClick, store.thirdPowerClick,
            store.FourthPowerClick, store.fivethPowerClick, store.sixthPowerClick) =
            (LevelCosts[0], LevelCosts[1], LevelCosts[2], LevelCosts[3], LevelCosts[4], LevelCosts[5]);

        // Comes first so that everything added after it lies over the dimmed cover.
        Backdrop(root);
        Label(root, "Title", "Store", new Vector2(0f, 830f), 600f, 110f, ScreenPalette.Title);
        IconButton(root, nameof(_StoreManagers.CloseStoreCallBack), "close", new Vector2(-430f, 830f), 130f,
            ScreenPalette.Quiet, store.CloseStoreCallBack);
        var total = Badge(root, "Coins", new Vector2(0f, 680f), new Vector2(420f, 120f), ScreenPalette.Panel);
        Icon(total, "coin", new Vector2(-140f, 0f), 84f, ScreenPalette.Gold);
        store.lifeTimecoins.Add(Label(total, "Count", "0", new Vector2(45f, 0f), 270f, 76f, ScreenPalette.Gold));

        (store.MagnetBar, store.magnetCoinText) = Row(root, "Magnet", "magnet", "+1 s per level", ScreenPalette.Magnet, 360f,
            StoreUpgrade.Magnet, nameof(_StoreManagers.BuyMagnet), store.BuyMagnet);
        (store.fireBar, store.jetCoinText) = Row(root, "Jetpack", "jetpack", "+2 s per level", ScreenPalette.Flight, 0f,
            StoreUpgrade.FlyingJet, nameof(_StoreManagers.BuyFlyingJet), store.BuyFlyingJet);
        (store.DoubleCoinsBar, store.doubleCoinText) = Row(root, "Double coins", "double", "+2 s per level", ScreenPalette.Gold, -360f,
            StoreUpgrade.DoubleCoins, nameof(_StoreManagers.BuyDoubleCoins), store.BuyDoubleCoins);

        var notice = Badge(root, "Not Enough Coins", new Vector2(0f, -700f), new Vector2(760f, 140f), ScreenPalette.Alert);
        Label(notice, "Caption", "Not enough coins", Vector2.Zero, 720f, 70f, Color.White);
        // Hidden from the start and handed to the store component, which holds the only reference
        // kept here for showing it.
        notice.SetActive(false);
        store.notEnoughCoin = notice;
    }

    /// <summary>What the next level costs; past the last level nothing is for sale, so no coins are enough.</summary>
    static int NextLevelPrice(StoreUpgrade upgrade) =>
        RunEnd.Stats is not { } stats ? 0 : upgrade.level(stats) >= 1f ? int.MaxValue : upgrade.cost(stats);

    /// <summary>
    /// Returns the two parts that change with the level, the coloured fill and the cost text, for
    /// the caller to put in the store's fields for that upgrade.
    /// </summary>
    static (UiImage bar, UiText cost) Row(GameObject root, string name, string icon, string detail, Color color, float y,
        StoreUpgrade upgrade, string buy, Action onBuy)
    {
        var row = Panel(root, name, new Vector2(0f, y), new Vector2(980f, 320f), ScreenPalette.Panel);
        Icon(row, icon, new Vector2(-370f, 0f), 170f, color);
        // the same middle as the bar, clear of the icon on the left
        Label(row, "Name", name, new Vector2(-60f, 90f), NameWidth, 64f, ScreenPalette.Title);
        Label(row, "Detail", detail, new Vector2(-60f, 20f), NameWidth, 40f, ScreenPalette.Note);
        // Shared by the track and the fill so they coincide. The bar runs from -310 to 190 and the
        // buy control begins at 200, which leaves 10 units between them.
        var at = new Vector2(-60f, -70f);
        Badge(row, "Track", at, new Vector2(BarWidth, 44f), ScreenPalette.Track, 22f);
        var fill = Badge(row, "Level", at, new Vector2(BarWidth, 44f), color, 22f).GetComponent<UiImage>()!;
        fill.fillAmount = 0f;
        // Five dividers make six steps. Measured from the bar's middle, the first is at -250 + 500
        // / 6, about -167, and the third at 0. They are added after the fill and share the panel's
        // colour, so they look like gaps cut through it.
        for (int i = 1; i < Steps; i++)
            Badge(row, "Step", at + new Vector2(-BarWidth / 2f + BarWidth * i / Steps, 0f), new Vector2(8f, 44f), ScreenPalette.Panel, 0f);

        var button = Button(row, buy, "", new Vector2(330f, -30f), new Vector2(260f, 150f), ScreenPalette.Primary, onBuy);
        var coin = Icon(button, "coin", new Vector2(-75f, 0f), 70f, Color.White);
        var cost = Label(button, "Cost", "MAX", new Vector2(30f, 0f), 160f, 60f, ScreenPalette.Ink);
        // The icon's right edge is at -75 + 35 = -40. The cost is centred on 30, so its box
        // shrinks from 160 to 2 * (105 - 35) = 140 and begins exactly there.
        KeepClearOf(cost, coin);
        // The price is asked for again each frame, so the look follows both purchases and coins.
        // At the top level it is int.MaxValue, which greys the control out for practically any
        // total. The style should match the one given to the button, since it replaces those
        // colours.
        PriceLook.On(button, cost, ScreenPalette.Primary, () => NextLevelPrice(upgrade));
        return (fill, cost);
    }
}
