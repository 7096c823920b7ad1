using System.Numerics;
using LaneDash.Platform;
using LaneDash.Screens;
using static LaneDash.Content.ScreenWidgets;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Content;

/// <summary>The upgrade store, for now a card with a way back.</summary>
public static class StoreFactory
{
    public static _StoreManagers Create(GameObject canvas) =>
        ScreenFactory.Create<_StoreManagers>(canvas, GameState.STORE, isPopup: false, Layout);

    static void Layout(_StoreManagers store, GameObject root)
    {
        var card = Dialog(root, "Store", new Vector2(940f, 1400f));
        Icon(card, "cart", new Vector2(0f, 200f), 260f, ScreenPalette.Gold);
        Label(card, "Note", "Upgrades are on their way", new Vector2(0f, -40f), 860f, 52f, ScreenPalette.Note);
        Button(card, nameof(BaseMenu.BackBtnPressed), "Back", new Vector2(0f, -520f), new Vector2(560f, 180f),
            ScreenPalette.Secondary, store.BackBtnPressed);
    }
}
