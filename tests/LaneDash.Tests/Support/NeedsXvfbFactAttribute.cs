namespace LaneDash.Tests.Support;

/// <summary>A test that starts a virtual X server of its own; .ci/run installs one.</summary>
public sealed class NeedsXvfbFactAttribute : FactAttribute
{
    public NeedsXvfbFactAttribute()
    {
        if (DesktopProcess.Xvfb == null) Skip = "no Xvfb";
    }
}
