namespace LaneDash.Tests.Support;

/// <summary>A table of cases that each start an X server of their own through xvfb-run.</summary>
public sealed class NeedsXvfbRunTheoryAttribute : TheoryAttribute
{
    public NeedsXvfbRunTheoryAttribute()
    {
        if (DesktopProcess.XvfbRun == null) Skip = "no xvfb-run";
    }
}
