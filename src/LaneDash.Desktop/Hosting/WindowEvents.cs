using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using MouseButton = Raylib_cs.MouseButton;

namespace LaneDash.Desktop.Hosting;

/// <summary>
/// Puts the window's key, button and pointer events into the game's queue in the order they came. Where the
/// window layer cannot be hooked, presses come from the library's pressed-key queue and the button state once
/// a frame, and a click quicker than a frame can be missed. What has no events (the gamepad, the wheel, the
/// window's focus) is gathered every display frame and handed to the next game step.
/// </summary>
sealed class WindowEvents
{
    // the window layer's action codes
    const int Release = 0, Press = 1;

    static readonly Key[] GameKeys = BuildGameKeys();

    readonly InputEventQueue queue;
    readonly bool hooked;
    readonly PadInput pad = new();
    Vector2 lastPosition = new(float.NaN);
    bool attended = true, focusLost;
    float wheel;

    public WindowEvents(InputEventQueue queue)
    {
        this.queue = queue;
        hooked = WindowEventHook.TryInstall(this);
        if (!hooked) Log.Line("Window input is read once a frame here: a click quicker than a frame may be missed");
    }

    internal void KeyEvent(int code, int action)
    {
        var key = code >= 0 && code < GameKeys.Length ? GameKeys[code] : Key.None;
        if (key == Key.None || action is not (Press or Release)) return;
        Push(action == Press ? InputEventKind.KeyDown : InputEventKind.KeyUp, key);
    }

    internal void ButtonEvent(int button, int action)
    {
        if (button != (int)MouseButton.Left || action is not (Press or Release)) return;
        Push(action == Press ? InputEventKind.PointerDown : InputEventKind.PointerUp, Key.None);
    }

    /// <summary>Call once a display frame, after the window system's events have come in.</summary>
    public void Collect()
    {
        if (!hooked) ReadStates();
        // losing the focus or being minimised counts once, when it happens
        bool nowAttended = IsWindowFocused() && !IsWindowMinimized();
        focusLost |= attended && !nowAttended;
        attended = nowAttended;
        wheel += GetMouseWheelMove();
        pad.Collect();
        var position = GetMousePosition();
        if (position != lastPosition) Push(InputEventKind.PointerMove, Key.None);
        lastPosition = position;
    }

    /// <summary>Feeds the gathered gamepad, wheel and focus into the game's input; call after Input.BeginFrame.</summary>
    public void DeliverStates()
    {
        if (focusLost) Input.FocusLost();
        focusLost = false;
        if (wheel != 0f) Input.WheelTurned(wheel);
        wheel = 0f;
        pad.Deliver();
    }

    void ReadStates()
    {
        for (int code = GetKeyPressed(); code != 0; code = GetKeyPressed()) KeyEvent(code, Press);
        foreach (var (window, _) in KeyMap.Pairs)
            if (IsKeyReleased(window)) KeyEvent((int)window, Release);
        if (IsMouseButtonPressed(MouseButton.Left)) ButtonEvent((int)MouseButton.Left, Press);
        if (IsMouseButtonReleased(MouseButton.Left)) ButtonEvent((int)MouseButton.Left, Release);
    }

    void Push(InputEventKind kind, Key key) =>
        queue.Push(new InputEvent(kind, key, GetMousePosition(), Stopwatch.GetTimestamp()));

    static Key[] BuildGameKeys()
    {
        var keys = new Key[KeyMap.Pairs.Max(p => (int)p.window) + 1];
        foreach (var (window, game) in KeyMap.Pairs) keys[(int)window] = game;
        return keys;
    }
}
