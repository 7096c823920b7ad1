/*
 * Builds the main menu and connects it to MainMenuScreen, which holds the labels, images and
 * popups this code creates and handles most of the presses. Create passes Layout to ScreenFactory;
 * Layout puts the menu's own controls under one "MainItems" group, then builds the popups, the
 * settings and best-runs screens, the consent popup and the splash from the root. That order
 * matters, since what is built later lies over what came before. The standing runner is built from
 * the root too, and is pressed through a box volume instead of an interface button.
 */
using System.Numerics;
using LaneDash.Screens;
using LaneDash.Services;
using static LaneDash.Content.ScreenWidgets;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Content;

/// <summary>
/// The main menu: coins, best score and sound along the top, the title, the selected runner standing in a clear
/// middle, the fold-out down the left, the power and video offers down the right, play at the bottom. Popups
/// and the splash lie over it, the splash last.
/// </summary>
public static class MainMenuFactory
{
    /// <summary>The second runner's power saves it once instead of smashing through, so it shows a heart.</summary>
    static readonly string[] PowerPictures = ["unicorn", "heart", "unicorn"];
    // wide enough for "Withdraw consent", the longest caption, and clear of the runner standing in the middle;
    // seven of them fit between the menu button and play
    static readonly Vector2 FoldOutSize = new(330f, 86f);
    /// <summary>
    /// The fold-out fits between its neighbours with little to spare. The first button's top is at
    /// 282 + 43 = 325, under the menu button's lower edge at 335. The seventh is centred at 282 - 6
    /// * 98 = -306 and ends at -349, above play's top edge at -370. An eighth button, or a larger
    /// step, would run into play.
    /// </summary>
    const float FoldOutX = -365f, FoldOutTop = 400f, FoldOutFirst = 282f, FoldOutStep = 98f, FoldOutCaption = 32f;
    const float TitleCaption = 38f;
    // down the right, under the offers and clear of the runner
    static readonly Vector2 SideSize = new(240f, 100f);
    const float SideCaption = 34f;

    public static MainMenuScreen Create(GameObject canvas) =>
        ScreenFactory.Create<MainMenuScreen>(canvas, GameState.MainMenu, isPopup: false, Layout);

    static void Layout(MainMenuScreen menu, GameObject root)
    {
        root.AddComponent<MyScript>();
        // The menu holds this group as a whole, so one switch covers all the controls under it.
        // The popups stay outside it and can show while the group is hidden.
        var items = Group(root, "MainItems");
        menu.mainitmes = items;
        TopRow(menu, items);
        var title = Panel(items, "Banner", new Vector2(0f, 600f), new Vector2(900f, 240f), ScreenPalette.Panel);
        Label(title, "Title", "LaneDash", new Vector2(0f, 25f), 860f, 130f, ScreenPalette.Title);
        Label(title, "Tagline", "Swipe to switch lanes, jump and slide", new Vector2(0f, -75f), 860f, 40f, ScreenPalette.Note);
        Hero(menu, root, items);
        Powers(menu, items);
        IconButton(items, nameof(MainMenuScreen.OpenSettings), "sliders", new Vector2(430f, -170f), 140f,
            ScreenPalette.Quiet, menu.OpenSettings);
        FoldOut(menu, items);
        Button(items, nameof(MainMenuScreen.PlayButtonClicked), "PLAY", new Vector2(-70f, -480f), new Vector2(640f, 220f),
            ScreenPalette.Primary, menu.PlayButtonClicked);
        IconButton(items, nameof(MainMenuScreen.ShowVideoAdsPopUp), "double", new Vector2(370f, -480f), 200f,
            ScreenPalette.Secondary, menu.ShowVideoAdsPopUp);
        // Fits the gap between two round buttons: it spans y -365 to -265, with settings ending at
        // -240 above it and the double-coins button starting at -380 below.
        Button(items, nameof(MainMenuScreen.DailyRunClicked), "Daily run", new Vector2(410f, -315f), SideSize,
            ScreenPalette.Secondary, menu.DailyRunClicked, SideCaption);
        OtherTitles(menu, items);

        // Fills the menu's popup fields and its list of heroes, so it needs the menu component as
        // well as the root.
        MainMenuPopups.Build(menu, root);
        menu.settingsScreen = SettingsScreenFactory.Build(root);
        menu.bestRunsScreen = BestRunsScreenFactory.Build(root);
        var consent = ConsentUi.BuildPopup(root);
        consent.AddComponent<RenderCameraChecker>();
        menu.GDPRPopup = consent;
        var answers = consent.GetComponent<GDRPPopupCallbacks>();
        // The menu takes over the consent popup's four objects so it can work with them directly.
        // If the popup has no callbacks component, the four fields are left as they were.
        if (answers != null)
            (menu.AccetptButton, menu.AfterAccetpt, menu.OkButton, menu.AfterOk) =
                (answers.AccetptButton, answers.AfterAccetpt, answers.OkButton, answers.AfterOk);
        // Must stay the last call, or whatever is built after it would lie over the splash.
        SplashFactory.Build(root);
    }

    static void TopRow(MainMenuScreen menu, GameObject items)
    {
        var coins = Badge(items, "Coins", new Vector2(-300f, 850f), new Vector2(380f, 120f), ScreenPalette.Dim);
        Icon(coins, "coin", new Vector2(-130f, 0f), 84f, ScreenPalette.Gold);
        menu.lifeTimecoins.Add(Label(coins, "Count", "0", new Vector2(45f, 0f), 250f, 76f, ScreenPalette.Gold));

        // the best score opens the table of the best runs
        var best = Panel(items, nameof(MainMenuScreen.OpenBestRuns), new Vector2(120f, 850f), new Vector2(380f, 120f), ScreenPalette.Dim);
        // A plain panel becomes pressable by getting a button component, since it holds an icon
        // and a number where Button would put a caption.
        best.AddComponent<UiButton>().onClick = menu.OpenBestRuns;
        Icon(best, "trophy", new Vector2(-130f, 0f), 84f, ScreenPalette.Gold);
        var bestScore = Label(best, "Score", "0", new Vector2(45f, 0f), 250f, 76f, ScreenPalette.Title);
        // The best score joins the coin count in this list as its second entry and is held in
        // highScoretext as well. Both refer to one label, so a text written through either shows
        // in the same place.
        menu.lifeTimecoins.Add(bestScore);
        menu.highScoretext = bestScore;

        var sound = IconButton(items, nameof(MainMenuScreen.Sound), "sound_on", new Vector2(430f, 850f), 130f,
            ScreenPalette.Quiet, menu.Sound);
        // The menu keeps the icon's image and both pictures, so switching the sound only means
        // swapping the picture. The lookup relies on IconButton naming its child "Icon".
        menu._SoundImage = sound.FindChild("Icon")!.GetComponent<UiImage>();
        menu._SoundOnSprite = Picture.Icon("sound_on");
        menu._SoundOffSprite = Picture.Icon("sound_off");
    }

    /// <summary>The selected runner stands between the title and play; pressing it opens the character selection.</summary>
    static void Hero(MainMenuScreen menu, GameObject root, GameObject items)
    {
        Badge(items, "Stand", new Vector2(0f, -345f), new Vector2(380f, 60f), ScreenPalette.Dim, 30f);
        var stage = CharacterStage.Build(root, nameof(MainMenuScreen.CharacterSelectCallBack), menu.characterHeros);
        // The runner is a model with no interface rectangle, so this box is what a press can hit.
        // It reaches from y -0.1 to 2.3, around the whole figure, and as a trigger it does not
        // block other bodies.
        var reach = stage.AddComponent<BoxVolume>();
        reach.center = new Vector3(0f, 1.1f, 0f);
        reach.size = new Vector3(1.6f, 2.4f, 1.2f);
        reach.isTrigger = true;
        var button = stage.AddComponent<MyButtonScript>();
        button.scriptToCall = menu;
        // The method is found by its name at run time, so it must stay callable on MainMenuScreen
        // under that name; nameof keeps the text in step with a rename.
        button.methodToInvoke = nameof(MainMenuScreen.CharacterSelectCallBack);
    }

    static void Powers(MainMenuScreen menu, GameObject items)
    {
        var power = IconButton(items, nameof(MainMenuScreen.DoubleTapPowerCallBack), "unicorn", new Vector2(430f, 330f), 160f,
            ScreenPalette.Quiet, menu.DoubleTapPowerCallBack);
        menu.boosterImage = power.FindChild("Icon")!.GetComponent<UiImage>();
        // The pictures go in by runner order, so the list's index is the runner's index. A further
        // runner needs an entry in PowerPictures too.
        foreach (var picture in PowerPictures) menu.boosterSprite.Add(Picture.Icon(picture));
        // Hangs over the button's lower right corner: it reaches x 105 and y -90, while the button
        // ends at 80 and -80.
        var stock = Badge(power, "Stock", new Vector2(55f, -55f), new Vector2(100f, 70f), ScreenPalette.Gold, 35f);
        menu.unicornPurchaseNo = Label(stock, "Count", "0", Vector2.Zero, 90f, 54f, ScreenPalette.Ink);

        var video = IconButton(items, nameof(MainMenuScreen.RewardedBtnClick), "video", new Vector2(430f, 120f), 160f,
            ScreenPalette.Secondary, menu.RewardedBtnClick);
        var reward = Badge(video, "Reward", new Vector2(0f, -85f), new Vector2(150f, 60f), ScreenPalette.Gold, 30f);
        // The caption is made from the same constant the menu exposes as its reward, so the
        // promised amount follows when that value changes.
        Label(reward, "Amount", "+" + MainMenuScreen.VideoReward, Vector2.Zero, 140f, 44f, ScreenPalette.Ink);
    }

    /// <summary>The fold-out: its buttons wait folded under the menu button and slide down the left edge.</summary>
    static void FoldOut(MainMenuScreen menu, GameObject items)
    {
        (string operation, string caption, Action run)[] buttons =
        [
            (nameof(MainMenuScreen.StoreCallBack), "Store", menu.StoreCallBack),
            (nameof(MainMenuScreen.CharacterSelectCallBack), "Characters", menu.CharacterSelectCallBack),
            (nameof(MainMenuScreen.LikeBtnCallBack), "Like us", menu.LikeBtnCallBack),
            (nameof(MainMenuScreen.MoreGamesBtnCallBack), "More games", menu.MoreGamesBtnCallBack),
            (nameof(ConsentUi.OpenScreen), "Privacy", ConsentUi.OpenScreen),
            (nameof(MainMenuScreen.OnWithdrawButtonClicked), "Withdraw consent", menu.OnWithdrawButtonClicked),
            .. MainMenuScreen.HasBestRun ? [(nameof(MainMenuScreen.WatchBestRun), "Watch best run", menu.WatchBestRun)] : Array.Empty<(string, string, Action)>(),
        ];
        // All the buttons start at this one point, level with the menu button. Whether "Watch best
        // run" is among them is decided once, when the list is built, so a best run saved later
        // does not add it to a menu that already exists.
        var folded = new Vector2(FoldOutX, FoldOutTop);
        for (int i = 0; i < buttons.Length; i++)
        {
            var (operation, caption, run) = buttons[i];
            var o = Button(items, operation, caption, folded, FoldOutSize, ScreenPalette.Secondary, run, FoldOutCaption);
            var tween = o.AddComponent<TweenPosition>();
            tween.from = folded;
            // Each button gets its own resting place, counted down from the first: index 0 stops
            // at y 282, index 1 at 184 and index 2 at 86.
            tween.to = new Vector2(FoldOutX, FoldOutFirst - FoldOutStep * i);
            // Sets the button to the folded end of its path, so it needs both ends assigned first.
            tween.Snap(0f);
            // The menu moves the buttons through this list, which has one tween for each button
            // from top to bottom; its length is six or seven, depending on the best run.
            menu.btns.Add(tween);
        }
        IconButton(items, nameof(MainMenuScreen.MenuBtnCallBack), "settings", new Vector2(-430f, FoldOutTop), 130f,
            ScreenPalette.Quiet, menu.MenuBtnCallBack);
    }

    static void OtherTitles(MainMenuScreen menu, GameObject items)
    {
        Label(items, "More From Us", "More from us", new Vector2(0f, -690f), 900f, 44f, ScreenPalette.Ink);
        (string operation, string caption, Action run)[] titles =
        [
            (nameof(MainMenuScreen.onImg_1Click), "Night Lines", menu.onImg_1Click),
            (nameof(MainMenuScreen.onImg_2Click), "Harbour Run", menu.onImg_2Click),
            (nameof(MainMenuScreen.Brambleway), "Brambleway", menu.Brambleway),
        ];
        // The row is centred for exactly three titles, at x -340, 0 and 340, with 30 between
        // buttons 310 wide. A fourth would land at 680, so adding one means changing the start and
        // the step.
        for (int i = 0; i < titles.Length; i++)
            Button(items, titles[i].operation, titles[i].caption, new Vector2(-340f + 340f * i, -790f), new Vector2(310f, 110f),
                ScreenPalette.Quiet, titles[i].run, TitleCaption);
    }
}
