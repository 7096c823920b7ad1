using System.Numerics;
using LaneDash.Flow;
using LaneDash.Runner;

namespace LaneDash.Tests.Runner;

public class SwipeTests
{
    /// <summary>Presses at one point and lifts at another after that many seconds of game time.</summary>
    static void Gesture(RunFixture f, Vector2 from, Vector2 to, float seconds)
    {
        Input.BeginFrame();
        Input.PointerPressed(from);
        f.t.world.Frame(0f);
        Input.BeginFrame();
        f.t.world.Frame(seconds);
        Input.BeginFrame();
        Input.PointerReleased(to);
        f.t.world.Frame(0f);
        Input.BeginFrame();
    }

    static SwipeControl Swipes => GameObject.FindFirst<SwipeControl>()!;

    public static TheoryData<float, float, int, string> Moves => new()
    {
        // dx, dy (pointer y up), expected lane (from 1) or -1 for a jump, what it is
        { 19.9f, 0f, 1, "too short: a tap" },
        { 20f, 0f, 2, "exactly the minimum: a swipe to the right" },
        { -40f, 0f, 0, "straight left" },
        { 0f, -60f, 1, "down: a slide, no lane change" },
        { -40f * MathF.Cos(50f * MathF.PI / 180f), -40f * MathF.Sin(50f * MathF.PI / 180f), 1, "down at 50 degrees from left: ignored" },
        { -40f * MathF.Cos(50f * MathF.PI / 180f), 40f * MathF.Sin(50f * MathF.PI / 180f), -1, "up at 50 degrees from left: a jump" },
        { -40f * MathF.Cos(30f * MathF.PI / 180f), -40f * MathF.Sin(30f * MathF.PI / 180f), 0, "down at 30 degrees from left: left" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Gestures_are_judged_by_distance_and_sector(float dx, float dy, int expected, string what)
    {
        using var f = new RunFixture();
        var start = new Vector2(270, 480);
        Gesture(f, start, start + new Vector2(dx, dy), 0.1f);
        if (expected < 0) Assert.True(f.runner.hasJumpedFromGround, what);
        else
        {
            Assert.False(f.runner.hasJumpedFromGround, what);
            Assert.Equal(expected, f.runner.currentLane);
        }
        Assert.Equal(dy < 0 && dx == 0f, f.runner.isRolling);
    }

    [Fact]
    public void Taps_count_from_the_minimum_press_length_and_two_close_together_make_a_double_tap()
    {
        using var f = new RunFixture();
        var at = new Vector2(100, 100);
        Gesture(f, at, at, 0.0205f);
        Assert.Equal(0, Swipes.TapCount);
        Gesture(f, at, at, 0.021f);
        Assert.Equal(1, Swipes.TapCount);
        f.Frames(20); // a third of a second: too late to pair with the first
        Gesture(f, at, at, 0.03f);
        Assert.Equal(1, Swipes.TapCount);
        f.Frames(9); // 0.15 s after the last
        Gesture(f, at, at, 0.03f);
        Assert.Equal(0, Swipes.TapCount); // the double tap reset it

        PlayerPowerManager.instance!.isUnicornRunPower = true;
        Gesture(f, at, at, 0.03f);
        Gesture(f, at, at, 0.03f);
        Gesture(f, at, at, 0.03f);
        Assert.Equal(3, Swipes.TapCount); // grows while the unicorn run is on
    }

    [Fact]
    public void A_swipe_held_for_seconds_is_still_a_swipe()
    {
        using var f = new RunFixture();
        Gesture(f, new Vector2(300, 400), new Vector2(200, 400), 4f);
        Assert.Equal(0, f.runner.currentLane);
    }

    // window pixels from a point just inside the control's left edge; the last two are under the swipe's minimum
    [Theory]
    [InlineData("PauseCallBack", -60f, 0f)]
    [InlineData("PauseCallBack", 0f, 60f)]
    [InlineData("PauseCallBack", -15f, 0f)]
    [InlineData("DoubleTapBuyerPopUpActive", -60f, 0f)]
    [InlineData("DoubleTapBuyerPopUpActive", 0f, -60f)]
    [InlineData("DoubleTapBuyerPopUpActive", -15f, 0f)]
    public void A_press_that_began_on_a_control_and_was_lifted_off_it_is_no_swipe_or_tap(string control, float dx, float dy)
    {
        using var f = new RunFixture();
        f.gm.gameStats!.UnicornPurchase = 2;
        f.Frames(2);
        var c = f.t.world.ui.VisibleControls(f.t.world).Single(c => c.name == control);
        var down = new Vector2(c.x + 5f, c.y + c.h / 2f);
        var from = Screen.WindowToPointer(down);
        var to = Screen.WindowToPointer(down + new Vector2(dx, dy));
        Gesture(f, from, to, 0.05f);
        Gesture(f, from, to, 0.05f); // a second at once: two taps would be a double tap

        Assert.Equal((1, false, false), (f.runner.currentLane, f.runner.hasJumpedFromGround, f.runner.isRolling));
        Assert.Equal(0, Swipes.TapCount);
        Assert.Equal((2, false), (f.gm.gameStats.UnicornPurchase, PlayerPowerManager.instance!.isUnicornRunPower));
        Assert.Equal((GameManager.GameState.HUDController, Game.GameState.Playing), (f.gm.currentState, Game.gameState));
    }

    public static TheoryData<Key, int, bool> Keys => new()
    {
        { Key.Left, 0, false }, { Key.A, 0, false },
        { Key.Right, 2, false }, { Key.D, 2, false },
        { Key.Up, 1, true }, { Key.W, 1, true },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Keys_give_the_same_commands_as_swipes(Key key, int lane, bool jumps)
    {
        using var f = new RunFixture();
        Input.BeginFrame();
        Input.KeyPressed(key);
        f.Frames(1);
        Input.Reset();
        Assert.Equal((lane, jumps), (f.runner.currentLane, f.runner.hasJumpedFromGround));
    }

    [Fact]
    public void Touches_and_keys_do_nothing_off_the_run_screen_or_outside_a_run()
    {
        using var f = new RunFixture();
        f.gm.currentState = GameManager.GameState.PAUSEMENU;
        Gesture(f, new Vector2(300, 400), new Vector2(200, 400), 0.1f);
        Input.KeyPressed(Key.Left);
        f.Frames(1);
        Input.Reset();
        Assert.Equal(1, f.runner.currentLane);

        f.gm.currentState = GameManager.GameState.HUDController;
        Game.gameState = Game.GameState.Start;
        Gesture(f, new Vector2(300, 400), new Vector2(200, 400), 0.1f);
        Assert.Equal(1, f.runner.currentLane);

        Game.gameState = Game.GameState.Playing;
        Swipes.enabled = false; // the pause screen switches the recogniser off
        Gesture(f, new Vector2(300, 400), new Vector2(200, 400), 0.1f);
        Assert.Equal(1, f.runner.currentLane);
    }
}

/// <summary>Whole launches: what the player did before a pause, and presses on controls, never act on the run.</summary>
public class SwipeInPlayTests
{
    const string Play = "0.5 press PlayButtonClicked\n";
    const string PauseAndResume = "5.0 key P\n7.0 press ResumeCallBack\n";
    const string Tap = "270 600 270 600 0.05\n";

    [Theory]
    // the resume's press goes down on the pause screen and comes up on the run, away from where the last swipe began
    [InlineData(Play + "3.0 swipe 30 500 30 420 0.1\n" + PauseAndResume, 1, 3)]
    // one tap before the pause, and the resume's press would be the second
    [InlineData(Play + "3.0 swipe " + Tap + PauseAndResume, 1, 3)]
    // two single taps far apart
    [InlineData(Play + "3.0 swipe " + Tap + "9.0 swipe " + Tap, 1, 3)]
    [InlineData(Play + "3.0 swipe " + Tap + "3.15 swipe " + Tap, 1, 2)]
    public void Only_presses_taken_in_play_make_swipes_and_taps(string script, int lane, int stock)
    {
        var r = PlayTest.Run(script, 660, "unicornpurchase=3");
        Assert.Equal((lane, stock), (r.Lane(), r.Stored(StoredKeys.UnicornPurchase)));
    }
}
