namespace LaneDash.Engine;

/// <summary>The desktop's native utility: messages on the platform overlay, and the game's own exit confirmation.</summary>
public sealed class DesktopNativeUtility : INativeUtility
{
    /// <summary>
    /// The desktop has no system exit dialog; the scene builder hands in the game's own confirmation screen to
    /// stand in for it.
    /// </summary>
    public static Action? exitConfirmation;

    readonly ToastView? toast;

    /// <param name="toast">where messages are shown; without one they are only logged</param>
    public DesktopNativeUtility(ToastView? toast) => this.toast = toast;

    public void showToast(string text)
    {
        Log.Line("Toast: " + text);
        toast?.Show(text);
    }

    public void showExitDialog()
    {
        if (exitConfirmation == null) World.ReportProblem("No exit confirmation in this scene");
        else exitConfirmation();
    }
}
