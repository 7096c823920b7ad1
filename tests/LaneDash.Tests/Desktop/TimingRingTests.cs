/*
 * Fills a TimingRing with known durations and checks Quantile over only the latest of them, both
 * before the ring is full and after it has wrapped.
 */
using System.Diagnostics;
using LaneDash.Desktop.Hosting;

namespace LaneDash.Tests.Desktop;

public class TimingRingTests
{
    static TimingRing With(params double[] millis)
    {
        var ring = new TimingRing();
        foreach (var ms in millis) ring.AddSince(0, (long)(ms * Stopwatch.Frequency / 1000.0));
        return ring;
    }

    [Theory]
    [InlineData(int.MaxValue, 3f)] // all of them
    [InlineData(3, 8f)]            // 3 8 9
    [InlineData(2, 9f)]            // 8 9
    public void A_quantile_of_the_latest_samples_leaves_the_earlier_ones_out(int latest, float median)
    {
        // Asking for more samples than there are uses the five held. With an even count the upper
        // middle one is taken: 8 and 9 give 9, not 8.5.
        var ring = With(1, 2, 3, 8, 9);
        Assert.Equal(median, ring.Quantile(0.5, latest), 3);
    }

    [Fact]
    public void The_latest_samples_are_found_across_the_end_of_the_ring()
    {
        var ring = new TimingRing();
        for (int i = 0; i < TimingRing.Capacity + 3; i++)
            ring.AddSince(0, (long)((i < TimingRing.Capacity ? 1 : 50) * Stopwatch.Frequency / 1000.0));
        // the last three went into the ring's first slots
        Assert.Equal(50f, ring.Quantile(0.0, 3), 3);
        // Quantile 0 is the smallest sample, and the fourth latest is a 1 ms one from before the
        // wrap.
        Assert.Equal(1f, ring.Quantile(0.0, 4), 3);
    }
}
