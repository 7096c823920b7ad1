using System.Diagnostics;
using System.Globalization;
using LaneDash.Desktop.Rendering;

namespace LaneDash.Desktop.Hosting;

/// <summary>
/// Milliseconds per presented frame (gathering, drawing and presenting), the time to the first one, and the CPU
/// time of the whole process per presented frame from the first to the last: under a software renderer the
/// drawing's worker threads do most of the work, and their CPU time moves far less with the machine's load
/// than the wall clock does.
/// </summary>
sealed class RenderTimes
{
    public const int Capacity = TimingRing.Capacity;

    readonly TimingRing frames = new();
    double startupMs = -1;
    TimeSpan cpuAtFirst, cpuAtLast;
    long framesAtLast, flushesAtFirst, flushesAtLast;

    /// <param name="extraTicks">time spent on this frame's drawing before <paramref name="startTicks"/></param>
    public void Add(long startTicks, long extraTicks = 0)
    {
        frames.AddSince(startTicks - extraTicks, Stopwatch.GetTimestamp());
        // the first presented frame ends the start-up
        if (startupMs < 0)
        {
            startupMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            cpuAtFirst = Environment.CpuUsage.TotalTime;
            flushesAtFirst = Batch.flushes;
        }
    }

    /// <summary>The last frame has been presented: what comes after it (saving, a replay of the frames) is not the frames' cost.</summary>
    public void Stop()
    {
        cpuAtLast = Environment.CpuUsage.TotalTime;
        framesAtLast = frames.count;
        flushesAtLast = Batch.flushes;
    }

    double CpuMsPerFrame => framesAtLast < 2 ? 0 : (cpuAtLast - cpuAtFirst).TotalMilliseconds / (framesAtLast - 1);

    // the renderer's batch flushes that sent something; a software renderer queues their triangles and draws them
    // when the frame is presented, so they cost little of themselves
    double FlushesPerFrame => framesAtLast < 2 ? 0 : (flushesAtLast - flushesAtFirst) / (double)(framesAtLast - 1);

    /// <param name="latest">only the latest this many frames, when given</param>
    public float Quantile(double q, int latest = int.MaxValue) => frames.Quantile(q, latest);

    public string Figures() => string.Create(CultureInfo.InvariantCulture,
        $"render_ms_median={Quantile(0.5):F2} render_ms_p95={Quantile(0.95):F2} startup_ms={Math.Max(0, startupMs):F0} cpu_ms_per_frame={CpuMsPerFrame:F2} flushes_per_frame={FlushesPerFrame:F2}");
}
