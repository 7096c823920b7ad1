namespace LaneDash.Tests.Support;

/// <summary>A test that needs a virtual display and xdotool to send it input.</summary>
public sealed class NeedsXdotoolFactAttribute : FactAttribute
{
    public NeedsXdotoolFactAttribute()
    {
        if (!VirtualDisplay.CanRun) Skip = "needs xvfb-run and xdotool";
    }
}
