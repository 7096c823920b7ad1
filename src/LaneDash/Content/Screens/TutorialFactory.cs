using System.Numerics;
using LaneDash.Screens;
using static LaneDash.Content.ScreenWidgets;

namespace LaneDash.Content;

/// <summary>
/// The tutorial's three hints, under the canvas beside the screens, and the points that call them. The hints come up
/// under the runner, so the obstacle they are about stays in view.
/// </summary>
public static class TutorialFactory
{
    public static TutorialManager Create(GameObject canvas)
    {
        var root = Group(canvas, "Tutorial");
        var tutorial = root.AddComponent<TutorialManager>();
        root.AddComponent<TutorialCues>();
        tutorial.upArrow = Hint(root, "Jump Hint", "Swipe UP to jump", null);
        tutorial.DownArrow = Hint(root, "Slide Hint", "Swipe DOWN to slide", null);
        tutorial.LeftRight = Hint(root, "Lane Hint", "Swipe to change lanes", ("arrow_left", "arrow_right")).gameObject;
        return tutorial;
    }

    static UiImage Hint(GameObject root, string name, string caption, (string left, string right)? arrows)
    {
        var card = Badge(root, name, new Vector2(0f, -650f), new Vector2(900f, 170f), ScreenPalette.Panel);
        // narrow enough to stay clear of the arrows at either end
        Label(card, "Caption", caption, Vector2.Zero, 600f, 68f, ScreenPalette.Gold);
        if (arrows is var (left, right))
        {
            Icon(card, left, new Vector2(-370f, 0f), 110f, ScreenPalette.Title);
            Icon(card, right, new Vector2(370f, 0f), 110f, ScreenPalette.Title);
        }
        card.SetActive(false);
        return card.GetComponent<UiImage>()!;
    }
}
