/*
 * Checks when the screen manager keeps, destroys or copies a screen object as states are pushed
 * and popped. Most tests build a ScreenStack of probe screens in template mode, where the screen
 * shown is a copy; the last one uses object mode, where the registered object itself is switched
 * on and off. They drive the stack with Run, then compare object identity, liveness and the
 * journal that the probe screens share.
 */
using System.Numerics;
using LaneDash.Screens;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Tests.Screens;

public class ScreenLifetimeTests
{
    [Fact]
    public void A_popup_over_the_hud_leaves_it_alive_and_popping_does_not_create_it_again()
    {
        using var s = new ScreenStack();
        s.Run("push HUDController");
        var hud = s.Shown(GameState.HUDController);
        // Start-up and the first push have already written entries, so the journal is emptied to
        // leave just what the popup causes.
        s.journal.Clear();

        s.Run("push PAUSEMENU|pop");

        Assert.Same(hud, s.Shown(GameState.HUDController));
        Assert.True(hud.isActiveAndEnabled);
        Assert.Equal(["created PAUSEMENU", "shown PAUSEMENU", "first PAUSEMENU", "hidden PAUSEMENU"], s.journal);
    }

    [Theory]
    [InlineData("push GameOver|pop")] // covered by a full screen, then uncovered
    [InlineData("push HUDController")] // the top state pushed again
    public void A_hidden_screen_is_destroyed_and_its_return_is_a_fresh_copy_that_sets_itself_up_again(string operations)
    {
        using var s = new ScreenStack();
        s.Run("push HUDController");
        var first = s.Shown(GameState.HUDController);

        s.Run(operations);

        // Shown looks the copy up again, while first still refers to the object from before the
        // operations.
        var second = s.Shown(GameState.HUDController);
        Assert.NotSame(first, second);
        Assert.True(first.gameObject.isDestroyed);
        // Templates never reach a first frame, so two entries mean that both copies ran theirs.
        Assert.Equal(2, s.journal.Count(e => e == "first HUDController"));
        Assert.Same(s.canvas, second.gameObject.parent);
        Assert.Equal([GameState.HUDController], s.LiveScreens());
    }

    [Theory]
    [InlineData("push HUDController", GameState.MainMenu)]
    [InlineData("push HUDController|push GameOver|pop", GameState.GameOver)]
    public void A_screen_being_shown_still_sees_the_state_before_the_change(string operations, GameState seen)
    {
        using var s = new ScreenStack();
        s.Run(operations);
        // In the second case the pop shows the HUD while currentState is still GameOver; it
        // becomes HUDController afterwards.
        Assert.Equal(seen, s.Shown(GameState.HUDController).currentStateWhenShown);
        Assert.Equal(GameState.HUDController, s.gm.currentState);
    }

    [Fact]
    public void Copies_come_alive_only_once_placed_under_the_canvas_and_the_template_stays_off()
    {
        using var s = new ScreenStack();
        var template = s.manager.GetMenuForState(GameState.HUDController)!;
        s.Run("push HUDController");

        var copy = s.Shown(GameState.HUDController);
        Assert.NotSame(template, copy);
        Assert.False(template.gameObject.activeSelf);
        // The probe records its parent inside Created, so this fails if the copy is parented after
        // its handler has run.
        Assert.Same(s.canvas, copy.parentWhenCreated);
        Assert.Equal((Vector3.Zero, Vector3.One), (copy.transform.localPosition, copy.transform.localScale));
    }

    [Fact]
    public void In_object_mode_a_covered_screen_keeps_its_object_and_only_comes_back_on()
    {
        using var s = new ScreenStack(mode: MenuManager.Mode.Objects);
        s.Run("push HUDController");
        var hud = s.Shown(GameState.HUDController);
        s.journal.Clear();

        s.Run("push GameOver|pop");

        Assert.Same(hud, s.Shown(GameState.HUDController));
        Assert.False(hud.gameObject.isDestroyed);
        Assert.Equal(
            ["hidden HUDController", "shown GameOver", "first GameOver", "hidden GameOver", "shown HUDController"],
            s.journal);
    }
}
