using System.Diagnostics;
using System.Globalization;

namespace LaneDash.Desktop.Hosting;

/// <summary>Milliseconds per presented frame (draw and present), kept in a preallocated ring.</summary>
sealed class RenderTimes
{
    readonly float[] millis = new float[1 << 16];
    long count;
    double startupMs = -1;

    public void Add(long startTicks)
    {
        double ms = (Stopwatch.GetTimestamp() - startTicks) * 1000.0 / Stopwatch.Frequency;
        millis[count++ % millis.Length] = (float)ms;
        // the first presented frame ends the start-up
        if (startupMs < 0) startupMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
    }

    public string Figures()
    {
        int n = (int)Math.Min(count, millis.Length);
        if (n == 0) return "render_ms_median=0 render_ms_p95=0 startup_ms=0";
        var sorted = millis.AsSpan(0, n).ToArray();
        Array.Sort(sorted);
        return string.Create(CultureInfo.InvariantCulture,
            $"render_ms_median={sorted[n / 2]:F2} render_ms_p95={sorted[Math.Min(n - 1, (int)(n * 0.95))]:F2} startup_ms={startupMs:F0}");
    }
}
