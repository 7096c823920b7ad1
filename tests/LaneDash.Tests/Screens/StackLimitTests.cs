/*
 * Checks that stack calls outside the limits are logged and leave the screens as they were, and
 * that a state registered twice is served by its first screen. The theory takes a Snapshot before
 * and after a single call and compares the two.
 */
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Tests.Screens;

public class StackLimitTests
{
    [Theory]
    [InlineData(true, "", "push STORE", "no screen is registered for STORE")]
    [InlineData(true, "", "pop", "cannot pop the last screen")]
    [InlineData(true, "push HUDController", "popTo GameOver", "GameOver is not on the stack")]
    [InlineData(true, "purge", "peek", "the navigation stack is empty")]
    [InlineData(false, "", "push HUDController", "cannot push before the screens are set up")]
    [InlineData(false, "", "pop", "cannot pop before the screens are set up")]
    public void A_call_outside_the_limits_is_logged_and_changes_nothing(bool started, string setup, string call, string logged)
    {
        using var s = new ScreenStack(start: started);
        // Run drops empty entries, so an empty setup runs no frame and the cases with started
        // false stay not set up.
        s.Run(setup);
        var before = Snapshot(s);
        Log.Clear();

        // Apply is used instead of Run because a frame afterwards would let the manager set itself
        // up.
        s.Apply(call);

        Assert.Contains(Log.Lines, l => l.Contains(logged));
        Assert.Equal(before, Snapshot(s));
    }

    /// <summary>
    /// A stack that does not exist yet reads as empty, so the snapshot also works before start-up.
    /// </summary>
    static string Snapshot(ScreenStack s) =>
        string.Join(",", s.manager.navigationStack?.ToArray() ?? []) + "/" + string.Join(",", s.announced) + "/" + s.States +
        "/" + string.Join(",", s.LiveScreens());

    [Fact]
    public void A_second_screen_for_a_state_is_logged_and_the_first_one_serves_it()
    {
        Log.Clear();
        using var s = new ScreenStack(screens: [(GameState.MainMenu, false), (GameState.STORE, false), (GameState.STORE, true)]);

        // Index 1 is the STORE registered first, as a full screen; index 2 is the popup.
        Assert.Same(s.manager.menus[1], s.manager.GetMenuForState(GameState.STORE));
        Assert.Contains(Log.Lines, l => l.Contains("a second screen for STORE"));
        Assert.All(s.manager.menus, m => Assert.False(m.gameObject.activeSelf));

        s.Run("push STORE");
        Assert.Equal([GameState.STORE], s.LiveScreens()); // served as the full screen it was registered as
    }
}
