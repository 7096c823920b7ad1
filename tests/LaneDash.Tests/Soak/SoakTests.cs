using LaneDash.Content;
using LaneDash.Platform;
using LaneDash.Track;
using LaneDash.Tests.Storage;

namespace LaneDash.Tests.Soak;

public class SoakTests
{
    static int PoolMembers()
    {
        var m = ObjectPoolingManager.instance!;
        return new[] { m.coinPool, m.redTrainPool, m.greenTrainPool, m.slantTrainPool, m.smallBarigadePool, m.largeBarigadePool }
            .Sum(p => p!.objectArrayList.Count);
    }

    [Fact]
    public void An_hour_of_autoplay_raises_nothing_and_keeps_the_scene_and_the_heap_flat()
    {
        using var dir = new TempDirectory();
        Assert.True(LaunchOptions.TryParse(["--headless", "--autoplay", "--seed", "5", "--data-dir", dir.Path], out var o, out _));
        using var s = new GameSession(o, new RecordingAudioBackend(), new RecordingLinkOpener(), PlayScene.BuildWithPilot);
        int builtMembers = PoolMembers(); // the pools are filled for the busiest stretch as the scene is built
        const int minute = 60 * 60;
        long heapAtFive = 0;
        int topLevelAtFive = 0;
        for (int frame = 1; frame <= 60 * minute; frame++)
        {
            Input.BeginFrame();
            s.Frame();
            if (frame == 5 * minute)
            {
                heapAtFive = GC.GetTotalMemory(forceFullCollection: true);
                topLevelAtFive = s.world.Objects.Count(x => x.parent == null);
            }
        }
        Assert.Empty(s.world.Exceptions);
        Assert.Equal(builtMembers, PoolMembers());
        Assert.InRange(s.world.Objects.Count(x => x.parent == null), topLevelAtFive - 8, topLevelAtFive + 8); // pick-ups come and go
        Assert.InRange(GC.GetTotalMemory(forceFullCollection: true) - heapAtFive, long.MinValue, 2L * 1024 * 1024);
    }
}
