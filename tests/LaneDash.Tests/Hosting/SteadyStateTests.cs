using LaneDash.Content;
using LaneDash.Platform;
using LaneDash.Tests.Storage;

namespace LaneDash.Tests.Hosting;

public class SteadyStateTests
{
    [Fact]
    public void A_run_in_progress_allocates_nothing_per_frame()
    {
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File("in.txt"), "0.5 press PlayButtonClicked\n3 key Right\n4 key Up\n5 key Down\n");
        Assert.True(LaunchOptions.TryParse(["--headless", "--data-dir", dir.Path, "--input", dir.File("in.txt")], out var o, out _));
        using var s = new GameSession(o, new RecordingAudioBackend(), new RecordingLinkOpener(), PlayScene.Build);
        for (int i = 0; i < 480; i++) { Input.BeginFrame(); s.Frame(); } // start, a lane change, a jump, a slide
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) { Input.BeginFrame(); s.Frame(); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
