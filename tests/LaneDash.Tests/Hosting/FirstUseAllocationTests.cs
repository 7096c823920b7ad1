using LaneDash.Flow;
using LaneDash.Runner;

namespace LaneDash.Tests.Hosting;

/// <summary>Things a run does for the first time late in the run: they cost nothing then, as they do the second time.</summary>
public class FirstUseAllocationTests
{
    public static TheoryData<string> FirstTimes() => ["the save sparkle's first show", "a flight started during a flight"];

    [Theory]
    [MemberData(nameof(FirstTimes))]
    public void Doing_it_for_the_first_time_mid_run_allocates_nothing(string what)
    {
        using var run = new RunFixture(obstacles: false);
        var power = PlayerPowerManager.instance!;
        run.Frames(60);
        if (what == "a flight started during a flight")
        {
            power.EnableJetPack();
            run.Frames(5); // its coin row is still being laid
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        if (what == "the save sparkle's first show") GamePlayManager.Instance!.playerSaveParticle!.SetActive(true);
        else power.EnableJetPack();
        run.Frames(5);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
