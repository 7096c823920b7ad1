using System.Numerics;
using LaneDash.Runner;
using LaneDash.Screens;
using static LaneDash.Content.ScreenWidgets;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Content;

/// <summary>
/// The run's screen: score and coins top left with the power-up bars stacked under them, pause top right and the
/// unicorn power at the bottom right. The banners come up under the runner, over track it has already passed, so the
/// horizon where obstacles appear stays clear, and go over its head whenever the runner's box would reach them.
/// </summary>
public static class HudFactory
{
    const float BarsX = -330f, BarWidth = 380f, BarHeight = 96f, BarsTop = 540f, BarStep = 120f;
    const float BannersTop = -650f, BannerStep = 150f, BannerWidth = 560f, ColumnX = -130f;
    // just over the runner's head as it stands on the ground
    const float OverRunner = -185f, RunnerMargin = 10f;

    public static HudController Create(GameObject canvas) =>
        ScreenFactory.Create<HudController>(canvas, GameState.HUDController, isPopup: false, Layout);

    static void Layout(HudController hud, GameObject root)
    {
        IconButton(root, nameof(HudController.PauseCallBack), "pause", new Vector2(420f, 840f), 160f,
            ScreenPalette.Quiet, hud.PauseCallBack);
        Counters(hud, root);
        Bars(hud, root);
        UnicornPower(hud, root);
        hud.doubleTapSpriteAnim = Shout(root, "Double Tap Save", "SAVED!", ScreenPalette.Gold, "unicorn");
        hud.speedUpText = Shout(root, "Speed Up", "FASTER!", ScreenPalette.Flight, null);
        var column = root.AddComponent<RunnerClearColumn>();
        column.members = new[] { hud.highScoreText!, hud.speedUpText, hud.magnetText!, hud.text2x!, hud.doubleTapSpriteAnim, hud.doubleTapGamePlayIcon! }
            .Select(m => m.GetComponent<UiRect>()!).ToArray();
        column.beside = hud.unicornIcon!.GetComponent<UiRect>();
        (column.underTop, column.overFloor, column.step, column.margin) = (BannersTop, OverRunner, BannerStep, RunnerMargin);
    }

    /// <summary>
    /// Makes the two counters and also three of the banners, which Layout stacks later.
    /// </summary>
    static void Counters(HudController hud, GameObject root)
    {
        var scoreCard = Badge(root, "Score Card", new Vector2(-250f, 840f), new Vector2(480f, 150f), ScreenPalette.Dim);
        hud.scoreText = Label(scoreCard, "Score", "0", Vector2.Zero, 440f, 96f, ScreenPalette.Title);

        var coinCard = Badge(root, "Coin Card", new Vector2(-310f, 670f), new Vector2(360f, 120f), ScreenPalette.Dim);
        Icon(coinCard, "coin", new Vector2(-120f, 0f), 84f, ScreenPalette.Gold);
        hud.coinText = Label(coinCard, "Coins", "0", new Vector2(45f, 0f), 230f, 80f, ScreenPalette.Gold);

        hud.highScoreText = Shout(root, "New Best", "NEW BEST!", ScreenPalette.Gold, null);
        hud.text2x = Shout(root, "Double Coins Text", "2X COINS!", ScreenPalette.Gold, null);
        hud.magnetText = Shout(root, "Magnet Text", "MAGNET!", ScreenPalette.Magnet, null);
    }

    /// <summary>A short, bright message under the runner; hidden until the game shows it.</summary>
    static GameObject Shout(GameObject root, string name, string caption, Color color, string? icon)
    {
        var badge = Badge(root, name, new Vector2(ColumnX, BannersTop), new Vector2(BannerWidth, 130f), color);
        float textX = icon == null ? 0f : 50f;
        if (icon != null) Icon(badge, icon, new Vector2(-BannerWidth / 2f + 70f, 0f), 100f, ScreenPalette.Ink);
        Label(badge, "Caption", caption, new Vector2(textX, 0f), BannerWidth - 100f, 84f, ScreenPalette.Ink);
        badge.SetActive(false);
        return badge;
    }

    static void Bars(HudController hud, GameObject root)
    {
        (int index, string icon, Color color)[] bars =
        [
            (PlayerPowerManager.MagnetBar, "magnet", ScreenPalette.Magnet),
            (PlayerPowerManager.DoubleCoinsBar, "double", ScreenPalette.Gold),
            (PlayerPowerManager.FlightBar, "jetpack", ScreenPalette.Flight),
        ];
        // The holder and its fill are stored under the same index, so whoever shows a power's bar
        // and drains it can use one number for both. The unicorn bar has no index and lives in two
        // fields of its own.
        foreach (var (index, icon, color) in bars)
            (hud.powerUp[index], hud.fillBar[index]) = Bar(root, icon + " Bar", icon, color);
        (hud.doubleTapPower, hud.doubleTapPowerBar) = Bar(root, "Unicorn Bar", "unicorn", ScreenPalette.Unicorn);
        // The order on screen is the order of this list, whatever the values of the index
        // constants.
        Stack(root, BarsTop, BarStep, hud.powerUp[PlayerPowerManager.MagnetBar]!, hud.powerUp[PlayerPowerManager.DoubleCoinsBar]!,
            hud.powerUp[PlayerPowerManager.FlightBar]!, hud.doubleTapPower);
    }

    /// <summary>
    /// Adds a separate column component to the root at each call, so bars and banners are arranged
    /// independently. Each member needs a UiRect, and the set is fixed once built.
    /// </summary>
    static void Stack(GameObject root, float top, float step, params GameObject[] members)
    {
        var column = root.AddComponent<StackedColumn>();
        column.members = members.Select(m => m.GetComponent<UiRect>()!).ToArray();
        column.top = top;
        column.step = step;
    }

    /// <summary>A power's icon and the bar that empties over its time; hidden until the power starts.</summary>
    static (GameObject holder, UiImage fill) Bar(GameObject root, string name, string icon, Color color)
    {
        var holder = Badge(root, name, new Vector2(BarsX, BarsTop), new Vector2(BarWidth, BarHeight + 12f), ScreenPalette.Dim);
        Icon(holder, icon, new Vector2(-BarWidth / 2f + 54f, 0f), 80f, color);
        // The track is 380 - 130 = 250 wide and centred on 50, so it runs from -75 to 175. The
        // icon ends at -136 + 40 = -96, which leaves 21 between them.
        var track = new Vector2(BarWidth - 130f, 36f);
        Badge(holder, "Track", new Vector2(50f, 0f), track, ScreenPalette.Track, 18f);
        // Same place and size as the track, so a full bar covers it and the track shows where the
        // fill has shrunk.
        var fill = Badge(holder, "Fill", new Vector2(50f, 0f), track, color, 18f).GetComponent<UiImage>()!;
        holder.SetActive(false);
        return (holder, fill);
    }

    /// <summary>The second runner's power saves it once instead of smashing through, so it shows a heart.</summary>
    static readonly string[] PowerPictures = ["unicorn", "heart", "unicorn"];

    static void UnicornPower(HudController hud, GameObject root)
    {
        // beside the column's first row, clear of the button under it
        var card = Badge(root, "Unicorn Icon", new Vector2(380f, BannersTop), new Vector2(220f, 200f), ScreenPalette.Dim);
        hud.unicornIconPicture = Icon(card, "unicorn", new Vector2(0f, 15f), 140f, ScreenPalette.Unicorn);
        var stock = Badge(card, "Stock", new Vector2(70f, -65f), new Vector2(100f, 70f), ScreenPalette.Gold, 35f);
        hud.iconText = Label(stock, "Count", "0", Vector2.Zero, 90f, 54f, ScreenPalette.Ink);
        card.SetActive(false);
        hud.unicornIcon = card;

        var button = IconButton(root, nameof(HudController.DoubleTapBuyerPopUpActive), "unicorn", new Vector2(420f, -840f), 150f,
            ScreenPalette.Quiet, hud.DoubleTapBuyerPopUpActive);
        hud.powerIcon = button.FindChild("Icon")!.GetComponent<UiImage>();

        // left of the unicorn's card, which shows at the same time
        var hint = Badge(root, "Double Tap Hint", new Vector2(ColumnX, BannersTop), new Vector2(740f, 150f), ScreenPalette.Panel);
        Icon(hint, "unicorn", new Vector2(-300f, 0f), 100f, ScreenPalette.Unicorn);
        Label(hint, "Caption", "Double-tap: unicorn run!", new Vector2(50f, 0f), 590f, 46f, ScreenPalette.Title);
        hint.SetActive(false);
        hud.doubleTapGamePlayIcon = hint;

        foreach (var picture in PowerPictures)
        {
            hud.boosterIcons.Add(Picture.Icon(picture));
            hud.powerIconSprite.Add(Picture.Icon(picture));
        }
    }
}
