using System.Diagnostics;
using System.Globalization;

namespace LaneDash.Desktop.Hosting;

/// <summary>
/// Milliseconds from a press or release reaching the game to the end of presenting the first frame drawn after
/// the step that handled it.
/// </summary>
sealed class InputLatency
{
    readonly TimingRing samples = new();
    long[] handled = new long[64];
    int handledCount;

    /// <summary>Notes what a game step has just taken from the queue.</summary>
    public void Handled(ReadOnlySpan<InputEvent> events)
    {
        foreach (ref readonly var e in events)
        {
            if (!e.isPress) continue;
            if (handledCount == handled.Length) Array.Resize(ref handled, handled.Length * 2);
            handled[handledCount++] = e.ticks;
        }
    }

    /// <summary>Call when a frame has been presented.</summary>
    public void Presented()
    {
        long now = Stopwatch.GetTimestamp();
        for (int i = 0; i < handledCount; i++) samples.AddSince(handled[i], now);
        handledCount = 0;
    }

    public string Figures() => string.Create(CultureInfo.InvariantCulture,
        $"input_latency_ms_p95={samples.Quantile(0.95):F2} input_events={samples.count}");
}
