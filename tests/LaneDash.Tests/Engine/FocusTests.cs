/*
 * Exercises keyboard focus on a small canvas: which control gets it, when keys press that control,
 * and when the focus is hidden or drawn. Each test builds a Grid, which owns a TestWorld and
 * records button clicks by name, then sends key names through the static Input and runs a frame
 * per key. Results are read from the focused name, the list of clicks or the built draw list. The
 * Grid must be disposed, as that disposes its world.
 */
using System.Numerics;

namespace LaneDash.Tests.Engine;

public class FocusTests
{
    /// <summary>Four buttons in a square, TL TR over BL BR, and one that cannot be pressed beside them.</summary>
    sealed class Grid : IDisposable
    {
        public readonly TestWorld t = new();
        public readonly GameObject canvas = new("Canvas") { layer = GameObject.UiLayer };
        public readonly List<string> pressed = new();

        public Grid()
        {
            Screen.Resize(540, 960);
            canvas.AddComponent<Canvas>();
            // Positive y is up, so reading order is TL, TR, BL, BR. "Off" sits in the middle,
            // between the others on both diagonals, where focus that did not skip it could land.
            Button("TL", -300, 300);
            Button("TR", 300, 300);
            Button("BL", -300, -300);
            Button("BR", 300, -300);
            Button("Off", 0, 0).interactable = false;
        }

        public UiButton Button(string name, float x, float y, GameObject? parent = null)
        {
            var o = new GameObject(name, parent ?? canvas) { layer = GameObject.UiLayer };
            o.AddComponent<UiRect>().Place(x, y, 300, 120);
            o.AddComponent<UiImage>();
            var b = o.AddComponent<UiButton>();
            b.onClick = () => pressed.Add(name);
            return b;
        }

        public UiFocus focus => t.world.ui.focus;

        /// <summary>
        /// Sends space-separated key names one after another, each held for a single frame. The
        /// closing BeginFrame starts a new input frame, so the last key's press is not left over
        /// for whatever the test does next.
        /// </summary>
        public void Keys(string keys)
        {
            foreach (var k in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                Input.BeginFrame();
                Assert.True(Input.TryParseKey(k, out var key), k);
                Input.KeyPressed(key);
                t.Frames(1);
                Input.KeyReleased(key);
            }
            Input.BeginFrame();
        }

        public void Dispose() => t.Dispose();
    }

    [Theory]
    [InlineData("Tab", "TL")] // the first key shows the focus on the first control in reading order
    [InlineData("Down", "TL")]
    [InlineData("Tab Tab", "TR")]
    [InlineData("Tab Tab Tab Tab", "BR")]
    [InlineData("Tab Tab Tab Tab Tab", "TL")] // round again, past the control that cannot be pressed
    [InlineData("Right Right", "TR")]
    [InlineData("Right Down", "BL")]
    [InlineData("Right Down Right Up", "TR")]
    [InlineData("Right Left Up", "TL")] // nothing further that way: the focus stays
    public void Arrows_move_the_focus_to_the_neighbour_that_way_and_Tab_in_reading_order(string keys, string focused)
    {
        // The first key only reveals the focus on TL, whichever key it is, and the later ones move
        // it. So "Right Down Right Up" goes TL, BL, BR, TR, and five Tabs go TL, TR, BL, BR and
        // back to TL.
        using var g = new Grid();
        g.Keys(keys);
        Assert.Equal(focused, g.focus.focusedName);
        Assert.Empty(g.pressed);
    }

    [Theory]
    [InlineData("Enter")]
    [InlineData("Space")]
    public void Enter_and_Space_press_the_focused_control_once_it_is_shown(string press)
    {
        using var g = new Grid();
        g.Keys(press); // shows the focus, presses nothing
        Assert.Empty(g.pressed);
        // The focus already shows on TL by now, so Right really moves it, and the press lands on
        // TR.
        g.Keys($"Right {press}");
        Assert.Equal(["TR"], g.pressed);
    }

    [Fact]
    public void While_the_keys_play_a_run_they_leave_the_focus_alone_and_Space_to_the_run()
    {
        using var g = new Grid();
        g.Keys("Tab");
        g.focus.keysPlay = () => true;
        Input.BeginFrame();
        Input.KeyPressed(Key.Space);
        g.t.Frames(1);
        // Read before the next Keys call, which begins new input frames and would lose this press.
        bool spaceSeen = Input.GetKeyDown(Key.Space);
        g.Keys("Tab Enter");
        Assert.True(spaceSeen);
        Assert.Null(g.focus.focusedName);
        Assert.Empty(g.pressed);
    }

    [Fact]
    public void When_the_focused_control_goes_away_an_arrow_goes_on_from_where_it_was()
    {
        using var g = new Grid();
        // Ends on TR. After it is switched off, Down must reach BR, straight below the vanished
        // button; starting over would have shown TL instead.
        g.Keys("Right Right");
        g.canvas.children.Single(c => c.name == "TR").SetActive(false);
        g.Keys("Down");
        Assert.Equal("BR", g.focus.focusedName);
    }

    [Fact]
    public void A_pointer_press_hides_the_focus_and_the_next_key_shows_it_where_it_was()
    {
        using var g = new Grid();
        g.Keys("Tab Tab");
        Input.BeginFrame();
        Input.PointerPressed(Screen.WindowToPointer(new Vector2(5, 5)));
        g.t.Frames(1);
        Assert.Null(g.focus.focusedName);
        // This key only brings the focus back, at TR; had it also moved, the name would be BR.
        g.Keys("Down");
        Assert.Equal("TR", g.focus.focusedName);
    }

    [Fact]
    public void The_focus_frame_is_drawn_round_its_control_and_a_popup_covers_it_until_a_key_moves_the_focus_onto_the_popup()
    {
        using var g = new Grid();
        g.Keys("Tab");
        var list = new DrawList();
        DrawListBuilder.Build(g.t.world, list);
        // Only the first uiCount entries belong to the latest build, so the array is cut to that
        // length before searching.
        var items = list.ui.AsSpan(0, list.uiCount).ToArray();
        int frame = Array.FindIndex(items, d => d.kind == UiDrawKind.Focus);
        Assert.True(frame >= 0, "no focus frame drawn");
        Assert.Equal(items.First(d => d.owner.name == "TL").rect, items[frame].rect);

        var popup = new GameObject("Popup", g.canvas) { layer = GameObject.UiLayer };
        popup.AddComponent<UiRect>().Fill();
        popup.AddComponent<UiImage>();
        g.Button("Close", 0, -400, popup);
        DrawListBuilder.Build(g.t.world, list);
        items = list.ui.AsSpan(0, list.uiCount).ToArray();
        // A lower index is drawn earlier, so the popup's image goes over the frame still shown
        // round TL.
        Assert.True(Array.FindIndex(items, d => d.kind == UiDrawKind.Focus) < Array.FindIndex(items, d => d.owner == popup));

        // From TL the nearest button below is BL, but the popup fills the canvas over it, so the
        // focus has to go to Close.
        g.Keys("Down");
        Assert.Equal("Close", g.focus.focusedName);
        g.Keys("Enter");
        Assert.Equal(["Close"], g.pressed);
    }
}
