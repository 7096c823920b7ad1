/*
 * Spoils static fields that the whole process shares, then launches on an empty folder for two
 * frames and checks that each is back at its starting value, which no saved data could have
 * supplied.
 */
using LaneDash.Flow;
using LaneDash.Services;

namespace LaneDash.Tests.Hosting;

public class RelaunchTests
{
    [Fact]
    public void A_launch_in_the_same_process_starts_from_what_a_fresh_process_has()
    {
        // what an earlier launch in this process left behind
        Game.bestScore = 9000;
        Game.boostPowerCount = 3;
        AdsUtility.CPCheck = 2;
        LaneDash.Services.Consent.firstRunOnly = false;

        using var dir = new TempDirectory();
        using var g = new Launch(dir.Path);
        g.Frames(2);

        Assert.Equal((0, 0, 0, true), (Game.bestScore, Game.boostPowerCount, AdsUtility.CPCheck, LaneDash.Services.Consent.firstRunOnly));
    }
}
