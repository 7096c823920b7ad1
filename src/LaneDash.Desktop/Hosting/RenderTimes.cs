using System.Diagnostics;
using System.Globalization;

namespace LaneDash.Desktop.Hosting;

/// <summary>Milliseconds per presented frame (draw and present), kept in a preallocated ring.</summary>
sealed class RenderTimes
{
    public const int Capacity = 1 << 16;

    readonly float[] millis = new float[Capacity];
    long count;
    double startupMs = -1;

    public void Add(long startTicks)
    {
        double ms = (Stopwatch.GetTimestamp() - startTicks) * 1000.0 / Stopwatch.Frequency;
        millis[count++ % millis.Length] = (float)ms;
        // the first presented frame ends the start-up
        if (startupMs < 0) startupMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
    }

    /// <summary>The time that share q of the frames stayed within; 0 before any frame.</summary>
    public float Quantile(double q)
    {
        int n = (int)Math.Min(count, millis.Length);
        if (n == 0) return 0f;
        var sorted = millis.AsSpan(0, n).ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(n - 1, (int)(n * q))];
    }

    public string Figures() => string.Create(CultureInfo.InvariantCulture,
        $"render_ms_median={Quantile(0.5):F2} render_ms_p95={Quantile(0.95):F2} startup_ms={Math.Max(0, startupMs):F0}");
}
