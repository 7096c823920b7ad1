/*
 * Builds the game-over screen once and hands its parts to the GameOverPannel component, which runs
 * it from then on. Create passes Layout to ScreenFactory, and Layout adds the backdrop, the
 * save-me offer, the final card, the notice and the two prompts to one root. Each helper creates
 * its objects, wires the buttons to the panel's methods and stores the labels and cards in the
 * panel's fields. Only the offer is left active here; the final card, the notice and both prompts
 * are switched off as they are built.
 */
using System.Numerics;
using LaneDash.Screens;
using static LaneDash.Content.ScreenWidgets;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Content;

/// <summary>
/// The game-over screen over the dimmed track: the save-me offer with its countdown, the final panel, the
/// not-enough-coins notice and the two rate-us prompts. Video controls carry the reward they ask for in their name.
/// </summary>
public static class GameOverFactory
{
    /// <summary>
    /// The suffix tells apart two buttons that call the same method, so this one is named
    /// "RewardedBtnClick(0)" and the other "RewardedBtnClick(1)". The reward itself is passed to
    /// VideoButton separately, so a change to one must be matched in the other.
    /// </summary>
    public const string ReviveVideo = nameof(GameOverPannel.RewardedBtnClick) + "(0)";
    public const string DoubleCoinsVideo = nameof(GameOverPannel.RewardedBtnClick) + "(1)";
    static readonly Vector2 PanelSize = new(900f, 1240f), Wide = new(680f, 180f), Narrow = new(680f, 150f);

    public static GameOverPannel Create(GameObject canvas) =>
        ScreenFactory.Create<GameOverPannel>(canvas, GameState.GameOver, isPopup: false, Layout);

    /// <summary>
    /// The backdrop comes first so that the cards lie over it, and the notice and prompts come
    /// after both cards for the same reason.
    /// </summary>
    static void Layout(GameOverPannel panel, GameObject root)
    {
        Backdrop(root);
        Offer(panel, root);
        Final(panel, root);
        // Sits just under the card: the card's lower edge is at -1240 / 2 = -620, and the notice
        // reaches from -630 down to -770.
        var notice = Badge(root, "Not Enough Coins", new Vector2(0f, -700f), new Vector2(760f, 140f), ScreenPalette.Alert);
        Label(notice, "Caption", "Not enough coins", Vector2.Zero, 720f, 70f, Color.White);
        notice.SetActive(false);
        panel.notEnoughCoin = notice;
        panel.rateUsPop = Prompt(root, "Rate Us", "Enjoying the run?", "heart",
            (nameof(GameOverPannel.rateUsYesCallBack), "Rate us", panel.rateUsYesCallBack),
            (nameof(GameOverPannel.rateUsNoCallBack), "Not now", panel.rateUsNoCallBack));
        // This prompt has its own pair of callbacks, so the panel can tell an answer given after a
        // new best from one given to the plain prompt.
        panel.rateUsPopHighScore = Prompt(root, "Rate Us High Score", "New best score!", "star",
            (nameof(GameOverPannel.rateUsYesCallBackOnHighScore), "Rate us", panel.rateUsYesCallBackOnHighScore),
            (nameof(GameOverPannel.rateUsNoCallBackOnHighScore), "Later", panel.rateUsNoCallBackOnHighScore));
        panel.rateUsPopHighScore.AddComponent<RenderCameraChecker>();
        // Both lookups go by child name and are not checked for null, so a different name for the
        // dialog's card or its icon would fail here while the screen is being built.
        var card = panel.rateUsPopHighScore.FindChild("Panel")!;
        // Prompt puts the icon at y 130 with size 260, reaching down to y 0, where it would cover
        // the score added at y 40. Moved to 240 with size 200 it ends at y 140 and leaves that row
        // free.
        card.FindChild("Icon")!.GetComponent<UiRect>()!.Place(0f, 240f, 200f, 200f);
        Label(card, "Score", "0", new Vector2(0f, 40f), 800f, 150f, ScreenPalette.Gold).gameObject.AddComponent<RunScoreLabel>();
    }

    /// <summary>
    /// The offer is not switched off here, unlike the final card, so it is the card that stands
    /// first when the screen opens.
    /// </summary>
    static void Offer(GameOverPannel panel, GameObject root)
    {
        var offer = Card(root, "Save Me", "Keep running?", Vector2.Zero, PanelSize);
        // A corner radius of 120 on a 240 square makes the badge a full circle.
        var ring = Badge(offer, "Countdown", new Vector2(0f, 300f), new Vector2(240f, 240f), ScreenPalette.Gold, 120f);
        panel.timerText = Label(ring, "Digit", "5", Vector2.Zero, 200f, 150f, ScreenPalette.Ink);

        Label(offer, "Price Caption", "Continue for", new Vector2(-150f, 100f), 400f, 56f, ScreenPalette.Note);
        Icon(offer, "coin", new Vector2(110f, 100f), 80f, ScreenPalette.Gold);
        panel.saveCoinText = Label(offer, "Price", "100", new Vector2(250f, 100f), 200f, 80f, ScreenPalette.Gold);
        panel.savemetotalCoinText = CoinRow(offer, "You have", -10f);
        // This row goes into a list rather than a field of its own, because the final card shows
        // the same run's coins and both labels belong to that list.
        panel.coinsNumber.Add(CoinRow(offer, "This run", -90f));

        var pay = Button(offer, nameof(GameOverPannel.SaveCallBack), "Use coins", new Vector2(0f, -260f), Wide,
            ScreenPalette.Primary, panel.SaveCallBack);
        // The price is passed as a function, so it is read when PriceLook asks for it and not
        // while the screen is being built. Without a GamePlayManager instance it counts as 0.
        PriceLook.On(pay, pay.FindChild("Caption")?.GetComponent<UiText>(), ScreenPalette.Primary,
            () => LaneDash.Flow.GamePlayManager.Instance?.firstTimeSaveCoins ?? 0);
        VideoButton(offer, ReviveVideo, "Watch video", new Vector2(0f, -470f), panel, GameOverPannel.ReviveReward);
        panel.saveMePanel = offer;
    }

    static void Final(GameOverPannel panel, GameObject root)
    {
        var final = Card(root, "Game Over", "Game over", Vector2.Zero, PanelSize);
        Label(final, "Score Caption", "SCORE", new Vector2(0f, 320f), 600f, 56f, ScreenPalette.Note);
        panel.scoreText = Label(final, "Score", "0", new Vector2(0f, 220f), 800f, 130f, ScreenPalette.Title);
        Icon(final, "coin", new Vector2(-90f, 80f), 90f, ScreenPalette.Gold);
        panel.coinText = Label(final, "Coins", "0", new Vector2(60f, 80f), 260f, 90f, ScreenPalette.Gold);
        // Inserting at 0 puts the final card's label ahead of the offer's "This run" row,
        // whichever of the two cards is built first.
        panel.coinsNumber.Insert(0, panel.coinText);

        // The panel keeps this button, unlike the other two on the card, so it can change it apart
        // from them.
        panel.Coin2XBtn = VideoButton(final, DoubleCoinsVideo, "Double coins", new Vector2(0f, -80f), panel,
            GameOverPannel.DoubleCoinsReward);
        Button(final, nameof(GameOverPannel.ReStartGO), "Play again", new Vector2(0f, -290f), Wide,
            ScreenPalette.Primary, panel.ReStartGO);
        Button(final, nameof(GameOverPannel.HomeCallBackGO), "Home", new Vector2(0f, -480f), Narrow,
            ScreenPalette.Quiet, panel.HomeCallBackGO);
        final.SetActive(false);
        panel.gameOverPanel = final;
    }

    /// <summary>
    /// Lays out one line of caption, coin and amount around the same y and returns only the amount,
    /// the part that changes. The caption spans x -350 to 50, the coin 78 to 142 and the amount 150
    /// to 350, so none overlap. The caption also serves as the object's name, so two rows on one
    /// card need different captions.
    /// </summary>
    static UiText CoinRow(GameObject offer, string caption, float y)
    {
        Label(offer, caption, caption, new Vector2(-150f, y), 400f, 52f, ScreenPalette.Note);
        Icon(offer, "coin", new Vector2(110f, y), 64f, ScreenPalette.Gold);
        return Label(offer, caption + " Coins", "0", new Vector2(250f, y), 200f, 60f, ScreenPalette.Title);
    }

    /// <summary>Both steps of a rewarded video: choose the reward, then ask for the video.</summary>
    static GameObject VideoButton(GameObject parent, string name, string caption, Vector2 at, GameOverPannel panel, int reward)
    {
        var button = Button(parent, name, caption, at, Narrow, ScreenPalette.Secondary, () =>
        {
            panel.RewardedBtnClick(reward);
            panel.OnVideoAdButtonClick();
        });
        // The icon's centre is at -680 / 2 + 60 = -280, which leaves 25 between it and the
        // button's left edge. The caption is then kept off it.
        KeepClearOf(CaptionOf(button), Icon(button, "video", new Vector2(-Narrow.X / 2f + 60f, 0f), 70f, Color.White));
        return button;
    }

    /// <summary>
    /// Builds a rate-us dialog and returns its group, already hidden, for the caller to store. Each
    /// answer tuple carries the button's object name, its visible caption and the action to run.
    /// The buttons are 360 wide at x -200 and 200, leaving a gap of 40 between them.
    /// </summary>
    static GameObject Prompt(GameObject root, string name, string title, string icon,
        (string operation, string caption, Action run) yes, (string operation, string caption, Action run) no)
    {
        var prompt = Group(root, name);
        // as large as the offer it comes over, which would otherwise show round its edges
        var card = Dialog(prompt, title, PanelSize);
        Icon(card, icon, new Vector2(0f, 130f), 260f, ScreenPalette.Gold);
        Button(card, yes.operation, yes.caption, new Vector2(-200f, -380f), new Vector2(360f, 170f), ScreenPalette.Primary, yes.run);
        Button(card, no.operation, no.caption, new Vector2(200f, -380f), new Vector2(360f, 170f), ScreenPalette.Quiet, no.run);
        prompt.SetActive(false);
        return prompt;
    }
}
