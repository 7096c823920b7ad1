/*
 * Asks for the exit dialog twice, with a frame between, and checks that the navigation stack has
 * grown by a single ExitPopup, so a repeated request opens no second confirmation.
 */
using LaneDash.Content;
using LaneDash.Flow;

namespace LaneDash.Tests.Ads;

public class ExitDialogTests
{
    [Fact]
    public void The_exit_dialog_opens_the_exit_confirmation_once()
    {
        using var s = new ShippedScreens();
        var native = new DesktopNativeUtility(null, LaneDashGame.Entry.exitConfirmation);
        int depth = s.manager.navigationStack!.Count;
        native.showExitDialog();
        s.t.Frames(1);
        native.showExitDialog();
        Assert.Equal(GameManager.GameState.ExitPopup, s.manager.NavigationStackPeek());
        Assert.Equal(depth + 1, s.manager.navigationStack.Count);
    }
}
