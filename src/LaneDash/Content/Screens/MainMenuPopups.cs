/*
 * Builds three hidden popups and stores them in the menu's fields for MainMenuScreen to show.
 * Popup makes the common part, a group with a dialog card inside it, and each builder then fills
 * the card. The double-tap and double-coins popups carry a component of their own that handles
 * most of their buttons, while the withdrawal answers go straight to the menu. Build has to run
 * before the menu opens any of them, because it is what fills those fields.
 */
using System.Numerics;
using LaneDash.Screens;
using static LaneDash.Content.ScreenWidgets;

namespace LaneDash.Content;

/// <summary>
/// The menu's popups: the double-tap power, the double-coins start and the consent withdrawal. While one shows,
/// the canvas draws over the standing runner.
/// </summary>
static class MainMenuPopups
{
    /// <summary>
    /// Size for two buttons side by side: at x -200 and 200 they leave 40 between them.
    /// </summary>
    static readonly Vector2 Half = new(360f, 160f);

    public static void Build(MainMenuScreen menu, GameObject root)
    {
        menu.doulbeTapClick = DoubleTap(menu, root);
        menu.videoAdsPopUp = DoubleCoinsStart(root);
        menu.SettingsPopup = Withdraw(menu, root);
    }

    /// <summary>A popup with its close control in the card's top right corner, which the title stays clear of.</summary>
    static (GameObject popup, GameObject card) Popup(GameObject root, string name, string title, Vector2 size, float titleWidth)
    {
        // Returns both the group and its card, because components and visibility belong to the
        // group and visible controls to the card. The group is already inactive when callers add
        // to it. The close control is not made here: a caller that wants one adds it and passes a
        // narrower title width to leave room.
        var popup = Group(root, name);
        popup.AddComponent<RenderCameraChecker>();
        var card = Dialog(popup, title, size, titleWidth);
        popup.SetActive(false);
        return (popup, card);
    }

    static GameObject DoubleTap(MainMenuScreen menu, GameObject root)
    {
        var (popup, card) = Popup(root, "DoubleTapPopup", "Unicorn power", new Vector2(920f, 1200f), 640f);
        // The seller sits on the popup itself, so it is switched on and off together with it.
        var seller = popup.AddComponent<DoubleTapPowerController>();
        // Makes one page per character, all hidden and all in the same place, so only one should
        // be shown at a time. They join the menu's list in character order, which makes the list
        // index the character index.
        for (int i = 0; i < Characters.Count; i++)
        {
            var hero = Node(Characters.Names[i], card);
            // The node has no size of its own, so it is stretched over the card; the icon and name
            // are then placed from the card's centre.
            hero.AddComponent<UiRect>().Fill();
            Icon(hero, "unicorn", new Vector2(0f, 250f), 240f, ScreenPalette.Unicorn);
            Label(hero, "Name", Characters.Names[i] + "'s power", new Vector2(0f, 90f), 800f, 54f, ScreenPalette.Note);
            hero.SetActive(false);
            menu.heroes.Add(hero);
        }
        Label(card, "Hint", "Double-tap in a run to smash through", new Vector2(0f, 10f), 840f, 44f, ScreenPalette.Note);
        seller.doublePowerText = Row(card, "Owned", "You own", "unicorn", ScreenPalette.Unicorn, -90f);
        seller.coinsText = Row(card, "Coins", "Your coins", "coin", ScreenPalette.Gold, -180f);

        var buy = Button(card, nameof(DoubleTapPowerController.DoubleTapBuyerCallBack), "300", new Vector2(-200f, -370f), Half,
            ScreenPalette.Primary, seller.DoubleTapBuyerCallBack);
        KeepClearOf(CaptionOf(buy), Icon(buy, "coin", new Vector2(-100f, 0f), 70f, Color.White));
        // The seller and the menu hold the same button, so either can show or hide it, and a
        // change by one is seen by the other.
        seller.coinBtn = buy;
        menu.doulbeBuyerBtn = buy;
        // One press runs two handlers, the menu's first and then the seller's. The button is named
        // after the seller's method only.
        menu.doubleTapStoreBtn = Button(card, nameof(DoubleTapPowerController.StoreBtnCallBack), "Get coins", new Vector2(200f, -370f),
            Half, ScreenPalette.Secondary, () =>
            {
                menu.DoubleTapStoreBtnCallBack();
                seller.StoreBtnCallBack();
            });
        // the coins decide which of the two show; a lone one stands in the middle
        var row = card.AddComponent<CentredRow>();
        row.members = [buy.GetComponent<UiRect>()!, menu.doubleTapStoreBtn.GetComponent<UiRect>()!];
        // Equals the distance between the two buttons as placed, from -200 to 200, so they keep
        // their places while both show.
        row.spacing = 400f;
        // The centre is 90 in from the card's right and top edges, leaving a margin of 35 around a
        // 110 button. The double-coins popup follows the same measure on its smaller card.
        IconButton(card, nameof(DoubleTapPowerController.closeDoubleTapPopUp), "close", new Vector2(370f, 510f), 110f,
            ScreenPalette.Quiet, seller.closeDoubleTapPopUp);

        // Lies in the strip under the buttons: it spans y -580 to -460, between their lower edge
        // at -450 and the card's at -600.
        var notice = Panel(card, "Not Enough Coins", new Vector2(0f, -520f), new Vector2(820f, 120f), ScreenPalette.Alert);
        Label(notice, "Caption", "Not enough coins", new Vector2(-60f, 0f), 600f, 56f, Color.White);
        // Closes just the notice and leaves the popup open, unlike the control in the card's
        // corner.
        IconButton(notice, nameof(DoubleTapPowerController.CloseNotEnoughCoinDisable), "close", new Vector2(340f, 0f), 90f,
            ScreenPalette.Danger, seller.CloseNotEnoughCoinDisable);
        notice.SetActive(false);
        seller.notEnoghCoins = notice;
        return popup;
    }

    /// <summary>
    /// Returns the amount label for the seller to keep. The amount takes the plain name and the
    /// caption gets " Caption" added, so "Owned" and "Owned Caption" stay distinct under one card.
    /// </summary>
    static UiText Row(GameObject card, string name, string caption, string icon, Color color, float y)
    {
        Label(card, name + " Caption", caption, new Vector2(-160f, y), 400f, 52f, ScreenPalette.Note);
        Icon(card, icon, new Vector2(90f, y), 70f, color);
        return Label(card, name, "0", new Vector2(230f, y), 200f, 60f, ScreenPalette.Title);
    }

    /// <summary>
    /// Needs no menu, since its buttons all call the RewardedVideo component on the popup.
    /// </summary>
    static GameObject DoubleCoinsStart(GameObject root)
    {
        var (popup, card) = Popup(root, "DoubleCoinsStart", "Double coins", new Vector2(880f, 1000f), 600f);
        var offer = popup.AddComponent<RewardedVideo>();
        Icon(card, "double", new Vector2(0f, 200f), 220f, ScreenPalette.Gold);
        Label(card, "Note", "Watch a video and every coin", new Vector2(0f, 30f), 820f, 48f, ScreenPalette.Note);
        Label(card, "Note2", "of this run counts twice", new Vector2(0f, -30f), 820f, 48f, ScreenPalette.Note);
        var watch = Button(card, nameof(RewardedVideo.DoublePowerUp), "Watch video", new Vector2(0f, -190f), new Vector2(640f, 170f),
            ScreenPalette.Primary, () =>
            {
                // The request for the video goes first and the double-coins step second, both
                // within the same press.
                offer.OnRewardedClick();
                offer.DoublePowerUp();
            });
        KeepClearOf(CaptionOf(watch), Icon(watch, "video", new Vector2(-265f, 0f), 70f, ScreenPalette.Ink));
        // Goes on to the run without the video step, through the same component.
        Button(card, nameof(RewardedVideo.StartGame), "Just run", new Vector2(0f, -380f), new Vector2(640f, 140f),
            ScreenPalette.Quiet, offer.StartGame);
        IconButton(card, nameof(RewardedVideo.OnCrossClicked), "close", new Vector2(350f, 410f), 110f,
            ScreenPalette.Quiet, offer.OnCrossClicked);
        return popup;
    }

    /// <summary>
    /// Has no close control, so the title may take 820 of the card's 900 width and the player
    /// leaves through one of the two answers. Both are methods of the menu, so no extra component
    /// is needed here.
    /// </summary>
    static GameObject Withdraw(MainMenuScreen menu, GameObject root)
    {
        var (popup, card) = Popup(root, "SettingsPopup", "Withdraw consent?", new Vector2(900f, 800f), 820f);
        Label(card, "Note", "Ads will no longer be chosen", new Vector2(0f, 120f), 840f, 48f, ScreenPalette.Note);
        Label(card, "Note2", "for you until you accept again.", new Vector2(0f, 60f), 840f, 48f, ScreenPalette.Note);
        // Keeping consent has the primary colour and withdrawing the danger colour, so the two
        // answers are not easily confused.
        Button(card, nameof(MainMenuScreen.OnSettingsNoClicked), "Keep", new Vector2(-200f, -180f), Half,
            ScreenPalette.Primary, menu.OnSettingsNoClicked);
        Button(card, nameof(MainMenuScreen.OnSettingsYesClicked), "Withdraw", new Vector2(200f, -180f), Half,
            ScreenPalette.Danger, menu.OnSettingsYesClicked);
        return popup;
    }
}
