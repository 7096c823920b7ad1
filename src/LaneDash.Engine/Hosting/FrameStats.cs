using System.Diagnostics;

namespace LaneDash.Engine;

/// <summary>Per-frame cost of the simulation: microseconds and managed bytes allocated on the frame thread.</summary>
public sealed class FrameStats
{
    readonly float[] micros;
    readonly long[] bytes;
    readonly bool[] steadyAt;
    long recorded;
    long startBytes = -1;
    public long totalAllocated { get; private set; }

    readonly Func<bool> steady;

    /// <param name="steady">
    /// whether the game is in its steady state now (a run in play, say), as opposed to a transition that may
    /// allocate, such as a screen being built
    /// </param>
    public FrameStats(long expectedFrames, Func<bool> steady)
    {
        this.steady = steady;
        int n = (int)Math.Clamp(expectedFrames <= 0 ? 1 << 16 : expectedFrames, 16, 1 << 22);
        micros = new float[n];
        bytes = new long[n];
        steadyAt = new bool[n];
    }

    public long Begin()
    {
        long b = GC.GetAllocatedBytesForCurrentThread();
        if (startBytes < 0) startBytes = b;
        return Stopwatch.GetTimestamp();
    }

    /// <param name="settled">false while the host knows the frame is a transition (a scene load and what follows it)</param>
    public void End(long startTicks, bool settled = true)
    {
        long now = Stopwatch.GetTimestamp();
        long b = GC.GetAllocatedBytesForCurrentThread();
        int i = (int)(recorded % micros.Length);
        micros[i] = (float)((now - startTicks) * 1_000_000.0 / Stopwatch.Frequency);
        bytes[i] = b;
        steadyAt[i] = settled && steady();
        recorded++;
        totalAllocated = b - startBytes;
    }

    public long frames => recorded;

    /// <summary>
    /// `sim_us_median`, `sim_us_p99` and `alloc_bytes_per_frame`: bytes from the end of one frame to the end of the
    /// next (the host's work between them included), over steady frames that follow a steady frame, after the
    /// first minute or the first half of a shorter run. A run longer than the ring counts its latest frames.
    /// </summary>
    public string Figures()
    {
        int n = (int)Math.Min(recorded, micros.Length);
        if (n < 2) return "sim_us_median=0 sim_us_p99=0 alloc_bytes_per_frame=0";
        var sorted = micros.AsSpan(0, n).ToArray();
        Array.Sort(sorted);
        // frame numbers since launch; the ring holds the last n of them, the oldest where the next one goes
        long from = recorded > 2 * 3600 ? 3600 : recorded / 2;
        long allocated = 0, counted = 0;
        for (long frame = Math.Max(from + 1, recorded - n + 1); frame < recorded; frame++)
        {
            int i = (int)(frame % micros.Length), before = (int)((frame - 1) % micros.Length);
            if (!steadyAt[i] || !steadyAt[before]) continue;
            allocated += bytes[i] - bytes[before];
            counted++;
        }
        double perFrame = allocated / (double)Math.Max(1, counted);
        return FormattableString.Invariant(
            $"sim_us_median={sorted[n / 2]:F1} sim_us_p99={sorted[Math.Min(n - 1, (int)(n * 0.99))]:F1} alloc_bytes_per_frame={perFrame:F1}");
    }
}
