using System.Numerics;

namespace LaneDash.Engine;

public enum InputEventKind { KeyDown, KeyUp, PointerDown, PointerMove, PointerUp }

/// <summary>One event from the window system: pointer positions in window pixels, y down; ticks of the stopwatch when it came.</summary>
public readonly record struct InputEvent(InputEventKind kind, Key key, Vector2 position, long ticks)
{
    /// <summary>A press or release the game acts on, as opposed to a pointer moving.</summary>
    public bool isPress => kind != InputEventKind.PointerMove;
}

/// <summary>
/// The window's events in the order they came, handed to game steps so that none is lost or merged: a step
/// takes one press or release (and the key releases and pointer moves before the next), so two taps between
/// two steps are two commands in two steps. Pointer moves after a press wait for the next step, so a press is
/// judged where it happened.
/// </summary>
public sealed class InputEventQueue
{
    InputEvent[] events = new InputEvent[256];
    int start, end;

    public int pending => end - start;

    public void Push(in InputEvent e)
    {
        if (end == events.Length)
        {
            if (start > 0) Compact();
            else Array.Resize(ref events, events.Length * 2);
        }
        events[end++] = e;
    }

    /// <summary>Feeds one step's share into the game's input (call after Input.BeginFrame) and returns it.</summary>
    public ReadOnlySpan<InputEvent> DeliverStep()
    {
        int from = start;
        bool pressTaken = false, pointerTaken = false;
        for (; start < end; start++)
        {
            ref readonly var e = ref events[start];
            bool pointer = e.kind != InputEventKind.KeyDown && e.kind != InputEventKind.KeyUp;
            bool press = e.kind is InputEventKind.KeyDown or InputEventKind.PointerDown or InputEventKind.PointerUp;
            if ((press && pressTaken) || (pointer && pointerTaken)) break;
            Apply(e);
            pressTaken |= press;
            pointerTaken |= pointer && press;
        }
        var taken = events.AsSpan(from, start - from);
        if (start == end) start = end = 0;
        return taken;
    }

    /// <summary>
    /// Takes every press and release of a key the window itself answers out of the queue, so no game step sees it,
    /// and keeps the rest in order.
    /// </summary>
    /// <returns>how many times the key went down, each tap counted however quick</returns>
    public int TakePresses(Key key)
    {
        int presses = 0, kept = start;
        for (int i = start; i < end; i++)
        {
            ref readonly var e = ref events[i];
            bool ofKey = e.key == key && e.kind is InputEventKind.KeyDown or InputEventKind.KeyUp;
            if (ofKey && e.kind == InputEventKind.KeyDown) presses++;
            if (!ofKey) events[kept++] = e;
        }
        end = kept;
        if (start == end) start = end = 0;
        return presses;
    }

    /// <summary>Takes everything pending, for a window whose keys never reach the game.</summary>
    public ReadOnlySpan<InputEvent> TakeAll()
    {
        var taken = events.AsSpan(start, end - start);
        start = end = 0;
        return taken;
    }

    static void Apply(in InputEvent e)
    {
        var at = Screen.WindowToPointer(e.position);
        switch (e.kind)
        {
            case InputEventKind.KeyDown: Input.KeyPressed(e.key); break;
            case InputEventKind.KeyUp: Input.KeyReleased(e.key); break;
            case InputEventKind.PointerDown: Input.PointerPressed(at); break;
            case InputEventKind.PointerMove: Input.PointerMoved(at); break;
            case InputEventKind.PointerUp: Input.PointerReleased(at); break;
        }
    }

    void Compact()
    {
        Array.Copy(events, start, events, 0, end - start);
        end -= start;
        start = 0;
    }
}
