using LaneDash.Screens;

namespace LaneDash.Content;

/// <summary>The consent popup and the consent screen, built for the main menu.</summary>
public static class ConsentUi
{
    static GameObject? screen;

    /// <summary>Builds the consent popup under the main menu's root, switched off.</summary>
    public static GameObject BuildPopup(GameObject parent) => ConsentPopupFactory.Build(parent);

    /// <summary>
    /// Opens the consent screen over whatever is shown. Every opening is a fresh screen, so its first frame
    /// decides again from the stored answer whether to ask or to close itself.
    /// </summary>
    public static void OpenScreen()
    {
        var canvas = GameObject.FindWithTag(MenuManager.CanvasTag);
        if (canvas == null)
        {
            World.ReportProblem("ConsentUi: no object tagged " + MenuManager.CanvasTag + " to open the consent screen on");
            return;
        }
        if (screen is { isDestroyed: false })
        {
            // switched off first, so its leaving cannot undo what the new screen sets up on the canvas
            screen.SetActive(false);
            GameObject.Destroy(screen);
        }
        using (canvas.world.Building()) screen = ConsentScreenFactory.Build(canvas);
    }

    /// <summary>A new launch has no screen of an earlier one to close.</summary>
    internal static void Reset() => screen = null;
}
