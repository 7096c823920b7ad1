using System.Numerics;
using LaneDash.Platform;
using LaneDash.Screens;
using static LaneDash.Content.ScreenWidgets;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Content;

/// <summary>The main menu: the game's name at the top, a big play control and two smaller ones below it.</summary>
public static class MainMenuFactory
{
    public static MainMenuScreen Create(GameObject canvas) =>
        ScreenFactory.Create<MainMenuScreen>(canvas, GameState.MainMenu, isPopup: false, Layout);

    static void Layout(MainMenuScreen menu, GameObject root)
    {
        var items = Group(root, "MainItems");
        menu.mainitmes = items;

        var banner = Panel(items, "Banner", new Vector2(0f, 620f), new Vector2(900f, 300f), ScreenPalette.Panel);
        Label(banner, "Title", "LaneDash", new Vector2(0f, 40f), 860f, 140f, ScreenPalette.Title);
        Label(banner, "Tagline", "Swipe to switch lanes, jump and slide", new Vector2(0f, -90f), 860f, 44f, ScreenPalette.Note);

        Button(items, nameof(MainMenuScreen.PlayButtonClicked), "PLAY", new Vector2(0f, -360f), new Vector2(680f, 240f),
            ScreenPalette.Primary, menu.PlayButtonClicked);
        var smaller = new Vector2(450f, 150f);
        Button(items, nameof(MainMenuScreen.StoreCallBack), "Store", new Vector2(-240f, -660f), smaller,
            ScreenPalette.Secondary, menu.StoreCallBack);
        Button(items, nameof(MainMenuScreen.CharacterSelectCallBack), "Characters", new Vector2(240f, -660f), smaller,
            ScreenPalette.Secondary, menu.CharacterSelectCallBack);
    }
}
