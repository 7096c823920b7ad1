using LaneDash.Runner;

namespace LaneDash.Tests.Track;

/// <summary>The track follows the seed and the distance alone: whatever the runner does, one seed lays one track.</summary>
public class TrackStreamTests
{
    static (HashSet<string> laid, float reached) TenMinutes(bool otherPlayer)
    {
        using var f = new RunFixture();
        var laid = new HashSet<string>();
        for (int second = 0; second < 600; second++)
        {
            PlayerPowerManager.instance!.isUnicornRunPower = true; // smashes what it meets, so neither run ends
            if (!otherPlayer && second % 3 == 0) f.runner.LeftSwiped();
            if (otherPlayer && second % 2 == 1)
            {
                f.runner.RightSwiped();
                f.runner.UpSwiped();
                _ = Rng.value; // whatever else the game draws for what this player does
            }
            for (int half = 0; half < 2; half++)
            {
                f.Frames(30);
                LaidTrack.Add(laid, f.position.Z + 100f);
            }
        }
        Assert.Empty(f.t.world.exceptions);
        return (laid, f.position.Z);
    }

    [Fact]
    public void Two_players_on_one_seed_meet_the_same_blocks_and_coin_rows_for_ten_minutes()
    {
        var (a, reachedA) = TenMinutes(otherPlayer: false);
        var (b, reachedB) = TenMinutes(otherPlayer: true);
        float both = MathF.Min(reachedA, reachedB);
        var sharedA = LaidTrack.Upto(a, both);
        Assert.True(sharedA.Count > 500, $"only {sharedA.Count} things laid");
        Assert.Equal(sharedA, LaidTrack.Upto(b, both));
    }
}
