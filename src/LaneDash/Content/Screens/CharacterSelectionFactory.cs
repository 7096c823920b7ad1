using System.Numerics;
using LaneDash.Platform;
using LaneDash.Screens;
using static LaneDash.Content.ScreenWidgets;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Content;

/// <summary>The character selection, for now a card with a way back.</summary>
public static class CharacterSelectionFactory
{
    public static Character_Selection Create(GameObject canvas) =>
        ScreenFactory.Create<Character_Selection>(canvas, GameState.CharacterSelection, isPopup: false, Layout);

    static void Layout(Character_Selection selection, GameObject root)
    {
        var card = Dialog(root, "Characters", new Vector2(940f, 1400f));
        Icon(card, "unicorn", new Vector2(0f, 200f), 280f, ScreenPalette.Title);
        Label(card, "Note", "More runners are on their way", new Vector2(0f, -40f), 860f, 52f, ScreenPalette.Note);
        Button(card, nameof(BaseMenu.BackBtnPressed), "Back", new Vector2(0f, -520f), new Vector2(560f, 180f),
            ScreenPalette.Secondary, selection.BackBtnPressed);
    }
}
