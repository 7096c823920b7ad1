namespace LaneDash.Screens;

/// <summary>While its object is shown, the canvas two levels above draws over everything, models included.</summary>
public sealed class RenderCameraChecker : Behaviour
{
    protected override void Activated() => SetMode(CanvasMode.Overlay);

    protected override void Deactivated() => SetMode(CanvasMode.ThroughCamera);

    void SetMode(CanvasMode mode)
    {
        var canvas = gameObject.parent?.parent?.GetComponent<Canvas>();
        if (canvas != null) canvas.renderMode = mode;
    }
}
