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

    /// <summary>The time that share q of the samples stayed within; 0 before any sample.</summary>
    public float Quantile(double q)
    {
        int n = (int)Math.Min(count, millis.Length);
        if (n == 0) return 0f;
        var sorted = millis.AsSpan(0, n).ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(n - 1, (int)(n * q))];
    }
}
