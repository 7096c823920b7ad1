namespace LaneDash.Engine;

/// <summary>The desktop's native utility: messages on the platform overlay, and the game's own exit confirmation.</summary>
public sealed class DesktopNativeUtility : INativeUtility
{
    readonly ToastView? toast;
    readonly Action? exitConfirmation;

    /// <param name="toast">where messages are shown; without one they are only logged</param>
    /// <param name="exitConfirmation">the game's own confirmation, standing in for the system exit dialog the desktop lacks</param>
    public DesktopNativeUtility(ToastView? toast, Action? exitConfirmation)
    {
        this.toast = toast;
        this.exitConfirmation = exitConfirmation;
    }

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
