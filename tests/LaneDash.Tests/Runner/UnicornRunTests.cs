/*
 * Checks the three runners' double-tap powers, alone and overlapping a picked-up jetpack. A test
 * builds a RunFixture, sets the stock in UnicornPurchase, and calls UnicornActiveOnDoubleTap,
 * which spends one and starts the power of the chosen runner: speed for 0, flight for 1, the
 * unicorn for 2. It then runs frames past the moments where something should end and looks at
 * flags, models, speed and the HUD. Power and Hud reach static instances, so the fixture has to
 * exist before they are used.
 */
using System.Numerics;
using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Runner;
using LaneDash.Screens;
using LaneDash.Track;

namespace LaneDash.Tests.Runner;

public class UnicornRunTests
{
    static PlayerPowerManager Power => PlayerPowerManager.instance!;
    static HudController Hud => HudController.Instance!;
    static float Seconds(RunFixture f) => f.gm.unicronPowerDuration;

    /// <summary>
    /// The stock is set after the fixture is built and before any power starts. The caller owns the
    /// fixture and disposes it.
    /// </summary>
    static RunFixture Run(int character, int stock = 2)
    {
        var f = new RunFixture(character);
        f.gm.gameStats!.UnicornPurchase = stock;
        return f;
    }

    /// <summary>What each power shows: speed lines, the jetpack with the runner's head, the mount, the runner's own model.</summary>
    static (bool lines, bool jetpack, bool head, bool unicorn, bool model) Shown(RunFixture f) =>
        (f.gm.speedparticles!.activeSelf, f.runner.jetPackObject!.activeInHierarchy,
         f.runner.dogHead[f.gm.gameStats!.PlayerSelect].activeInHierarchy, f.runner.unicornFBX!.activeSelf, f.runner.playerFBX!.activeSelf);

    /// <summary>
    /// After the runner's number come speed lines, jetpack, head, unicorn, the runner's own model
    /// and the speed factor. Only runner 0 keeps its own model in view, and only its speed changes;
    /// the other two are hidden behind what carries them.
    /// </summary>
    public static TheoryData<int, bool, bool, bool, bool, bool, float> Powers => new()
    {
        { 0, true, false, false, false, true, 1.3f },
        { 1, false, true, true, false, false, 1f },
        { 2, false, false, false, true, false, 1f },
    };

    [Theory]
    [MemberData(nameof(Powers))]
    public void Each_runners_power_spends_one_stock_and_its_end_undoes_exactly_what_it_started(
        int character, bool lines, bool jetpack, bool head, bool unicorn, bool model, float speedFactor)
    {
        using var f = Run(character);
        // Speed is read before the power starts, as both the power's factor and the return at its
        // end are measured against it.
        float speed = f.runner.speed;
        var skin = f.gm.CurrentPlayerActive!;
        Assert.Same(skin.mainTexture, f.gm.Colors[character]);

        f.gm.UnicornActiveOnDoubleTap();
        Assert.Equal(1, f.gm.gameStats!.UnicornPurchase);
        Assert.True(Power.isUnicornRunPower);
        Assert.Equal(1f, Hud.doubleTapPowerBar!.fillAmount);
        Assert.True(Hud.doubleTapPower!.activeSelf);
        Assert.Equal((lines, jetpack, head, unicorn, model), Shown(f));
        Assert.Equal(speed * speedFactor, f.runner.speed, 3);
        // The glow belongs to runner 0 alone; for the others the skin's pattern must not be Glow.
        Assert.Equal(character == 0, skin.mainTexture!.pattern == TexturePattern.Glow);
        Assert.Equal(jetpack, Power.isJetpackEnabled);

        f.t.Seconds(Seconds(f) - 0.1f);
        Assert.True(Power.isUnicornRunPower);
        Assert.True(Hud.doubleTapPowerBar.fillAmount < 0.05f);
        // From 0.1 s before the end this goes to 1.1 s after it, just past the second for which
        // the jetpack is still shown.
        f.t.Seconds(1.2f); // the end, and the second the jetpack stays after a flight
        Assert.False(Power.isUnicornRunPower || Power.isJetpackEnabled || Hud.doubleTapPower.activeSelf);
        Assert.Equal((false, false, false, false, true), Shown(f));
        Assert.Equal(speed, f.runner.speed, 3);
        Assert.Same(f.gm.Colors[character], skin.mainTexture);
        // The stock went from 2 to 1 at the start, and the end must not take another.
        Assert.Equal(1, f.gm.gameStats.UnicornPurchase);
    }

    [Fact]
    public void The_first_runners_power_runs_at_1_3_times_the_tier_of_the_score_and_returns_to_it()
    {
        using var f = Run(0);
        var p = f.position;
        // The score that picks the speed tier follows the distance along Z, so moving the runner
        // there stands in for a long run. X and Y stay as they were, and one frame is needed for
        // the speed to catch up.
        f.runner.transform.position = new Vector3(p.X, p.Y, 7005f);
        f.Frames(1);
        Assert.Equal(SpeedTiers.Tier2Speed, f.runner.speed);
        f.gm.UnicornActiveOnDoubleTap();
        Assert.Equal(SpeedTiers.Tier2Speed * 1.3f, f.runner.speed, 3);
        f.t.Seconds(Seconds(f) + 0.1f);
        Assert.Equal(SpeedTiers.Tier2Speed, f.runner.speed);
    }

    /// <summary>
    /// The second value is the stock at the start. Where it is 2, something other than stock must
    /// refuse the tap, and the HUD's icon must stay hidden.
    /// </summary>
    public static TheoryData<string, int> Refusals => new()
    {
        { "on already", 2 },
        { "in a pick-up flight", 2 },
        { "not playing", 2 },
        { "no stock", 0 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_double_tap_is_refused_while_on_in_flight_or_off_the_run_and_without_stock_the_hud_says_so(string when, int stock)
    {
        using var f = Run(2, stock);
        // The icon has to be gone first, since the last assertion takes its showing as the answer
        // to the refused tap.
        f.t.Seconds(HudController.IconSeconds + 0.1f); // the stock shown at the run's start has gone
        if (when == "on already") f.gm.UnicornActiveOnDoubleTap();
        if (when == "in a pick-up flight") Power.EnableJetPack();
        if (when == "not playing") Game.gameState = Game.GameState.GameOver;
        // Read after the setup, because in the "on already" case the first tap has itself brought
        // the stock from 2 to 1.
        int left = f.gm.gameStats!.UnicornPurchase;
        bool wasOn = Power.isUnicornRunPower;

        f.gm.UnicornActiveOnDoubleTap();
        Assert.Equal(left, f.gm.gameStats.UnicornPurchase);
        Assert.Equal(wasOn, Power.isUnicornRunPower);
        Assert.Equal(wasOn, f.runner.unicornFBX!.activeSelf);
        Assert.Equal(stock == 0, Hud.unicornIcon!.activeSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_power_smashes_what_the_runner_hits(int character)
    {
        using var f = Run(character);
        f.gm.UnicornActiveOnDoubleTap();
        // The train stands at the runner's own X, 3 units ahead, so running straight on for 20
        // frames meets it. A smashed train is switched off, which is what the test looks for.
        var train = TrackTemplates.RedTrain.Instantiate(new Vector3(f.position.X, 0f, f.position.Z + 3f), Quaternion.Identity);
        train.SetActive(true);
        f.Frames(20);
        Assert.False(train.activeSelf);
        Assert.Equal((Game.GameState.Playing, false), (Game.gameState, f.runner.isDieing));
    }

    [Fact]
    public void The_second_runners_flight_saves_it_once_from_the_first_obstacle_it_touches()
    {
        using var f = Run(1);
        f.gm.UnicornActiveOnDoubleTap();
        var train = TrackTemplates.RedTrain.Instantiate(new Vector3(f.position.X, 0f, f.position.Z + 1f), Quaternion.Identity);
        train.SetActive(true);
        f.Frames(5);
        // Unlike a smash, the rescue leaves the train standing. It costs the rest of the power,
        // and the runner's collisions go off so that the same train does not end the run after
        // all.
        Assert.True(train.activeSelf);
        Assert.False(Power.isUnicornRunPower);
        Assert.False(f.runner.controller!.detectCollisions);
        Assert.True(Hud.doubleTapSpriteAnim!.activeSelf);
        Assert.Equal((Game.GameState.Playing, false), (Game.gameState, f.runner.isDieing));
    }

    [Fact]
    public void After_the_second_runners_flight_jumps_come_back_on_the_first_touch_of_the_ground()
    {
        using var f = Run(1);
        f.gm.UnicornActiveOnDoubleTap();
        f.t.Seconds(Seconds(f) + 0.1f);
        // This flag refuses jumps while the runner falls from its flight, and touching the ground
        // clears it.
        Assert.True(Power.isJetPackJustTurnedOff);
        f.runner.UpSwiped();
        Assert.False(f.runner.hasJumpedFromGround);
        // The count stops the wait after 600 frames, so a runner that never lands fails the next
        // assertion and does not hang the test.
        for (int i = 0; i < 600 && !f.runner.controller!.isGrounded; i++) f.Frames(1);
        Assert.True(f.runner.controller!.isGrounded);
        Assert.False(Power.isJetPackJustTurnedOff);
        f.runner.UpSwiped();
        Assert.True(f.runner.hasJumpedFromGround);
    }

    [Fact]
    public void Lane_changes_and_jumps_on_the_unicorn_keep_the_rider_on_it()
    {
        using var f = Run(2);
        f.gm.UnicornActiveOnDoubleTap();
        f.runner.LeftSwiped();
        f.t.Seconds(0.3f);
        f.runner.UpSwiped();
        f.t.Seconds(1f); // landed
        Assert.False(f.runner.hasJumpedFromGround);
        Assert.True(f.runner.unicornFBX!.activeSelf);
        Assert.False(f.runner.playerFBX!.activeSelf);
    }
}

/// <summary>A runner's power and a pick-up on at once: each keeps its own duration, speed and models.</summary>
public class PowerCombinationTests
{
    static PlayerPowerManager Power => PlayerPowerManager.instance!;

    /// <summary>
    /// Starts the power at once with the only one in stock, so the times in the tests below count
    /// from its first moment. Obstacles are left out because the long waits would otherwise run
    /// into them.
    /// </summary>
    static RunFixture PowerOn(int character)
    {
        var f = new RunFixture(character, obstacles: false);
        f.gm.gameStats!.UnicornPurchase = 1;
        f.gm.UnicornActiveOnDoubleTap();
        Assert.True(Power.isUnicornRunPower);
        return f;
    }

    [Fact]
    public void A_jetpack_taken_in_the_second_runners_flight_lasts_its_own_time_and_its_bar_runs_out()
    {
        using var f = PowerOn(1);
        f.t.Seconds(5f);
        Power.EnableJetPack();
        // The pick-up began at 5 s and runs for its own FlightSeconds, so the power's end, 0.1 s
        // ago, must not take the jetpack with it.
        f.t.Seconds(f.gm.unicronPowerDuration - 5f + 0.1f); // the power is over, the pick-up has 2 s to go
        Assert.False(Power.isUnicornRunPower);
        Assert.True(Power.isJetpackEnabled);
        f.t.Seconds(2f);
        Assert.False(Power.isJetpackEnabled);
        Assert.False(HudController.Instance!.powerUp[PlayerPowerManager.FlightBar]!.activeSelf);
    }

    [Fact]
    public void A_jetpack_taken_early_in_the_second_runners_flight_leaves_the_landing_to_the_power()
    {
        using var f = PowerOn(1);
        f.t.Seconds(1f);
        Power.EnableJetPack();
        f.t.Seconds(PlayerPowerManager.FlightSeconds + 0.5f); // the pick-up's time is over, the power has 1.5 s to go
        Assert.True(Power.isUnicornRunPower);
        // Both flights share one jetpack, so the pick-up running out must leave it on.
        // isJetPackActive is a number: 1 while the runner is flown, 0 once it is let down.
        Assert.Equal((true, 1), (Power.isJetpackEnabled, f.runner.isJetPackActive));
        Assert.True(f.runner.jetPackObject!.activeSelf);
        // The flag alone would not show a runner already sinking, so its height is compared a
        // second apart, with 0.01 allowed for rounding.
        float height = f.position.Y;
        f.t.Seconds(1f);
        Assert.True(f.position.Y >= height - 0.01f, $"the runner sank from {height} to {f.position.Y} while the power still flew it");

        f.t.Seconds(0.6f); // the power's end lands the runner
        Assert.False(Power.isUnicornRunPower || Power.isJetpackEnabled);
        Assert.Equal(0, f.runner.isJetPackActive);
    }

    [Fact]
    public void The_first_runners_power_keeps_its_factor_when_the_score_crosses_a_tier()
    {
        using var f = PowerOn(0);
        var p = f.position;
        // Puts the score just past the first tier while the power is on. The speed must then be
        // the new tier's speed times the factor, not the one worked out at the start.
        f.runner.transform.position = new Vector3(p.X, p.Y, SpeedTiers.Tier1Score + 10f);
        f.Frames(1);
        Assert.Equal(SpeedTiers.Tier1Speed * GameManager.UnicornRunSpeedFactor, f.runner.speed, 3);
        f.t.Seconds(f.gm.unicronPowerDuration);
        // The end must return to the speed of the tier reached meanwhile, not to the one the power
        // began with.
        Assert.Equal(SpeedTiers.Tier1Speed, f.runner.speed, 3);
    }

    /// <summary>Which models show: the runner, the unicorn, the jetpack.</summary>
    static (bool runner, bool unicorn, bool jetpack) Models(RunFixture f) =>
        (f.runner.playerFBX!.activeSelf, f.runner.unicornFBX!.activeSelf, f.runner.jetPackObject!.activeSelf);

    public static TheoryData<string, string> FlightAfterFlight => new()
    {
        { "pick-up", "power" },
        { "power", "pick-up" },
        { "pick-up", "pick-up" },
    };

    [Theory]
    [MemberData(nameof(FlightAfterFlight))]
    public void A_flight_begun_within_the_second_the_last_ones_jetpack_stays_keeps_its_jetpack_on(string first, string second)
    {
        using var f = new RunFixture(1, obstacles: false);
        f.gm.gameStats!.UnicornPurchase = 2;
        // Asserts that the flight did begin, so a refused start cannot pass unseen.
        void Start(string how)
        {
            if (how == "power") f.gm.UnicornActiveOnDoubleTap();
            else Power.EnableJetPack();
            Assert.True(Power.isJetpackEnabled, how);
        }
        Start(first);
        // Goes frame by frame to stop right where the flight ends, since the half second after it
        // must fall inside the second the jetpack stays. The limit is 1200 frames, 20 s.
        for (int i = 0; i < 60 * 20 && Power.isJetpackEnabled; i++) f.Frames(1);
        Assert.False(Power.isJetpackEnabled);
        f.t.Seconds(0.5f); // the first flight's jetpack is still shown
        Start(second);
        // The first flight's jetpack would be put away about 0.5 s into the second flight, near
        // frame 30. Watching 90 frames covers that moment and a second after it.
        for (int i = 0; i < 90; i++)
        {
            f.Frames(1);
            Assert.True(Models(f) == (false, false, true), $"{second} flight, frame {i + 1}: {Models(f)}");
        }
    }

    [Fact]
    public void A_jetpack_on_the_third_runners_ride_shows_the_jetpack_alone_then_the_ride_then_the_runner()
    {
        using var f = PowerOn(2);
        f.t.Seconds(1f);
        Power.EnableJetPack();
        Assert.Equal((false, false, true), Models(f));
        f.t.Seconds(PlayerPowerManager.FlightSeconds + 1.1f); // the flight and the second the jetpack stays
        Assert.Equal((false, true, false), Models(f));
        // The waits add up to 1 + (FlightSeconds + 1.1) + (duration - FlightSeconds - 1.9), which
        // is 0.2 s past the ride's end.
        f.t.Seconds(f.gm.unicronPowerDuration - PlayerPowerManager.FlightSeconds - 2f + 0.1f);
        Assert.False(Power.isUnicornRunPower);
        Assert.Equal((true, false, false), Models(f));

        // and the ride ending in mid-flight leaves the flight's end to bring the runner back
        f.gm.gameStats!.UnicornPurchase = 1;
        f.gm.UnicornActiveOnDoubleTap();
        // The pick-up is taken 2 s before the ride ends, and the next wait stops 0.1 s after that
        // end with the flight still on. The ride's end must not bring back the runner's model
        // under the jetpack.
        f.t.Seconds(f.gm.unicronPowerDuration - 2f);
        Power.EnableJetPack();
        f.t.Seconds(2.1f);
        Assert.Equal((false, false, true), Models(f));
    }
}
