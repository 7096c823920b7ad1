namespace LaneDash.Engine;

public enum CanvasMode { Overlay, ThroughCamera }

/// <summary>Root of a user interface, laid out on a portrait reference of 1080 x 1920.</summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1080f, ReferenceHeight = 1920f;

    /// <summary>Overlay draws over the scene; through the camera the 3D models are drawn over it.</summary>
    public CanvasMode renderMode = CanvasMode.Overlay;

    protected override void Attached() => gameObject.world.canvases.Add(this);
    internal override void Dispose() => gameObject.world.canvases.Remove(this);
}
