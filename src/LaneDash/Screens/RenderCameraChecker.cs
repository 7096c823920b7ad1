namespace LaneDash.Screens;

/// <summary>
/// While its object is shown, the canvas two levels above draws over everything, models included, whatever
/// a screen sets meanwhile; once it goes, the canvas is back in the mode its screen chose.
/// </summary>
public sealed class RenderCameraChecker : Behaviour
{
    Canvas? held;

    protected override void Activated()
    {
        held = gameObject.parent?.parent?.GetComponent<Canvas>();
        held?.HoldOverlay();
    }

    protected override void Deactivated() => Release();

    protected override void Destroyed() => Release();

    void Release()
    {
        held?.ReleaseOverlay();
        held = null;
    }
}
