using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Runner;

namespace LaneDash.Tests.Runner;

public class PlayerMovementTests
{
    [Fact]
    public void Runner_runs_forward_on_the_ground_at_its_speed_only_while_playing()
    {
        using var f = new RunFixture();
        Assert.True(f.runner.controller!.isGrounded);
        Assert.InRange(f.position.Y, 0f, 0.01f);
        float z = f.position.Z;
        f.Frames(60);
        Assert.InRange(f.position.Z - z, 34.5f, 35.5f); // shipped start speed 35

        Game.gameState = Game.GameState.GameOver;
        z = f.position.Z;
        f.Frames(30);
        Assert.Equal(z, f.position.Z);
    }

    /// <summary>
    /// Lanes run from 0 on the left to 2 on the right, and a step past either end leaves the number
    /// as it was: from 2, one more to the right stays 2.
    /// </summary>
    [Theory]
    [InlineData(2, +1, 2)]
    [InlineData(0, -1, 0)]
    [InlineData(1, +1, 2)]
    [InlineData(1, -1, 0)]
    public void Lane_changes_stop_at_the_edges(int from, int by, int expected)
    {
        using var f = new RunFixture();
        f.runner.currentLane = from;
        if (by > 0) f.runner.RightSwiped(); else f.runner.LeftSwiped();
        Assert.Equal(expected, f.runner.currentLane);
    }

    [Fact]
    public void Two_quick_right_swipes_from_the_left_lane_slide_straight_to_the_right_lane()
    {
        using var f = new RunFixture();
        f.runner.currentLane = 0;
        // Writing currentLane sets just the target, so the runner needs these frames to slide over
        // from the middle lane.
        f.Frames(30);
        float left = f.gm.lanePositions[0], right = f.gm.lanePositions[2];
        Assert.Equal(left, f.position.X, 3);

        f.runner.RightSwiped();
        f.runner.RightSwiped();
        Assert.Equal((1, 2), (f.runner.previousLane, f.runner.currentLane));
        float step = f.gm.playerLeftRightSpeed / 60f;
        float lastX = f.position.X;
        while (f.position.X < right)
        {
            f.Frames(1);
            Assert.InRange(f.position.X - lastX, 0f, step + 1e-3f); // no pause at the middle lane
            // The last step may be shorter because the slide ends on the lane. Before that a full
            // step is demanded, which also makes a stalled slide fail here instead of looping for
            // ever.
            if (f.position.X < right) Assert.InRange(f.position.X - lastX, step - 1e-3f, step + 1e-3f);
            lastX = f.position.X;
        }
        Assert.Equal(right, f.position.X, 3);
    }

    [Fact]
    public void Jump_rises_about_six_units_and_a_second_jump_in_the_air_does_nothing()
    {
        using var f = new RunFixture();
        f.runner.UpSwiped();
        Assert.True(f.runner.hasJumpedFromGround);
        float peak = 0f;
        f.Frames(5);
        float vyBefore = f.runner.moveDirection.Y;
        f.runner.UpSwiped(); // in the air: ignored
        // No frame has passed since the second swipe, so a new jump would show as a higher upward
        // speed.
        Assert.True(f.runner.moveDirection.Y <= vyBefore);
        for (int i = 0; i < 60; i++)
        {
            f.Frames(1);
            peak = MathF.Max(peak, f.position.Y);
        }
        Assert.InRange(peak, 5.5f, 7.0f); // the jump adds to the small downward speed kept on the ground
        Assert.False(f.runner.hasJumpedFromGround); // landed
        Assert.True(f.runner.controller!.isGrounded);
    }

    [Theory]
    [InlineData(true)] // a slide that cuts a jump short
    [InlineData(false)] // a slide begun while falling without a jump, as after a flight
    public void A_slide_in_the_air_drops_the_runner_with_heavy_gravity_and_the_next_jump_is_a_full_one(bool jumpFirst)
    {
        using var f = new RunFixture();
        if (jumpFirst)
        {
            f.runner.UpSwiped();
            f.Frames(10);
        }
        else
        {
            f.runner.transform.position = f.position with { Y = 4f };
            f.Frames(1);
        }
        Assert.True(f.position.Y > 3f);
        f.runner.DownSwiped();
        Assert.Equal(1000f, f.runner.gravity); // the heavy gravity of a slide begun in the air
        Assert.True(f.runner.isRolling);
        f.Frames(6);
        Assert.InRange(f.position.Y, 0f, 0.01f); // dropped at once
        f.Frames(60);
        Assert.Equal(120f, f.runner.gravity); // on the ground again: back to normal gravity
        Assert.False(f.runner.isRolling); // the run animation ended the slide

        f.runner.UpSwiped();
        float peak = 0f;
        for (int i = 0; i < 60; i++)
        {
            f.Frames(1);
            peak = MathF.Max(peak, f.position.Y);
        }
        Assert.InRange(peak, 5.5f, 7.0f);
    }

    [Fact]
    public void The_height_ceiling_holds_the_runner_below_the_flight_height()
    {
        using var f = new RunFixture();
        f.runner.moveDirection.Y = 500f;
        f.runner.jumpJustPressed = true;
        PlayerPowerManager.instance!.isJetpackEnabled = true; // no gravity in flight
        // At 500 units a second these 30 frames would carry the runner 250 units up without a
        // ceiling.
        f.Frames(30);
        Assert.Equal(30f, f.position.Y, 3); // the flight height
    }

    /// <summary>When a slide stops protecting, in seconds after it began, with or without a lane change (seconds after the slide, NaN for none).</summary>
    [Theory]
    [InlineData(float.NaN, false, 0.7f)]
    [InlineData(0.2f, false, 0.4f)] // the lane change's run clip ends the slide
    [InlineData(0.45f, false, 0.65f)]
    [InlineData(0.6f, false, 0.7f)] // the slide's own clip comes first
    [InlineData(-0.1f, false, 0.7f)] // the slide cancels the clip of a lane change made before it
    [InlineData(0.03f, true, 0.7f)] // a lane change in the air brings no clip back
    public void A_lane_change_on_the_ground_ends_a_slide_0_2_s_later_unless_its_own_end_comes_first(float laneChangeAfter, bool slideInTheAir, float protectedFor)
    {
        using var f = new RunFixture(obstacles: false);
        const int slideAt = 30;
        int jumpAt = slideInTheAir ? slideAt - 10 : -1;
        int laneChangeAt = float.IsNaN(laneChangeAfter) ? -1 : slideAt + (int)MathF.Round(laneChangeAfter * 60f);
        float? ended = null;
        for (int frame = 0; frame < slideAt + 60 && ended == null; frame++)
        {
            if (frame == jumpAt) f.runner.UpSwiped();
            if (frame == slideAt) f.runner.DownSwiped();
            if (frame == laneChangeAt) f.runner.RightSwiped();
            f.Frames(1);
            if (frame >= slideAt && !f.runner.isRolling) ended = (frame + 1 - slideAt) / 60f;
        }
        Assert.Equal(Game.GameState.Playing, Game.gameState);
        Assert.InRange(ended ?? float.PositiveInfinity, protectedFor - 1.5f / 60f, protectedFor + 1.5f / 60f);
    }

    [Fact]
    public void A_lane_change_just_before_a_jump_leaves_the_jump_its_clip()
    {
        using var f = new RunFixture(obstacles: false);
        f.runner.LeftSwiped();
        f.Frames(3);
        f.runner.UpSwiped();
        f.Frames(15);
        Assert.True(f.runner.playerFBX!.GetComponent<ModelAnimation>()!.IsPlaying(RunnerClips.Jump));
    }
}
