namespace LaneDash.Engine;

public enum CanvasMode { Overlay, ThroughCamera }

/// <summary>Root of a user interface, laid out on a portrait reference of 1080 x 1920.</summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1080f, ReferenceHeight = 1920f;

    CanvasMode chosen = CanvasMode.Overlay;
    int overlayHolds;

    /// <summary>
    /// Overlay draws over the scene; through the camera the 3D models are drawn over it. While a popup holds the
    /// canvas over the models it stays overlay whatever the screens set; the mode they set holds once it goes.
    /// </summary>
    public CanvasMode renderMode
    {
        get => overlayHolds > 0 ? CanvasMode.Overlay : chosen;
        set => chosen = value;
    }

    public void HoldOverlay() => overlayHolds++;

    public void ReleaseOverlay() => overlayHolds = Math.Max(0, overlayHolds - 1);

    protected override void Attached() => gameObject.world.canvases.Add(this);
    internal override void Dispose() => gameObject.world.canvases.Remove(this);
}
