using LaneDash.Flow;
using LaneDash.Runner;
using LaneDash.Screens;

namespace LaneDash.Tests.Runner;

public class PowerUpTests
{
    static PlayerPowerManager Power => PlayerPowerManager.instance!;
    static UiImage Bar(int index) => HudController.Instance!.fillBar[index]!;

    [Theory]
    [InlineData(0f, 7f)]
    [InlineData(3f, 10f)]
    [InlineData(float.NaN, 7f)] // an edited profile
    [InlineData(-30f, 7f)]
    public void The_magnet_lasts_its_base_time_plus_the_bought_seconds_and_its_bar_empties_with_it(float bought, float lasts)
    {
        using var f = new RunFixture(obstacles: false); // a death would stop the clock under the game-over prompts
        PrefStore.SetFloat(StoredKeys.MagnetTime, bought);
        Power.EnableMagnet();
        f.t.Seconds(lasts / 2f);
        Assert.Equal(0.5f, Bar(PlayerPowerManager.MagnetBar).fillAmount, 1);
        f.t.Seconds(lasts / 2f - 0.1f);
        Assert.True(Power.isMagnetEnabled);
        f.t.Seconds(0.2f);
        Assert.False(Power.isMagnetEnabled);
        Assert.True(Bar(PlayerPowerManager.MagnetBar).fillAmount <= HudController.EmptyBar);
    }

    [Fact]
    public void A_second_double_coins_five_seconds_in_runs_its_whole_time_again()
    {
        using var f = new RunFixture();
        Power.EnableDoubleCoin();
        f.t.Seconds(5f);
        Power.EnableDoubleCoin();
        Assert.Equal(1f, Bar(PlayerPowerManager.DoubleCoinsBar).fillAmount);
        f.t.Seconds(6.9f);
        Assert.True(Power.isDoubleCoinsEnabled); // the first one's end has passed
        f.t.Seconds(0.2f);
        Assert.False(Power.isDoubleCoinsEnabled);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(28, false)]
    public void A_jetpack_taken_in_mid_jump_keeps_the_jumps_speed_until_the_ground_then_lifts_off_at_double_speed(int framesIntoJump, bool rising)
    {
        using var f = new RunFixture();
        f.runner.UpSwiped();
        f.Frames(framesIntoJump);
        Power.EnableJetPack();
        f.Frames(1);
        var kept = f.runner.moveDirection;
        Assert.Equal(rising, kept.Y > 0f);
        float speed = f.runner.speed;
        while (!f.runner.controller!.isGrounded && f.position.Y < f.gm.jetPackHeight)
        {
            float z = f.position.Z;
            f.Frames(1);
            Assert.Equal(kept.Y, f.runner.moveDirection.Y); // no gravity in flight
            Assert.Equal(speed / 60f, f.position.Z - z, 3);
        }
        if (rising) return; // held at the ceiling
        f.Frames(1);
        Assert.Equal(2f * speed, f.runner.moveDirection.Z, 3);
        Assert.True(f.runner.moveDirection.Y > 0f);
    }

    [Fact]
    public void In_flight_a_swipe_still_changes_lane_but_jumps_and_slides_are_refused()
    {
        using var f = new RunFixture();
        Power.EnableJetPack();
        f.Frames(30);
        var before = f.runner.moveDirection;
        f.runner.RightSwiped();
        f.runner.UpSwiped();
        f.runner.DownSwiped();
        Assert.Equal(2, f.runner.currentLane);
        Assert.Equal(before, f.runner.moveDirection);
        Assert.False(f.runner.isRolling || f.runner.hasJumpedFromGround);
        f.Frames(30);
        Assert.Equal(f.gm.lanePositions[2], f.position.X, 3);
    }

    [Fact]
    public void Stopped_game_time_freezes_the_bars_and_the_time_left()
    {
        using var f = new RunFixture();
        Power.EnableMagnet();
        Power.EnableJetPack();
        f.t.Seconds(3f);
        float magnet = Bar(PlayerPowerManager.MagnetBar).fillAmount, flight = Bar(PlayerPowerManager.FlightBar).fillAmount;
        Clock.timeScale = 0f;
        f.t.Seconds(20f);
        Assert.Equal((magnet, flight), (Bar(PlayerPowerManager.MagnetBar).fillAmount, Bar(PlayerPowerManager.FlightBar).fillAmount));
        Assert.True(Power.isMagnetEnabled && Power.isJetpackEnabled);
        Clock.timeScale = 1f;
        f.t.Seconds(3.9f);
        Assert.True(Power.isMagnetEnabled && Power.isJetpackEnabled);
        f.t.Seconds(0.2f);
        Assert.False(Power.isMagnetEnabled || Power.isJetpackEnabled);
    }
}
