using System.Globalization;
using System.Text.RegularExpressions;

namespace LaneDash.Tests.Hosting;

public class FrameStatsTests
{
    /// <param name="expectedFrames">what the stats are told to expect, which sizes their ring</param>
    static double AllocatedPerFrame(Func<int, bool> steady, Func<int, bool> allocates, bool settled = true, int frames = 200, int expectedFrames = 200)
    {
        int frame = 0;
        var stats = new FrameStats(expectedFrames, () => steady(frame));
        var keep = new List<byte[]>();
        for (frame = 0; frame < frames; frame++)
        {
            long t = stats.Begin();
            if (allocates(frame)) keep.Add(new byte[1000]);
            stats.End(t, settled);
        }
        var m = Regex.Match(stats.Figures(), @"alloc_bytes_per_frame=(-?[0-9.]+)");
        return double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    [Fact]
    public void Allocations_in_transitions_and_the_frame_after_them_are_left_out()
    {
        // a transition at 150..159; it and the frame just after it allocate
        Assert.Equal(0.0, AllocatedPerFrame(f => f is < 150 or > 159, f => f is >= 150 and <= 160));
    }

    [Fact]
    public void Allocations_in_steady_frames_count()
    {
        // One array of 1000 bytes plus its header, averaged over at most 200 frames, comes to just
        // over 5 bytes a frame.
        Assert.True(AllocatedPerFrame(f => f is < 150 or > 159, f => f == 170) > 5.0);
    }

    [Theory]
    [InlineData(204)] // the ring's oldest frame stands after its newest in the counted half
    [InlineData(16 * 1000 + 9)] // and past the first minute, which is left out by its frame numbers
    public void A_run_longer_than_the_ring_counts_what_its_latest_frames_allocate(int frames)
    {
        // a bench longer than expected (12 million frames) printed a negative figure
        double perFrame = AllocatedPerFrame(_ => true, _ => true, frames: frames, expectedFrames: 16);
        Assert.InRange(perFrame, 1000.0, 1100.0);
    }

    [Fact]
    public void Frames_the_host_has_not_seen_settle_do_not_count()
    {
        Assert.Equal(0.0, AllocatedPerFrame(_ => true, _ => true, settled: false));
    }
}
