/*
 * Checks where controls land in the window, which of them can be reached, and that taps agree with
 * the list of visible controls. Positions count from the anchor with y upwards, and in both tests
 * the picture is 540 x 960, which halves the layout's units.
 */
using System.Numerics;

namespace LaneDash.Tests.Engine;

public class UiTests
{
    static (GameObject root, UiButton button) Button(GameObject parent, string name, Vector2 at, Action onClick)
    {
        var o = new GameObject(name, parent) { layer = GameObject.UiLayer };
        o.AddComponent<UiRect>().Place(at.X, at.Y, 300, 120);
        o.AddComponent<UiImage>();
        var b = o.AddComponent<UiButton>();
        b.onClick = onClick;
        return (o, b);
    }

    /// <summary>
    /// Press and release fall in separate frames, each opened by BeginFrame before its event, so
    /// the world steps once with each. The point is in window pixels and is converted for the
    /// input.
    /// </summary>
    static void Tap(TestWorld t, Vector2 window)
    {
        Input.BeginFrame();
        Input.PointerPressed(Screen.WindowToPointer(window));
        t.Frames(1);
        Input.BeginFrame();
        Input.PointerReleased(Screen.WindowToPointer(window));
        t.Frames(1);
    }

    [Fact]
    public void A_popup_takes_the_input_under_it_and_only_reachable_controls_are_listed()
    {
        using var t = new TestWorld();
        Screen.Resize(540, 960);
        var canvas = new GameObject("Canvas") { layer = GameObject.UiLayer };
        canvas.AddComponent<Canvas>();
        int plays = 0, closes = 0;
        Button(canvas, "PlayButtonClicked", Vector2.Zero, () => plays++);

        var popup = new GameObject("Popup", canvas) { layer = GameObject.UiLayer };
        // The popup fills the canvas and carries an image, so it covers the play button, which was
        // added to the canvas earlier.
        popup.AddComponent<UiRect>().Fill();
        popup.AddComponent<UiImage>().color = Color.Black.WithAlpha(160);
        // At 400 units below the middle the button spans y 650 to 710 in the window, so a tap at
        // the centre, y 480, misses it and closes stays 0.
        Button(popup, "CloseClicked", new Vector2(0, -400), () => closes++);

        var centre = new Vector2(270, 480); // middle of a 540 x 960 window
        Assert.Equal(["CloseClicked"], t.world.ui.VisibleControls(t.world).Select(c => c.name));
        Tap(t, centre);
        Assert.Equal(0, plays);

        popup.SetActive(false);
        var play = Assert.Single(t.world.ui.VisibleControls(t.world));
        // 300 x 120 halves to 150 x 60, and centred on (270, 480) its corner is 270 - 75 = 195 and
        // 480 - 30 = 450.
        Assert.Equal(("PlayButtonClicked", 195f, 450f, 150f, 60f), (play.name, play.x, play.y, play.w, play.h));
        Tap(t, centre);
        Assert.Equal(1, plays);
        Assert.Equal(0, closes);
    }

    [Fact]
    public void Layout_scales_the_reference_to_a_letterboxed_window()
    {
        using var t = new TestWorld();
        Screen.Resize(1200, 960); // wider than portrait: bars left and right
        // A picture 960 high is 540 wide, which leaves (1200 - 540) / 2 = 330 for each bar.
        Assert.Equal(new RectF(330, 0, 540, 960), Screen.viewport);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var corner = new GameObject("Corner", canvas);
        corner.AddComponent<UiRect>().Anchor(0, 1, 0, 1).Place(100, -100, 200, 200); // near the top-left corner
        corner.AddComponent<UiImage>();
        corner.AddComponent<UiButton>();
        var c = Assert.Single(t.world.ui.VisibleControls(t.world));
        // The centre lies 100 units in and down from the corner and the size is 200, so the
        // control touches both edges. Its x is 330, not 0, as window coordinates include the bar.
        Assert.Equal((330f, 0f, 100f, 100f), (c.x, c.y, c.w, c.h));
    }
}
