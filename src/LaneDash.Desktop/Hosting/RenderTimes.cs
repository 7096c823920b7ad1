using System.Diagnostics;
using System.Globalization;

namespace LaneDash.Desktop.Hosting;

/// <summary>Milliseconds per presented frame (gathering, drawing and presenting) and the time to the first one.</summary>
sealed class RenderTimes
{
    public const int Capacity = TimingRing.Capacity;

    readonly TimingRing frames = new();
    double startupMs = -1;

    /// <param name="extraTicks">time spent on this frame's drawing before <paramref name="startTicks"/></param>
    public void Add(long startTicks, long extraTicks = 0)
    {
        frames.AddSince(startTicks - extraTicks, Stopwatch.GetTimestamp());
        // the first presented frame ends the start-up
        if (startupMs < 0) startupMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
    }

    public float Quantile(double q) => frames.Quantile(q);

    public string Figures() => string.Create(CultureInfo.InvariantCulture,
        $"render_ms_median={Quantile(0.5):F2} render_ms_p95={Quantile(0.95):F2} startup_ms={Math.Max(0, startupMs):F0}");
}
