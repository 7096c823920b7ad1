using LaneDash.Platform;

namespace LaneDash.Screens;

/// <summary>The new-best panel over the game-over screen; the camera then draws only the interface layer.</summary>
public sealed class HighScorePanelScript : BaseMenu
{
    protected override void FirstFrame()
    {
        DrawingSettings.SetCanvasMode(CanvasMode.ThroughCamera);
        DrawingSettings.SetCullingMask(1 << GameObject.UiLayer);
    }
}
