/*
 * Pushes bursts of input events into an InputEventQueue and delivers them one game step at a time,
 * noting what the static Input class shows after each step. A small word language describes both
 * the events going in and what each step saw, so a case reads as text. Input.BeginFrame has to
 * come before each DeliverStep, since pressed and released flags belong to a single step. Input
 * and Screen are shared state, so tests that read them reset them first.
 */
using System.Numerics;

namespace LaneDash.Tests.Engine;

public class InputEventQueueTests
{
    /// <summary>
    /// Events as words: "L" a press of Left, "^L" its release (likewise R, F11 as F and Space as " "), "d5" the pointer down
    /// at x = 5, "m5" moved there, "u5" up there.
    /// </summary>
    static InputEvent Event(string word)
    {
        // A letter not listed falls through to Space, so a mistyped word becomes a Space event
        // instead of an error.
        Key KeyOf(char c) => c switch { 'L' => Key.Left, 'R' => Key.Right, 'F' => Key.F11, _ => Key.Space };
        // Digits after the first letter give x, with y fixed at 100: "d40" is a press at (40,
        // 100). Key words have no digits and get zero.
        var at = word.Length > 1 && char.IsDigit(word[1]) ? new Vector2(int.Parse(word[1..]), 100f) : Vector2.Zero;
        return word[0] switch
        {
            '^' => new InputEvent(InputEventKind.KeyUp, KeyOf(word[1]), at, 0),
            'd' => new InputEvent(InputEventKind.PointerDown, Key.None, at, 0),
            'm' => new InputEvent(InputEventKind.PointerMove, Key.None, at, 0),
            'u' => new InputEvent(InputEventKind.PointerUp, Key.None, at, 0),
            _ => new InputEvent(InputEventKind.KeyDown, KeyOf(word[0]), at, 0),
        };
    }

    /// <summary>What one game step saw, in the same words: keys pressed, then the pointer going down or up and where.</summary>
    static string Seen()
    {
        var seen = new List<string>();
        // A key pressed and let go within the same step is no longer held when this looks, which
        // adds the "^": "L^" is a whole tap, "L" a key still down. A release of a key pressed in
        // an earlier step leaves no word.
        foreach (var (k, name) in new[] { (Key.Left, "L"), (Key.Right, "R"), (Key.Space, " ") })
            if (Input.GetKeyDown(k)) seen.Add(name + (Input.GetKey(k) ? "" : "^"));
        int x = (int)Screen.PointerToWindow(Input.pointerPosition).X;
        if (Input.pointerDown) seen.Add($"d{x}");
        if (Input.pointerUp) seen.Add($"u{x}");
        return string.Join(",", seen);
    }

    /// <summary>
    /// Each row holds the reason, the burst and the steps expected, with a bar between steps. In "R
    /// L ^R ^L" the second press ends the first step, so R is still held there; the next step takes
    /// L and both releases, giving "R|L^".
    /// </summary>
    public static TheoryData<string, string, string> Bursts => new()
    {
        { "taps of one key between two steps are as many presses", "L ^L L ^L L ^L", "L^|L^|L^" },
        { "different keys take turns in order", "R L ^R ^L", "R|L^" },
        { "a held key stays held into its step", "L", "L" },
        { "a click is a press in one step and a release in the next", "d40 u40", "d40|u40" },
        { "moves after a press wait, so the press is judged where it was", "d10 m20 m30 u50 m60", "d10|u50|" },
        { "keys and pointer keep their order", "d10 L u30 R", "d10|L|u30|R" },
    };

    [Theory]
    [MemberData(nameof(Bursts))]
    public void Each_step_takes_one_press_in_the_order_they_came(string why, string burst, string steps)
    {
        Input.Reset();
        Screen.Resize(540, 960);
        var queue = new InputEventQueue();
        foreach (var word in burst.Split(' ')) queue.Push(Event(word));
        var seen = new List<string>();
        // Steps go on until the queue is empty, and a step that shows nothing still counts. For
        // "d10 m20 m30 u50 m60" the last step delivers only the move to 60, which leaves the empty
        // entry after the final bar of "d10|u50|".
        while (queue.pending > 0)
        {
            Input.BeginFrame();
            queue.DeliverStep();
            seen.Add(Seen());
        }
        Assert.True(steps == string.Join("|", seen), $"{why}: saw {string.Join("|", seen)}");
    }

    [Fact]
    public void A_burst_longer_than_the_storage_keeps_every_event_in_order()
    {
        var queue = new InputEventQueue();
        // The tick of each event is its index, so the ticks collected later show any loss, repeat
        // or change of order.
        for (int i = 0; i < 1000; i++) queue.Push(new InputEvent(InputEventKind.KeyDown, Key.A + i % 26, Vector2.Zero, i));
        var ticks = new List<long>();
        while (queue.pending > 0)
        {
            Input.BeginFrame();
            foreach (var e in queue.DeliverStep()) ticks.Add(e.ticks);
            // Each step delivers one of these presses, so the count passes through exactly 300.
            // The event added then, with tick 1000, arrives while older ones still wait and has to
            // come out last.
            if (ticks.Count == 300) queue.Push(new InputEvent(InputEventKind.KeyDown, Key.A, Vector2.Zero, 1000));
        }
        Assert.Equal(Enumerable.Range(0, 1001).Select(i => (long)i), ticks);
    }

    [Fact]
    public void Taps_of_a_key_the_window_answers_are_each_counted_however_quick_and_never_reach_a_step()
    {
        Input.Reset();
        Screen.Resize(540, 960);
        var queue = new InputEventQueue();
        foreach (var word in "F ^F L F ^F ^L d10 F ^F u10".Split(' ')) queue.Push(Event(word));

        // The presses are taken before the steps run, and their events leave the queue: what
        // remains is L ^L d10 u10.
        Assert.Equal(3, queue.TakePresses(Key.F11));
        var seen = new List<string>();
        while (queue.pending > 0)
        {
            Input.BeginFrame();
            queue.DeliverStep();
            seen.Add(Seen());
        }
        // Seen does not name F11, but a press left in the queue would take a step of its own and
        // show as an extra entry.
        Assert.Equal("L^|d10|u10", string.Join("|", seen));
        // Taking the presses used them up, so asking again finds none.
        Assert.Equal(0, queue.TakePresses(Key.F11));
    }
}
