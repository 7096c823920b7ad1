/*
 * Drives a runner into trains, barricades, coins, magnets and a revive, and checks what each
 * contact does to the run. A test builds a RunFixture, sets a lane, speed or power, places objects
 * relative to the runner through one of the Ahead helpers, then steps time with Frames or Seconds
 * before it asserts. Much of what is asserted lives in statics such as Game.gameState and the
 * instance properties of the managers, so the fixture has to exist before they are read.
 * ContactRulesTests copies its objects from templates, while ReviveTests takes them from the pools
 * and carries on past the crash into the game-over offer.
 */
using System.Numerics;
using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Runner;
using LaneDash.Screens;
using LaneDash.Services;
using LaneDash.Track;

namespace LaneDash.Tests.Runner;

public class ContactRulesTests
{
    /// <summary>Puts a copy of the template just ahead of the runner in its lane, switched on.</summary>
    static GameObject Ahead(RunFixture f, Template template, float distance = 3f, int? lane = null)
    {
        // Without a lane the object goes to the runner's target lane. A swipe changes currentLane
        // at once, before the body has moved across, so in mid-swerve this is not where the runner
        // stands.
        float x = f.gm.lanePositions[lane ?? f.runner.currentLane];
        // The distance runs from the runner's position to the object's origin, not to its front
        // face. A negative one puts the origin behind the runner, which is how a long train comes
        // to lie alongside it.
        var o = template.Instantiate(new Vector3(x, 0f, f.position.Z + distance), Quaternion.Identity);
        o.SetActive(true);
        return o;
    }

    /// <summary>
    /// The columns are the obstacle, whether the runner slides, and whether it dies. The large
    /// barricade appears both ways because the slide decides its outcome; the other two are met
    /// sliding, to show that the slide does not help there.
    /// </summary>
    public static TheoryData<string, bool, bool> Obstacles => new()
    {
        { nameof(TrackTemplates.LargeBarricade), true, false },
        { nameof(TrackTemplates.LargeBarricade), false, true },
        { nameof(TrackTemplates.SmallBarricade), true, true },
        { nameof(TrackTemplates.RedTrain), true, true },
    };

    /// <summary>
    /// Theory data carries names, so the template is found by reflection. It must be a public
    /// static field of TrackTemplates: for a property GetField returns null and the lookup throws.
    /// </summary>
    static Template Named(string name) => (Template)typeof(TrackTemplates).GetField(name)!.GetValue(null)!;

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void Sliding_passes_only_under_a_large_barricade(string obstacle, bool sliding, bool dies)
    {
        using var f = new RunFixture();
        // The slide gets one frame to take effect before the obstacle exists. The 12 frames that
        // follow cover about 7 units at 35 units a second, enough to meet an obstacle 1 unit away,
        // and end well within the 0.7 s a slide lasts.
        if (sliding) f.runner.DownSwiped();
        f.Frames(1);
        Ahead(f, Named(obstacle), 1f);
        f.Frames(12);
        Assert.Equal(dies, Game.gameState == Game.GameState.GameOver);
        Assert.Equal(dies, f.runner.isDieing);
    }

    [Theory]
    // the first runner's power on the top tier, with and without a jetpack's factor on the ground
    [InlineData(SpeedTiers.Tier3Speed * GameManager.UnicornRunSpeedFactor, 1f)]
    [InlineData(SpeedTiers.Tier3Speed * GameManager.UnicornRunSpeedFactor, 2f)]
    public void No_speed_carries_the_runner_past_a_coin_or_a_barricade(float speed, float boost)
    {
        using var f = new RunFixture(obstacles: false);
        f.runner.speed = speed;
        f.runner.speedBoostDueToJetPack = boost;
        const int row = 29;
        // The coins stand 6 units apart, from 10 to 10 + 28 * 6 = 178 units ahead. Collecting all
        // 29 in 150 frames (2.5 s) takes roughly 70 units a second, so the count fails both when a
        // coin is skipped and when the runner is too slow.
        for (int i = 0; i < row; i++) Ahead(f, TrackTemplates.Coin, 10f + i * 6f);
        f.Frames(150);
        Assert.Equal(row, GamePlayGUI.instance!.coinsCollected);

        // Placed only now, because the distance counts from where the runner stands after the coin
        // row.
        Ahead(f, TrackTemplates.SmallBarricade, 20f);
        f.Frames(30);
        Assert.Equal(Game.GameState.GameOver, Game.gameState);
    }

    [Theory]
    [InlineData(SpeedTiers.RestoredStartSpeed)]
    [InlineData(SpeedTiers.Tier3Speed)]
    public void A_crashed_runner_stays_down_against_the_face_of_what_it_hit(float speed)
    {
        using var f = new RunFixture(obstacles: false);
        f.runner.speed = speed;
        var train = Ahead(f, TrackTemplates.RedTrain, 10f);
        f.Frames(60 * 4); // the death clip is long over, the revive offer is up
        Assert.Equal(Game.GameState.GameOver, Game.gameState);
        var model = f.runner.playerFBX!.GetComponent<ModelAnimation>()!;
        // The clip has run out by now but must still be the current one; a return to a running
        // clip would show the runner back on its feet.
        Assert.Equal(PlayerCollisionDetector.DeathClip, model.currentClip);
        float face = train.GetComponent<BoxVolume>()!.worldBounds.min.Z;
        // The front of the runner's box may end level with the face or up to 0.05 short of it, but
        // not inside the train.
        Assert.InRange(f.runner.controller!.worldBounds.max.Z, face - 0.05f, face);
    }

    // a barricade in the middle lane, met by a swerve from the left lane when it is already beside the runner
    [Theory]
    [InlineData(nameof(TrackTemplates.SmallBarricade))]
    [InlineData(nameof(TrackTemplates.LargeBarricade))]
    public void A_crash_into_the_side_of_a_barricade_leaves_the_runner_where_it_met_it(string obstacle)
    {
        using var f = new RunFixture(obstacles: false);
        f.runner.LeftSwiped();
        // Lets the runner settle in the left lane, so the swerve starts from a full lane's
        // distance.
        f.Frames(40);
        // three sideways steps to reach the barricade, the runner's middle level with the barricade's then
        float ahead = 3f * f.runner.speed / 60f - BarricadeModels.SmallTrigger.center.Z;
        // Subtracting the trigger's centre makes the middle of the trigger, not the object's
        // origin, level with the runner after three steps. At 35 units a second that is 3 * 35 /
        // 60 = 1.75 units ahead of where the runner is now.
        var barricade = Ahead(f, Named(obstacle), ahead, lane: 1);
        f.runner.RightSwiped();
        // Stepping stops in the frame of the crash, so the boxes below are compared as they stood
        // at contact. The limit of 10 frames leaves room beyond the three expected and still ends
        // the loop if nothing is hit.
        for (int i = 0; i < 10 && Game.gameState == Game.GameState.Playing; i++) f.Frames(1);

        Assert.Equal(Game.GameState.GameOver, Game.gameState);
        var hit = barricade.GetComponent<BoxVolume>()!.worldBounds;
        var body = f.runner.controller!.worldBounds;
        // Two spans overlap when each starts before the other ends. Had the runner been stepped
        // back to the front face, as after a head-on crash, its front would be at or before
        // hit.min.Z and the first half would fail.
        Assert.True(body.max.Z > hit.min.Z && body.min.Z < hit.max.Z, $"the runner {body.min.Z}..{body.max.Z} was moved off the barricade {hit.min.Z}..{hit.max.Z}");
    }

    [Theory]
    // trains at distances whose crash frames leave the runner's front from a hair to most of a frame's run
    // inside the face, so the step back crosses a whole unit of score in some of them
    [InlineData(SpeedTiers.RestoredStartSpeed, 10f)]
    [InlineData(SpeedTiers.RestoredStartSpeed, 10.3f)]
    [InlineData(SpeedTiers.Tier3Speed, 10f)]
    [InlineData(SpeedTiers.Tier3Speed, 10.4f)]
    [InlineData(SpeedTiers.Tier3Speed, 10.8f)]
    public void Stepping_back_to_the_face_keeps_the_score_the_player_saw_and_stores_it_as_the_best(float speed, float distance)
    {
        using var f = new RunFixture(obstacles: false);
        f.runner.speed = speed;
        Ahead(f, TrackTemplates.RedTrain, distance);
        var gui = GamePlayGUI.instance!;
        int seen = 0;
        // The score is read before each step, so seen holds the highest value shown while still
        // playing and leaves out the frame of the crash. Only the crash ends this loop, which is
        // why the train must stand in the runner's own lane.
        while (Game.gameState == Game.GameState.Playing)
        {
            seen = Math.Max(seen, gui.score);
            f.Frames(1);
        }
        f.t.Seconds(1.1f); // the offer's first frame stores the best
        Assert.Equal(GameManager.GameState.GameOver, f.gm.currentState);
        // Both figures must equal seen: a shown score that drops with the step back fails the
        // first, a best stored from another position fails the second.
        Assert.Equal((seen, seen), (gui.score, f.gm.gameStats!.HighScore));
    }

    [Fact]
    public void In_flight_nothing_kills_but_a_side_still_bounces_the_runner_back()
    {
        using var f = new RunFixture();
        PlayerPowerManager.instance!.isJetpackEnabled = true;
        Ahead(f, TrackTemplates.RedTrain, 2f);
        // At 35 units a second 20 frames cover more than 11 units, so the runner has met the train
        // 2 units ahead by the time the state is checked.
        f.Frames(20);
        Assert.Equal(Game.GameState.Playing, Game.gameState);

        // Fixes the lane that the bounce must return to, and the frames after it let the body get
        // there before the swerve.
        f.runner.currentLane = 1;
        f.Frames(20);
        Ahead(f, TrackTemplates.GreenTrain, 10f, lane: 2);
        f.runner.RightSwiped(); // swerve into the side of the train on the right
        f.Frames(30);
        Assert.Equal(1, f.runner.currentLane);
        Assert.Equal(Game.GameState.Playing, Game.gameState);
    }

    // the runner first steps into an edge lane, so the lane it bounces back to is not the middle it started in
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(0, true)]
    [InlineData(2, true)]
    public void A_swerve_into_a_trains_side_bounces_the_runner_back_to_the_lane_it_came_from(int edge, bool flying)
    {
        using var f = new RunFixture(obstacles: false);
        PlayerPowerManager.instance!.isJetpackEnabled = flying;
        // The cast gives the conditional a type; two bare method groups under var would not
        // compile. For edge 0 the runner swipes left to reach the edge and right to return, for
        // edge 2 the reverse.
        var toEdge = edge == 0 ? (Action)f.runner.LeftSwiped : f.runner.RightSwiped;
        var toMiddle = edge == 0 ? (Action)f.runner.RightSwiped : f.runner.LeftSwiped;
        toEdge();
        f.Frames(40);
        // Confirms the starting point. Without it, a runner that never left the middle could go
        // unnoticed until the last checks.
        Assert.Equal(f.gm.lanePositions[edge], f.position.X, 2);

        Ahead(f, TrackTemplates.GreenTrain, -5f, lane: 1); // alongside the runner
        toMiddle(); // swerve into its side
        f.Frames(30);
        // The lane number and the body's position are checked separately, since the number changes
        // at once and the body needs frames to follow.
        Assert.Equal(edge, f.runner.currentLane);
        Assert.Equal(f.gm.lanePositions[edge], f.position.X, 2);
        Assert.Equal(Game.GameState.Playing, Game.gameState);
    }

    [Fact]
    public void Two_coins_in_one_frame_count_twice_and_restart_the_coin_sound()
    {
        using var f = new RunFixture();
        var audio = new RecordingAudioBackend();
        Audio.backend = audio;
        var stats = f.gm.gameStats!;
        int before = stats.CoinsCount;
        // Both coins share one spot 0.3 units ahead. A single step at 35 units a second is about
        // 0.58 units, so they are met in the same frame.
        var a = Ahead(f, TrackTemplates.Coin, 0.3f);
        var b = Ahead(f, TrackTemplates.Coin, 0.3f);
        // Emptied just before stepping, so that only sounds from the next two frames are counted.
        audio.Clear();
        f.Frames(2);
        Assert.Equal(2, GamePlayGUI.instance!.coinsCollected);
        // The run's own count and the player's stored total are separate figures, and both must
        // rise by two.
        Assert.Equal(before + 2, stats.CoinsCount);
        Assert.False(a.activeSelf || b.activeSelf);
        var coinSound = SoundFxManager.instance!.coinCollectSound!.name;
        // Filtering by the coin clip's name keeps other sounds out. Two plays are required: one
        // sound shared by both coins would fail.
        Assert.Equal(2, audio.Recent().Count(e => e.kind == AudioEventKind.Play && e.source == coinSound));
    }

    [Fact]
    public void Dying_records_where_the_model_stood()
    {
        using var f = new RunFixture();
        // 200 frames are about 3.3 s, just past the follower's start.
        f.Frames(200); // the follower starts copying after 3 s
        Ahead(f, TrackTemplates.SmallBarricade, 1f);
        f.Frames(10);
        var detector = PlayerCollisionDetector.Instance!;
        Assert.True(f.runner.isDieing);
        Assert.True(Vector3.Distance(detector.posPlayer, f.runner.playerFBX!.transform.position) < 2f);
        // Guards against a pass in which the position was never written and still holds its
        // default.
        Assert.NotEqual(Vector3.Zero, detector.posPlayer);
    }

    [Fact]
    public void A_cow_vanishes_at_a_train_and_nothing_else_touches_it()
    {
        using var f = new RunFixture();
        // Builds a trigger box 2 units high whose centre is raised by 1, so that it stands on the
        // ground. The name passed in matters, as it is what sets the cow apart from the goat.
        GameObject Animal(string name, float z)
        {
            var o = new GameObject(name);
            o.transform.position = new Vector3(-3.2f, 0f, z);
            var v = o.AddComponent<BoxVolume>();
            v.isTrigger = true;
            v.size = new Vector3(1, 2, 1);
            v.center = new Vector3(0, 1, 0);
            o.AddComponent<TouchWithHurdle>();
            return o;
        }
        var cow = Animal("Cow", 500f);
        var goat = Animal("Goat", 700f);
        // Named Cow despite the variable: it meets a coin where the first cow meets a train, which
        // shows that the name alone is not enough. The goat covers the opposite case, a train with
        // the wrong name.
        var pig = Animal("Cow", 900f);
        foreach (float z in new[] { 500f, 700f })
            TrackTemplates.RedTrain.Instantiate(new Vector3(-3.2f, 0f, z - 5f), Quaternion.Identity).SetActive(true);
        TrackTemplates.Coin.Instantiate(new Vector3(-3.2f, 0f, 900f), Quaternion.Identity).SetActive(true);
        f.Frames(2);
        Assert.True(cow.isDestroyed);
        Assert.False(goat.isDestroyed);
        Assert.False(pig.isDestroyed);
    }

    [Fact]
    public void Pick_ups_start_their_power_and_a_second_magnet_restarts_its_time()
    {
        using var f = new RunFixture(obstacles: false); // a death would stop the clock under the game-over prompts
        var power = PlayerPowerManager.instance!;
        var magnet = Ahead(f, TrackTemplates.Magnet, 1f);
        f.Frames(10);
        Assert.True(power.isMagnetEnabled);
        Assert.False(magnet.activeSelf); // handed back to its pool
        f.t.Seconds(5f);
        power.EnableMagnet();
        f.t.Seconds(5f);
        Assert.True(power.isMagnetEnabled); // 10 s since the first, 5 since the second
        // The second magnet came about 5 s after the first. With a base time of 7 s the first
        // alone would have ended before the check above, and at 7.2 s after the second the power
        // must be gone.
        f.t.Seconds(2.2f);
        Assert.False(power.isMagnetEnabled);
    }
}

public class ReviveTests
{
    /// <summary>A train from its pool, as the track lays them, ahead of the runner.</summary>
    static GameObject Ahead(RunFixture f, ObjectPooling? pool, float distance, int lane = 1)
    {
        // Unlike the helper in ContactRulesTests, this one defaults to the middle lane whatever
        // lane the runner is in. The object is moved before it is switched on, so it is not active
        // at the place it was last used.
        var o = pool!.GetObject()!;
        o.transform.position = new Vector3(f.gm.lanePositions[lane], 0f, f.position.Z + distance);
        o.SetActive(true);
        return o;
    }

    static ObjectPoolingManager Pools => ObjectPoolingManager.instance!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_revive_clears_the_runners_lane_over_its_grace_and_the_run_goes_on(bool paid)
    {
        using var f = new RunFixture(obstacles: false);
        // Enough coins for the paid revive; the video route does not depend on them here.
        f.gm.gameStats!.CoinsCount = 1000;
        var crashed = Ahead(f, Pools.redTrainPool, 5f);
        var next = Ahead(f, Pools.greenTrainPool, 28f);
        var beside = Ahead(f, Pools.redTrainPool, 5f, lane: 2);
        f.t.Seconds(2); // the crash, and the offer a second later
        var over = GameOverPannel.Instance!;
        if (paid) over.SaveCallBack();
        else
        {
            // The click chooses the reward and the second call reports the video as watched, so
            // the order matters.
            over.RewardedBtnClick(GameOverPannel.ReviveReward);
            over.RewardedVideoComplete();
        }
        // The train that was hit and the next one in the lane are gone, while the one level with
        // the crash in the right lane stays.
        Assert.Equal((false, false, true), (crashed.activeSelf, next.activeSelf, beside.activeSelf));
        Assert.False(f.runner.controller!.detectCollisions);
        f.t.Seconds(3);
        Assert.Equal(Game.GameState.Playing, Game.gameState);
        // Collisions are off right after the revive and must be back within 3 s, with the runner
        // still alive.
        Assert.True(f.runner.controller!.detectCollisions);
    }

    [Theory]
    [InlineData(nameof(ObjectPoolingManager.redTrainPool))]
    [InlineData(nameof(ObjectPoolingManager.greenTrainPool))]
    [InlineData(nameof(ObjectPoolingManager.slantTrainPool))]
    [InlineData(nameof(ObjectPoolingManager.smallBarigadePool))]
    [InlineData(nameof(ObjectPoolingManager.largeBarigadePool))]
    public void A_revive_clears_every_kind_of_obstacle_in_the_runners_lane_and_none_beside_it(string pool)
    {
        using var f = new RunFixture(obstacles: false);
        f.gm.gameStats!.CoinsCount = 1000;
        // This train causes the crash in all rows, so the obstacle under test still lies ahead,
        // untouched, when the revive comes.
        Ahead(f, Pools.redTrainPool, 5f);
        // The name must be that of a public field on the pool manager, as GetField does not find
        // properties.
        var of = (ObjectPooling)typeof(ObjectPoolingManager).GetField(pool)!.GetValue(Pools)!;
        var inLane = Ahead(f, of, 20f);
        var beside = Ahead(f, of, 20f, lane: 0);
        f.t.Seconds(2); // the crash, and the offer a second later
        GameOverPannel.Instance!.SaveCallBack();
        Assert.Equal((false, true), (inLane.activeSelf, beside.activeSelf));
    }

    [Fact]
    public void A_video_revive_in_a_whole_launch_plays_on()
    {
        // Goes through a scripted launch with ads on instead of a fixture, so the menu, the ad and
        // the reward are reached by button presses in time order.
        var r = PlayTest.Run("0.5 press PlayButtonClicked\n3.0 press CloseAd\n17.0 press RewardedBtnClick(0)\n", 1440, "coins=5000", "--ads", "on");
        Assert.Equal("Playing", r.GetProperty("runState").GetString());
    }
}
