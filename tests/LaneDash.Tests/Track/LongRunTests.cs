using LaneDash.Flow;
using LaneDash.Runner;
using LaneDash.Track;

namespace LaneDash.Tests.Track;

public class LongRunTests
{
    static int[] PoolSizes()
    {
        var m = ObjectPoolingManager.instance!;
        return ObstacleKinds.All.Select(k => k.pool(m)).Prepend(m.coinPool)
            .Select(p => p!.objectArrayList.Count).ToArray();
    }

    /// <summary>Top-level objects: pool members live under their pools, so this is the rest of the scene.</summary>
    static int SceneOutsidePools(RunFixture f) => f.t.world.objects.Count(o => o.parent == null);

    [Fact]
    public void Ten_minutes_of_running_at_top_speed_need_no_pool_member_beyond_those_made_with_the_scene()
    {
        using var f = new RunFixture();
        var built = PoolSizes();
        int earlyObjects = 0;
        for (int second = 0; second < 600; second++)
        {
            PlayerPowerManager.instance!.isUnicornRunPower = true; // smashes what it meets, whatever pick-ups do
            if (second % 2 == 0)
            {
                if (Rng.Range(0, 2) == 0) f.runner.LeftSwiped(); else f.runner.RightSwiped();
            }
            f.Frames(60);
            if (second == 360) earlyObjects = SceneOutsidePools(f); // the top speed tier has been reached
        }
        Assert.True(LaneDash.Screens.GamePlayGUI.instance!.score > 14001); // the top speed tier was reached
        Assert.All(built, size => Assert.True(size > 0));
        Assert.Equal(built, PoolSizes());
        Assert.InRange(SceneOutsidePools(f), earlyObjects - 5, earlyObjects + 5); // pick-ups come and go
        Assert.Empty(f.t.world.exceptions);
    }

    [Fact]
    public void A_run_without_input_ends_at_the_first_obstacle_in_the_runners_lane()
    {
        using var f = new RunFixture();
        for (int i = 0; i < 60 * 60 && Game.gameState == Game.GameState.Playing; i++) f.Frames(1);
        Assert.Equal(Game.GameState.GameOver, Game.gameState);
        f.t.Seconds(1.2f);
        Assert.Equal(GameManager.GameState.GameOver, f.gm.currentState);
    }
}
