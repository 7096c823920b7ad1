using System.Numerics;

namespace LaneDash.Tests.Replays;

public class ReplayControlsTests
{
    /// <summary>Each key pressed and let go at once, all of them between two display frames, as a fast hand or a tool taps.</summary>
    static ReplayControls Tapped(params Key[] keys)
    {
        var queue = new InputEventQueue();
        foreach (var k in keys)
        {
            queue.Push(new InputEvent(InputEventKind.KeyDown, k, Vector2.Zero, 0));
            queue.Push(new InputEvent(InputEventKind.KeyUp, k, Vector2.Zero, 0));
        }
        queue.Push(new InputEvent(InputEventKind.PointerDown, Key.None, Vector2.Zero, 0));
        var controls = new ReplayControls();
        controls.Take(queue);
        Assert.Equal(0, queue.pending); // nothing is left over for the game
        return controls;
    }

    public static TheoryData<Key[], bool, int, bool> Taps => new()
    {
        { [Key.Space], true, 1, false },
        { [Key.Space, Key.Space], false, 1, false },
        { [Key.Space, Key.Space, Key.Space], true, 1, false },
        { [Key.Right, Key.Right, Key.Right], false, 8, false },
        { [Key.Right, Key.Right, Key.Right, Key.Right], false, 1, false },
        { [Key.Escape], false, 1, true },
        { [Key.Space, Key.Right, Key.Left, Key.Escape], true, 2, true },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void Every_instant_tap_acts(Key[] keys, bool paused, int speed, bool leaving)
    {
        var c = Tapped(keys);
        Assert.Equal((paused, speed, leaving), (c.paused, c.speed, c.leaving));
    }
}
