namespace LaneDash.Tests.Support;

/// <summary>A table of cases that needs an X display: a real one, or one that xvfb-run makes.</summary>
public sealed class NeedsDisplayTheoryAttribute : TheoryAttribute
{
    public NeedsDisplayTheoryAttribute()
    {
        if (!DesktopProcess.HasDisplay && DesktopProcess.XvfbRun == null) Skip = "no DISPLAY and no xvfb-run";
    }
}
