/*
 * Runs short scripts of push, pop, popTo and purge against a ScreenStack and compares the
 * navigation stack, the recorded current and previous states, and the screens that are live.
 * Operations are separated by "|" and run from left to right, and stacks are written from the top
 * down.
 */
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Tests.Screens;

public class NavigationTests
{
    /// <summary>
    /// An empty string gives an empty array, which the purge row needs for its empty stack; without
    /// RemoveEmptyEntries the parse would throw on the empty name.
    /// </summary>
    static GameState[] States(string names) =>
        names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<GameState>).ToArray();

    /// <summary>
    /// The HUD stays live beneath PAUSEMENU but not beneath GameOver. Purge empties the stack and
    /// leaves both recorded states alone, and popTo the screen already on top still records it as
    /// the previous one.
    /// </summary>
    [Theory]
    [InlineData("push HUDController", "HUDController MainMenu", GameState.HUDController, GameState.MainMenu, "HUDController")]
    [InlineData("push HUDController|push PAUSEMENU", "PAUSEMENU HUDController MainMenu", GameState.PAUSEMENU, GameState.HUDController, "HUDController PAUSEMENU")]
    [InlineData("push HUDController|push PAUSEMENU|pop", "HUDController MainMenu", GameState.HUDController, GameState.PAUSEMENU, "HUDController")]
    [InlineData("push HUDController|push GameOver", "GameOver HUDController MainMenu", GameState.GameOver, GameState.HUDController, "GameOver")]
    [InlineData("push HUDController|push GameOver|pop|purge", "", GameState.HUDController, GameState.GameOver, "HUDController")]
    [InlineData("push HUDController|push PAUSEMENU|push GameOver|popTo MainMenu", "MainMenu", GameState.MainMenu, GameState.GameOver, "MainMenu")]
    [InlineData("push HUDController|push PAUSEMENU|popTo PAUSEMENU", "PAUSEMENU HUDController MainMenu", GameState.PAUSEMENU, GameState.PAUSEMENU, "HUDController PAUSEMENU")]
    public void Operations_leave_the_stack_the_recorded_states_and_the_live_screens_in_step(
        string operations, string stackFromTop, GameState current, GameState previous, string liveScreens)
    {
        using var s = new ScreenStack();
        s.Run(operations);
        Assert.Equal(States(stackFromTop), s.Stack);
        Assert.Equal((current, previous), s.States);
        Assert.Equal(States(liveScreens), s.LiveScreens());
    }

    [Fact]
    public void Every_push_and_pop_is_announced_with_its_new_top_before_it_is_recorded()
    {
        using var s = new ScreenStack();
        var seenByListener = new List<(GameState announced, GameState current)>();
        s.gm.GameStateChanged += g => seenByListener.Add((g, s.gm.currentState));
        s.Run("push HUDController|push PAUSEMENU|pop|purge|push GameOver");
        // Five operations give four announcements, since purge makes none. The second value is the
        // state before the change, so a listener reading currentState still sees the old screen.
        Assert.Equal(
            [
                (GameState.HUDController, GameState.MainMenu), (GameState.PAUSEMENU, GameState.HUDController),
                (GameState.HUDController, GameState.PAUSEMENU), (GameState.GameOver, GameState.HUDController),
            ],
            seenByListener);
    }

    [Fact]
    public void Revive_leaves_the_hud_as_the_only_entry_without_making_a_second_copy()
    {
        using var s = new ScreenStack();
        s.Run("push HUDController|push GameOver");
        // Drops the entries of the set-up so that the journal below holds only the revive's steps.
        s.journal.Clear();

        s.Run("pop|purge|push HUDController");

        Assert.Equal([GameState.HUDController], s.Stack);
        Assert.Equal((GameState.HUDController, GameState.HUDController), s.States);
        Assert.Equal([GameState.HUDController], s.LiveScreens());
        Assert.Equal(["hidden GameOver", "created HUDController", "shown HUDController", "first HUDController"], s.journal);
    }
}
