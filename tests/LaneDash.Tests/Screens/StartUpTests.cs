/*
 * Checks what a MenuManager does in its first frame: it runs each registered screen once as a
 * template, then shows either the initial state or the top of a stack saved for the scene.
 * ScreenStack builds the scene, and its beforeStart hook is the place to change the set-up, since
 * it runs before that frame. The probe screens share one journal, so its order shows which
 * handlers ran and when.
 */
using LaneDash.Screens;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Tests.Screens;

public class StartUpTests
{
    [Theory]
    [InlineData(GameState.MainMenu)]
    [InlineData(GameState.HUDController)]
    public void With_an_empty_stack_the_initial_state_is_pushed_and_announced(GameState initial)
    {
        // The log is shared, so lines left by earlier tests would spoil the count below.
        Log.Clear();
        using var s = new ScreenStack(beforeStart: s => s.gm.initialState = initial);

        Assert.Equal([initial], s.Stack);
        Assert.Equal([initial], s.announced);
        Assert.Equal(initial, s.gm.currentState);
        Assert.Equal([initial], s.LiveScreens());
        // All four templates are made in the order they were registered, whichever state comes
        // first on screen.
        Assert.Equal(
            ["Creating Menu MainMenu", "Creating Menu HUDController", "Creating Menu PAUSEMENU", "Creating Menu GameOver"],
            Log.Lines.Where(l => l.StartsWith("Creating Menu ")));
    }

    [Fact]
    public void Each_template_runs_its_handlers_once_at_start_up_and_is_left_switched_off()
    {
        using var s = new ScreenStack();
        // The first twelve entries are the templates, switched off before they reach a first
        // frame. The last three belong to the live copy of the initial screen, the only one to run
        // one.
        Assert.Equal(
            [
                "created MainMenu", "shown MainMenu", "hidden MainMenu",
                "created HUDController", "shown HUDController", "hidden HUDController",
                "created PAUSEMENU", "shown PAUSEMENU", "hidden PAUSEMENU",
                "created GameOver", "shown GameOver", "hidden GameOver",
                "created MainMenu", "shown MainMenu", "first MainMenu",
            ],
            s.journal);
        Assert.All(s.manager.menus, m => Assert.False(m.gameObject.activeSelf));
    }

    [Fact]
    public void An_adopted_stack_only_has_its_top_shown()
    {
        // The constructor pushes in the order given, so GameOver ends on top with MainMenu beneath
        // it.
        var saved = new Stack<GameState>([GameState.MainMenu, GameState.GameOver]);
        using var s = new ScreenStack(beforeStart: s =>
            s.gm.navigationManager.navigationStacks[World.current.sceneName] = saved);

        Assert.Same(saved, s.manager.navigationStack);
        // The saved stack is taken out of the store when adopted, so it is not left there for
        // another manager to pick up.
        Assert.Empty(s.gm.navigationManager.navigationStacks);
        Assert.Empty(s.announced);
        // Adopting shows the top screen without a state change: nothing is announced and the
        // current state stays MainMenu although GameOver is showing.
        Assert.Equal((GameState.MainMenu, GameState.MainMenu), s.States);
        Assert.Equal([GameState.GameOver], s.LiveScreens());
    }

    [Fact]
    public void A_second_manager_removes_itself_and_leaves_the_first_in_charge()
    {
        using var s = new ScreenStack();
        var second = new GameObject("Second MenuManager") { tag = MenuManager.Tag }.AddComponent<MenuManager>();
        // Given the same screens, so a second manager that did set itself up would show in the
        // live screens below.
        second.menus.AddRange(s.manager.menus);
        s.t.Frames(1);

        Assert.True(second.gameObject.isDestroyed);
        Assert.Null(second.navigationStack);
        Assert.Same(s.manager, MenuManager.Instance);
        Assert.Equal([GameState.MainMenu], s.Stack);
        Assert.Equal([GameState.MainMenu], s.LiveScreens());
    }

    [Fact]
    public void The_manager_sets_up_before_a_behaviour_that_pushes_on_its_own_first_frame()
    {
        using var s = new ScreenStack(beforeStart: s =>
            new GameObject("Run controller").AddComponent<PushOnFirstFrame>().state = GameState.HUDController);

        // Read from the top down: the initial MainMenu was pushed first and the HUD over it, which
        // holds only if the manager ran before the pushing behaviour.
        Assert.Equal([GameState.HUDController, GameState.MainMenu], s.Stack);
        Assert.Equal([GameState.HUDController], s.LiveScreens());
        Assert.Contains("first HUDController", s.journal);
        Assert.DoesNotContain("first MainMenu", s.journal); // covered in the same frame, never seen
    }

    sealed class PushOnFirstFrame : Behaviour
    {
        public GameState state;
        /// <summary>
        /// Fails on a null Instance if the manager has not set itself up by then.
        /// </summary>
        protected override void FirstFrame() => MenuManager.Instance!.PushMenu(state);
    }
}
