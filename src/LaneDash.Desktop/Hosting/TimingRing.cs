using System.Diagnostics;

namespace LaneDash.Desktop.Hosting;

/// <summary>Milliseconds from a stopwatch timestamp to now, kept in a preallocated ring for quantiles at the end of a run.</summary>
sealed class TimingRing
{
    public const int Capacity = 1 << 16;

    readonly float[] millis = new float[Capacity];

    public long count { get; private set; }

    public void AddSince(long startTicks, long nowTicks) =>
        millis[count++ % millis.Length] = (float)((nowTicks - startTicks) * 1000.0 / Stopwatch.Frequency);

    /// <summary>The time that share q of the latest samples (all the ring holds by default) stayed within; 0 before any sample.</summary>
    public float Quantile(double q, int latest = int.MaxValue)
    {
        int n = (int)Math.Min(Math.Min(count, millis.Length), latest);
        if (n == 0) return 0f;
        var sorted = new float[n];
        for (int i = 0; i < n; i++) sorted[i] = millis[(count - n + i) % millis.Length];
        Array.Sort(sorted);
        return sorted[Math.Min(n - 1, (int)(n * q))];
    }
}
