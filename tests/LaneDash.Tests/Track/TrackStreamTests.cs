using LaneDash.Runner;
using LaneDash.Track;

namespace LaneDash.Tests.Track;

/// <summary>The track follows the seed and the distance alone: whatever the runner does, one seed lays one track.</summary>
public class TrackStreamTests
{
    /// <summary>Every obstacle and coin laid, by kind and place, as first seen far ahead of the runner (before a magnet can move a coin);
    /// the high coin rows of a jetpack flight are the pick-up's, not the track's.</summary>
    static (HashSet<string> laid, float reached) TenMinutes(bool otherPlayer)
    {
        using var f = new RunFixture();
        var laid = new HashSet<string>();
        var pools = ObjectPoolingManager.instance!;
        var watched = ObstacleKinds.All.Select(k => (k.name, pool: k.pool(pools)!)).Append(("coin", pools.coinPool!)).ToList();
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
                foreach (var (name, pool) in watched)
                    foreach (var o in pool.objectArrayList)
                        if (o.activeSelf && o.transform.position.Z > f.position.Z + 100f && o.transform.position.Y < 1f)
                            laid.Add(FormattableString.Invariant($"{name} {o.transform.position.X:F2} {o.transform.position.Z:F2}"));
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
        static List<string> Upto(HashSet<string> laid, float z) =>
            laid.Where(s => float.Parse(s.Split(' ')[^1], System.Globalization.CultureInfo.InvariantCulture) < z).Order(StringComparer.Ordinal).ToList();
        var sharedA = Upto(a, both);
        Assert.True(sharedA.Count > 500, $"only {sharedA.Count} things laid");
        Assert.Equal(sharedA, Upto(b, both));
    }
}
