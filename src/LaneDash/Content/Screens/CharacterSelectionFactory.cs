using System.Numerics;
using LaneDash.Screens;
using static LaneDash.Content.ScreenWidgets;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Content;

/// <summary>
/// The character selection: the runner on display stands in the middle between the paging arrows; below it one
/// control plays an owned runner or shows the price of one still to buy.
/// </summary>
public static class CharacterSelectionFactory
{
    public const int SecondCharacterPrice = 2000, ThirdCharacterPrice = 5000;

    public static Character_Selection Create(GameObject canvas) =>
        ScreenFactory.Create<Character_Selection>(canvas, GameState.CharacterSelection, isPopup: false, Layout);

    static void Layout(Character_Selection selection, GameObject root)
    {
        selection.character1Cost = SecondCharacterPrice;
        selection.character2Cost = ThirdCharacterPrice;

        Backdrop(root);
        IconButton(root, nameof(Character_Selection.HomeBtn), "home", new Vector2(-430f, 840f), 130f,
            ScreenPalette.Quiet, selection.HomeBtn);
        var total = Badge(root, "Coins", new Vector2(250f, 840f), new Vector2(420f, 120f), ScreenPalette.Panel);
        Icon(total, "coin", new Vector2(-140f, 0f), 84f, ScreenPalette.Gold);
        selection.coinText = Label(total, "Count", "0", new Vector2(45f, 0f), 270f, 76f, ScreenPalette.Gold);
        Label(root, "Title", "Choose your runner", new Vector2(0f, 620f), 1000f, 90f, ScreenPalette.Title);

        Badge(root, "Stand", new Vector2(0f, -345f), new Vector2(380f, 60f), ScreenPalette.Panel, 30f);
        CharacterStage.Build(root, "Character Stage", selection.playerSelect);
        Page(selection, root, Character_Selection.Previous, "arrow_left", -400f);
        Page(selection, root, Character_Selection.Next, "arrow_right", 400f);

        var play = Panel(root, Character_Selection.Play, new Vector2(0f, -540f), new Vector2(640f, 200f),
            ScreenPalette.Primary.fill, 100f);
        play.AddComponent<UiButton>().onClick = () => selection.OnButtonPress(Character_Selection.Play);
        var select = Group(play, "Select");
        Label(select, "Caption", "PLAY", Vector2.Zero, 600f, 90f, ScreenPalette.Ink);
        selection.selectBtn = select;
        var buy = Group(play, "Buy");
        Icon(buy, "coin", new Vector2(-150f, 0f), 100f, Color.White);
        selection.charcCoinText = Label(buy, "Price", "0", new Vector2(50f, 0f), 300f, 90f, ScreenPalette.Ink);
        // a runner still to buy shows a lock beside its name (the group sits on the play control, low on the screen)
        var locked = Badge(buy, "Locked", new Vector2(190f, 940f), new Vector2(110f, 110f), ScreenPalette.Dim, 55f);
        Icon(locked, "lock", Vector2.Zero, 70f, ScreenPalette.Gold);
        buy.SetActive(false);
        selection.coinBtn = buy;
        PriceLook.On(play, selection.charcCoinText, ScreenPalette.Primary, () => selection.ShownPrice);

        var notice = Badge(root, "Not Enough Coins", new Vector2(0f, -760f), new Vector2(760f, 140f), ScreenPalette.Alert);
        Label(notice, "Caption", "Not enough coins", Vector2.Zero, 720f, 70f, Color.White);
        notice.SetActive(false);
        selection.notEnoughCoin = notice;
    }

    /// <summary>A paging control, named by its text as the selection tells them apart.</summary>
    static void Page(Character_Selection selection, GameObject root, string text, string icon, float x) =>
        IconButton(root, text, icon, new Vector2(x, -60f), 170f, ScreenPalette.Quiet, () => selection.OnButtonPress(text));
}
