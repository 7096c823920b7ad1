namespace LaneDash.Tests.Support;

/// <summary>A test that needs an X display: a real one, or one that xvfb-run makes.</summary>
public sealed class NeedsDisplayFactAttribute : FactAttribute
{
    public NeedsDisplayFactAttribute()
    {
        if (!DesktopProcess.HasDisplay && DesktopProcess.XvfbRun == null) Skip = "no DISPLAY and no xvfb-run";
    }
}
