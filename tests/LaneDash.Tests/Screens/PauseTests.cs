/*
 * Runs a game scene through pausing and what follows: resume, restart and home, reached by screen
 * buttons, the P key or the window losing focus. A test builds a RunScreens, feeds it presses or
 * raw Input events, steps frames, then compares the screen state, Clock.timeScale and the swipe
 * control. Input is shared static state, so raw events follow a fixed order: BeginFrame, the
 * event, then a frame that lets the game read it.
 */
using LaneDash.Flow;
using LaneDash.Runner;
using LaneDash.Screens;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Tests.Screens;

public class PauseTests
{
    /// <summary>
    /// Looked up anew at each use through the main camera, so it still finds the right control
    /// after a scene change. It needs a running world whose main camera carries the component.
    /// </summary>
    static SwipeControl Swipes => Camera.main!.GetComponent<SwipeControl>()!;

    [Fact]
    public void Resume_gives_back_time_and_swipes_at_once_on_the_same_hud()
    {
        using var s = new RunScreens();
        var hud = HudController.Instance!;
        s.Press(nameof(HudController.PauseCallBack));
        s.t.Frames(1); // the pause screen's first frame
        Assert.Equal((GameState.PAUSEMENU, 0f, false), (s.current, Clock.timeScale, Swipes.enabled));
        Assert.True(hud.isActiveAndEnabled); // the run stays visible beneath the popup

        s.Press(nameof(PauseMenuScript.ResumeCallBack));
        // No frame is stepped between the press and this check, so time and swipes must be back
        // when the press returns, not a frame later.
        Assert.Equal((GameState.HUDController, 1f, true), (s.current, Clock.timeScale, Swipes.enabled));
        Assert.Same(hud, HudController.Instance);
        Assert.Equal(Game.GameState.Playing, Game.gameState);
    }

    [Fact]
    public void Every_pause_switches_the_swipes_off_again()
    {
        using var s = new RunScreens();
        // The second round catches a pause that switches the swipes off only the first time.
        for (int i = 0; i < 2; i++)
        {
            s.Press(nameof(HudController.PauseCallBack));
            s.t.Frames(1);
            Assert.False(Swipes.enabled);
            s.Press(nameof(PauseMenuScript.ResumeCallBack));
        }
    }

    // the finger stays down through the pause key and the resume, then lifts: a swipe to the left, or a tap
    [Theory]
    [InlineData(-100f)]
    [InlineData(0f)]
    public void A_press_held_across_a_pause_does_nothing_when_it_is_lifted_after_the_resume(float dx)
    {
        using var s = new RunScreens();
        var at = Screen.WindowToPointer(new System.Numerics.Vector2(270, 600));
        Input.BeginFrame();
        // The press gets a frame of its own, so the finger is already down when the pause key
        // arrives.
        Input.PointerPressed(at);
        s.t.Frames(1);
        Input.BeginFrame();
        Input.KeyPressed(Key.P);
        s.t.Frames(1);
        Input.BeginFrame();
        s.t.Frames(1);
        Assert.Equal(GameState.PAUSEMENU, s.current);

        void Tap(Key k)
        {
            Input.BeginFrame();
            Input.KeyPressed(k);
            s.t.Frames(1);
            Input.BeginFrame();
            Input.KeyReleased(k);
            s.t.Frames(1);
        }
        // the resume from the keyboard, as the finger cannot press it
        var focus = s.t.world.ui.focus;
        // Ten tabs at most, so a focus that never lands on resume cannot hang the test. Enter
        // would then miss the button and the state check below would tell.
        for (int i = 0; i < 10 && focus.focusedName != nameof(PauseMenuScript.ResumeCallBack); i++) Tap(Key.Tab);
        Tap(Key.Enter);
        s.t.Frames(2);
        Input.BeginFrame();
        // With -100 the finger lifts 100 units left of where it went down, which would read as a
        // swipe. With 0 it lifts on the same spot, which would read as a tap.
        Input.PointerReleased(at + new System.Numerics.Vector2(dx, 0f));
        s.t.Frames(1);
        Input.BeginFrame();

        Assert.Equal(GameState.HUDController, s.current);
        // The lane guards the swipe case and the tap count the tap case: a press carried over the
        // pause would move the runner out of lane 1 or raise the count above 0.
        Assert.Equal((1, 0), (s.run.runner.currentLane, Swipes.TapCount));
    }

    [Fact]
    public void The_pause_key_pauses_and_on_the_pause_popup_presses_resume()
    {
        using var s = new RunScreens();
        var hud = HudController.Instance!;
        void TapP()
        {
            Input.BeginFrame();
            Input.KeyPressed(Key.P);
            // Pressed and released before the same frame, so the key must count even though it is
            // up again when the frame runs.
            Input.KeyReleased(Key.P);
            s.t.Frames(1);
            Input.BeginFrame();
            s.t.Frames(1);
        }
        TapP();
        Assert.Equal((GameState.PAUSEMENU, 0f, false), (s.current, Clock.timeScale, Swipes.enabled));
        TapP();
        Assert.Equal((GameState.HUDController, 1f, true), (s.current, Clock.timeScale, Swipes.enabled));
        Assert.Same(hud, HudController.Instance);
        TapP(); // and a run resumed so pauses again
        Assert.Equal(GameState.PAUSEMENU, s.current);
    }

    [Fact]
    public void Putting_the_window_aside_pauses_a_run_as_the_pause_button_does_and_only_once()
    {
        using var s = new RunScreens();
        void LoseFocus()
        {
            Input.BeginFrame();
            Input.FocusLost();
            s.t.Frames(1);
            Input.BeginFrame();
            s.t.Frames(1);
        }
        LoseFocus();
        Assert.Equal((GameState.PAUSEMENU, 0f, false), (s.current, Clock.timeScale, Swipes.enabled));
        // The stack as the first loss of focus left it. An equal stack after the second loss
        // proves that no further pause screen was pushed.
        var paused = s.stack;
        LoseFocus();
        Assert.Equal(paused, s.stack);

        s.Press(nameof(PauseMenuScript.ResumeCallBack));
        Assert.Equal((GameState.HUDController, 1f, true), (s.current, Clock.timeScale, Swipes.enabled));
    }

    [Theory]
    [InlineData(nameof(PauseMenuScript.ReStart), 1, 500, GameState.HUDController)]
    [InlineData(nameof(PauseMenuScript.HomeCallBack), 0, 100, GameState.MainMenu)]
    public void Restart_keeps_a_better_score_and_runs_again_at_once_home_keeps_nothing(string control, int restart, int best,
        GameState after)
    {
        using var s = new RunScreens();
        s.stats.HighScore = 100;
        Game.gameState = Game.GameState.Start;
        // 500 points against a stored best of 100. Restart must raise the best to 500 and store 1
        // under the Restart key; home must leave the best at 100 and the key at 0.
        s.ScoreOf(500);
        // Held from before the reload, so the last check can tell that the new scene built its own
        // GamePlayGUI.
        var keeper = s.gui;
        s.Press(nameof(HudController.PauseCallBack));

        s.Press(control);
        s.t.Frames(1); // the reloaded scene's first frame

        // The first load built the scene and the second is the reload; one more or one fewer means
        // the control did not reload exactly once.
        Assert.Equal(2, s.t.world.sceneLoads);
        Assert.Equal((restart, best, 1f), (PrefStore.GetInt(StoredKeys.Restart), s.stats.HighScore, Clock.timeScale));
        Assert.Equal(after, s.current);
        Assert.NotSame(keeper, GamePlayGUI.instance);
    }
}
