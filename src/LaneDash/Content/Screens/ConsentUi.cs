using LaneDash.Platform;

namespace LaneDash.Content;

/// <summary>The consent popup and the consent screen, built for the main menu.</summary>
public static class ConsentUi
{
    /// <summary>Builds the consent popup under the main menu's root, switched off.</summary>
    public static GameObject BuildPopup(GameObject parent)
    {
        var popup = new GameObject("GDPRPopup", parent) { layer = GameObject.UiLayer };
        popup.SetActive(false);
        return popup;
    }

    /// <summary>Opens the consent screen over whatever is shown.</summary>
    public static void OpenScreen() { }
}
