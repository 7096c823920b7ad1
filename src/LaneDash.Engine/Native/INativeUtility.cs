namespace LaneDash.Engine;

/// <summary>The platform's native utility, whose static operations the advertising facade calls by name.</summary>
public interface INativeUtility
{
    /// <summary>Shows a short message over the game.</summary>
    void showToast(string text);
    /// <summary>Shows the platform's exit confirmation.</summary>
    void showExitDialog();
}
