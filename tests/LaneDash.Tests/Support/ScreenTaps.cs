using System.Numerics;

namespace LaneDash.Tests.Support;

/// <summary>Presses the game's controls as a finger would: down on the centre of the control, up a frame later.</summary>
static class ScreenTaps
{
    public static string[] Controls(World world) => world.ui.VisibleControls(world).Select(c => c.name).ToArray();

    public static void Press(TestWorld t, string control)
    {
        var c = t.world.ui.VisibleControls(t.world).Single(c => c.name == control);
        var at = Screen.WindowToPointer(new Vector2(c.x + c.w / 2f, c.y + c.h / 2f));
        Input.BeginFrame();
        Input.PointerPressed(at);
        t.Frames(1);
        Input.BeginFrame();
        Input.PointerReleased(at);
        t.Frames(1);
        Input.BeginFrame();
    }
}
