using System.Diagnostics;
using LaneDash.Desktop.Hosting;

namespace LaneDash.Tests.Desktop;

public class FixedStepClockTests
{
    /// <summary>Real time between calls, in game steps, and the steps each call hands out.</summary>
    [Theory]
    [InlineData(new[] { 2.5 }, new[] { 2 }, 0.5)]
    [InlineData(new[] { 0.4, 0.4, 0.4 }, new[] { 0, 0, 1 }, 0.2)] // part steps add up
    [InlineData(new[] { 4.5 }, new[] { 4 }, 0.5)] // a slow frame is caught up in full
    [InlineData(new[] { 30.0, 0.5 }, new[] { 4, 0 }, 0.5)] // a stall is dropped, never raced through later
    public void Real_time_becomes_whole_steps_and_a_stall_is_dropped(double[] elapsedSteps, int[] expected, double fraction)
    {
        long now = 1_000_000;
        var clock = new FixedStepClock(now);
        var steps = elapsedSteps.Select(e =>
        {
            now += (long)(e * Stopwatch.Frequency / 60.0);
            return clock.StepsDue(now);
        }).ToArray();
        Assert.Equal(expected, steps);
        Assert.Equal(fraction, clock.fraction, 0.01);
    }
}
