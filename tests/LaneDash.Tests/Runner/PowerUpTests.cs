/*
 * Checks how long the magnet, jetpack and double coins last, what their bars show, when pick-ups
 * are laid and how a flight changes the runner's movement. The tests switch a power on through
 * PlayerPowerManager, let game time pass on the fixture, and read back the power's flag, its HUD
 * bar or the runner's motion. Bought seconds reach a power through PrefStore and must be stored
 * before it is enabled. Where a stray pick-up could renew a power, the generator's list is emptied
 * first.
 */
using LaneDash.Flow;
using LaneDash.Runner;
using LaneDash.Screens;

namespace LaneDash.Tests.Runner;

public class PowerUpTests
{
    /// <summary>
    /// Looked up at each use rather than kept in a field, so a test does not hold on to a manager
    /// from an earlier fixture.
    /// </summary>
    static PlayerPowerManager Power => PlayerPowerManager.instance!;
    static UiImage Bar(int index) => HudController.Instance!.fillBar[index]!;

    /// <summary>
    /// The order must match the Powers table, which is indexed by the enum's number.
    /// </summary>
    public enum Kind { Magnet, Jetpack, DoubleCoins }

    // each power reads the seconds bought for it alone: the others' bonuses are set too, to a different figure
    static readonly (string key, int bar)[] Powers =
        [(StoredKeys.MagnetTime, PlayerPowerManager.MagnetBar), (StoredKeys.Flying, PlayerPowerManager.FlightBar), (StoredKeys.DoubleCoins, PlayerPowerManager.DoubleCoinsBar)];

    /// <summary>
    /// Double coins is the default arm, here and in the switch that enables a power, so a new kind
    /// would be taken for it until it gets its own arm.
    /// </summary>
    static bool IsOn(Kind kind) => kind switch
    {
        Kind.Magnet => Power.isMagnetEnabled,
        Kind.Jetpack => Power.isJetpackEnabled,
        _ => Power.isDoubleCoinsEnabled,
    };

    /// <summary>
    /// The base time is 7 s and bought seconds are added, so 3 gives 10. NaN and negative amounts
    /// count as nothing bought. Huge amounts are capped: at 6 s for the magnet (7 + 6 = 13) and 12
    /// s for the jetpack (7 + 12 = 19).
    /// </summary>
    [Theory]
    [InlineData(Kind.Magnet, 0f, 7f)]
    [InlineData(Kind.Magnet, 3f, 10f)]
    [InlineData(Kind.Magnet, float.NaN, 7f)] // an edited profile
    [InlineData(Kind.Magnet, -30f, 7f)]
    [InlineData(Kind.Jetpack, 3f, 10f)]
    [InlineData(Kind.DoubleCoins, 3f, 10f)]
    [InlineData(Kind.Magnet, 3e38f, 13f)] // more than the six levels the store sells
    [InlineData(Kind.Jetpack, 3e38f, 19f)]
    public void A_power_lasts_its_base_time_plus_its_own_bought_seconds_and_its_bar_empties_with_it(Kind kind, float bought, float lasts)
    {
        using var f = new RunFixture(obstacles: false); // a death would stop the clock under the game-over prompts
        LaneDash.Track.PowerUpGenerator.instance!.powerUps.Clear(); // no pick-up on the way renews the power
        // Gives all three keys 1 s before the tested one is overwritten. A power that read
        // another's key would last 8 s, which matches none of the expected times.
        foreach (var (key, _) in Powers) PrefStore.SetFloat(key, 1f);
        var (ownKey, bar) = Powers[(int)kind];
        PrefStore.SetFloat(ownKey, bought);
        switch (kind)
        {
            case Kind.Magnet: Power.EnableMagnet(); break;
            case Kind.Jetpack: Power.EnableJetPack(); break;
            default: Power.EnableDoubleCoin(); break;
        }
        // For a power of 10 s the checks fall at 5 s (bar at half, to one decimal), 9.9 s (still
        // on) and 10.1 s (off).
        f.t.Seconds(lasts / 2f);
        Assert.Equal(0.5f, Bar(bar).fillAmount, 1);
        f.t.Seconds(lasts / 2f - 0.1f);
        Assert.True(IsOn(kind));
        f.t.Seconds(0.2f);
        Assert.False(IsOn(kind));
        Assert.True(Bar(bar).fillAmount <= HudController.EmptyBar);
    }

    /// <summary>The pick-ups out on the track, from the generator's pools.</summary>
    static List<GameObject> PickUpsOut()
    {
        var pools = new List<LaneDash.Track.ObjectPooling>();
        LaneDash.Track.PowerUpGenerator.instance!.gameObject.GetComponentsInChildren(pools);
        // Objects waiting in a pool are switched off, so the active ones are those out on the
        // track.
        return pools.SelectMany(p => p.objectArrayList).Where(o => o.activeSelf).ToList();
    }

    [Fact]
    public void A_pick_up_is_laid_in_a_lane_at_its_distance_ahead_of_the_camera_and_the_next_fifteen_seconds_later()
    {
        using var f = new RunFixture(obstacles: false);
        Game.gameState = Game.GameState.Start; // the runner and the camera hold still, the timer runs
        var lanes = f.gm.lanePositions;
        // Read before the wait; it still holds when the pick-up is laid because the camera does
        // not move in this state.
        var camera = Camera.main!.transform.position;
        Assert.Empty(PickUpsOut());
        f.t.Seconds(HudController.FirstPickUp);

        var first = Assert.Single(PickUpsOut());
        var at = first.transform.position;
        Assert.Contains(at.X, lanes);
        Assert.Equal(HudController.PickUpHeight, at.Y, 3);
        Assert.Equal(camera.Z + HudController.PickUpAhead, at.Z, 3);
        // The distance is measured from the camera, so this makes sure that the pick-up also lies
        // well ahead of the runner.
        Assert.True(at.Z > f.position.Z + HudController.PickUpAhead / 2f, $"laid at {at.Z}, the runner is at {f.position.Z}");

        // Checks half a second before the next one is due, then half a second after.
        f.t.Seconds(HudController.PickUpInterval - 0.5f);
        Assert.Single(PickUpsOut());
        f.t.Seconds(1f);
        Assert.Equal(2, PickUpsOut().Count);
    }

    [Fact]
    public void A_second_double_coins_five_seconds_in_runs_its_whole_time_again()
    {
        using var f = new RunFixture();
        LaneDash.Track.PowerUpGenerator.instance!.powerUps.Clear(); // no double coins picked up on the way
        Power.EnableDoubleCoin();
        f.t.Seconds(5f);
        Power.EnableDoubleCoin();
        // No frame has run since the second call, so the call itself must refill the bar.
        Assert.Equal(1f, Bar(PlayerPowerManager.DoubleCoinsBar).fillAmount);
        // 11.9 s after the first and 6.9 s after the second, then 7.1 s after the second.
        f.t.Seconds(6.9f);
        Assert.True(Power.isDoubleCoinsEnabled); // the first one's end has passed
        f.t.Seconds(0.2f);
        Assert.False(Power.isDoubleCoinsEnabled);
    }

    /// <summary>
    /// Five frames into the jump the runner is still rising, at 28 it is falling. Without gravity
    /// the first climbs steadily to the ceiling, while the second sinks to the ground and takes off
    /// from there.
    /// </summary>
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
        // Read a frame after the jetpack starts, so this is the speed that flight should hold.
        var kept = f.runner.moveDirection;
        Assert.Equal(rising, kept.Y > 0f);
        float speed = f.runner.speed;
        while (!f.runner.controller!.isGrounded && f.position.Y < f.gm.jetPackHeight)
        {
            float z = f.position.Z;
            f.Frames(1);
            Assert.Equal(kept.Y, f.runner.moveDirection.Y); // no gravity in flight
            // Forward speed is not doubled yet: each frame covers speed / 60, as in a plain run.
            Assert.Equal(speed / 60f, f.position.Z - z, 3);
        }
        if (rising) return; // held at the ceiling
        // The doubled speed and the lift appear in the frame after touching down.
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
        // No frame runs between the swipes and this check, so any difference would come from the
        // swipes themselves. The lane change shows in currentLane at once and in the position only
        // after the frames below.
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
        // Far longer than the 7 s a power lasts, so a timer running on real time would have ended
        // both.
        f.t.Seconds(20f);
        Assert.Equal((magnet, flight), (Bar(PlayerPowerManager.MagnetBar).fillAmount, Bar(PlayerPowerManager.FlightBar).fillAmount));
        Assert.True(Power.isMagnetEnabled && Power.isJetpackEnabled);
        Clock.timeScale = 1f;
        // Counting only moving time, this is 3 + 3.9 = 6.9 s of the 7, and the next step passes
        // the end at 7.1 s.
        f.t.Seconds(3.9f);
        Assert.True(Power.isMagnetEnabled && Power.isJetpackEnabled);
        f.t.Seconds(0.2f);
        Assert.False(Power.isMagnetEnabled || Power.isJetpackEnabled);
    }
}
