using LaneDash.Flow;
using LaneDash.Screens;

namespace LaneDash.Platform;

/// <summary>The desktop's native utility: messages on the platform overlay, and the game's own exit confirmation.</summary>
public sealed class DesktopNativeUtility : INativeUtility
{
    readonly ToastView? toast;

    /// <param name="toast">where messages are shown; without one they are only logged</param>
    public DesktopNativeUtility(ToastView? toast) => this.toast = toast;

    public void showToast(string text)
    {
        Log.Line("Toast: " + text);
        toast?.Show(text);
    }

    // The desktop has no system exit dialog; the game's own confirmation screen stands in for it.
    public void showExitDialog()
    {
        var menus = MenuManager.Instance;
        if (menus == null || menus.NavigationStackPeek() == GameManager.GameState.ExitPopup) return;
        menus.PushMenu(GameManager.GameState.ExitPopup);
    }
}
