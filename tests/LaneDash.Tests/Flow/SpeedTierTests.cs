/*
 * Checks how the score sets the runner's speed, the camera's far plane and the fog. ScoreOf moves
 * the runner along Z and runs a frame, which lets the game work out the score and apply the tiers
 * it has passed; SpeedTiers.Restore is called directly with a score instead. The cases sit on both
 * sides of the thresholds 3000, 6000 and 14000, where a tier begins one point later.
 */
using System.Numerics;
using LaneDash.Flow;
using LaneDash.Screens;

namespace LaneDash.Tests.Flow;

public class SpeedTierTests
{
    static Camera MainCamera => Camera.main!;

    static void ScoreOf(RunFixture f, int score)
    {
        var p = f.runner.transform.position;
        // The score follows from the runner's Z: a score of 3000 is asked for by standing at
        // 3002.5. The assertion below confirms that the game reads it so.
        f.runner.transform.position = new Vector3(p.X, p.Y, score + 2.5f);
        Game.gameState = Game.GameState.Start; // hold the runner where it was put
        f.Frames(1);
        Assert.Equal(score, GamePlayGUI.instance!.score);
    }

    [Theory]
    [InlineData(3000, 35f, 220f, false)]
    [InlineData(3001, 40f, 210f, false)]
    [InlineData(6001, 50f, 200f, false)]
    [InlineData(14001, 65f, 170f, true)]
    public void Score_thresholds_set_speed_far_plane_and_top_tier_fog(int score, float speed, float far, bool topFog)
    {
        using var f = new RunFixture();
        // Gives the far plane a known start, because the first case passes no threshold and
        // expects 220 to be left as it is.
        MainCamera.farClipPlane = 220f;
        ScoreOf(f, score);
        Assert.Equal((speed, far), (f.runner.speed, MainCamera.farClipPlane));
        Assert.Equal(topFog, Fog.start == 100.6f && Fog.end == 145.6f);
    }

    [Fact]
    public void A_jump_past_every_threshold_applies_all_tiers_in_one_frame_and_each_only_once()
    {
        using var f = new RunFixture();
        ScoreOf(f, 2000);
        // Goes from below the first threshold to beyond the last, so three tiers fall due in the
        // same frame and the values of the top one must win.
        ScoreOf(f, 15000);
        var gui = GamePlayGUI.instance!;
        Assert.True(gui.speedCheck1 && gui.speedCheck2 && gui.speedCheck3);
        Assert.Equal((65f, 170f), (f.runner.speed, MainCamera.farClipPlane));

        // 12 belongs to no tier, so a tier applied again would show at once.
        f.runner.speed = 12f; // tiers already applied are not applied again
        ScoreOf(f, 16000);
        Assert.Equal(12f, f.runner.speed);
    }

    [Theory]
    [InlineData(1000, 35f, 220f)]
    [InlineData(3000, 35f, 220f)] // each tier starts one past its threshold
    [InlineData(3001, 40f, 210f)]
    [InlineData(6000, 40f, 210f)]
    [InlineData(6001, 50f, 200f)]
    [InlineData(8000, 50f, 200f)]
    [InlineData(14000, 50f, 200f)]
    [InlineData(14001, 65f, 170f)]
    [InlineData(20000, 65f, 170f)]
    public void Restore_puts_the_runner_on_the_tier_of_its_score(int score, float speed, float far)
    {
        using var f = new RunFixture();
        // 99 belongs to no tier either, so even a score below the first threshold has to bring the
        // speed back to 35.
        f.runner.speed = 99f;
        SpeedTiers.Restore(score);
        Assert.Equal((speed, far), (f.runner.speed, MainCamera.farClipPlane));
        if (score >= 14001) Assert.Equal((100.6f, 145.6f), (Fog.start, Fog.end));
    }

    [Fact]
    public void A_speed_change_in_the_air_takes_effect_on_landing()
    {
        using var f = new RunFixture();
        f.runner.UpSwiped();
        f.Frames(3);
        float z = f.runner.transform.position.Z;
        f.runner.speed = 65f;
        f.Frames(6);
        // Six frames are a tenth of a second: 35 a second covers 3.5, and the new 65 would cover
        // 6.5.
        Assert.InRange(f.runner.transform.position.Z - z, 3.4f, 3.6f); // still 35 a second in the air
        // Sixty frames, one second, are enough for the runner to land and take up the new speed.
        f.Frames(60);
        z = f.runner.transform.position.Z;
        f.Frames(6);
        Assert.InRange(f.runner.transform.position.Z - z, 6.4f, 6.6f);
    }
}
