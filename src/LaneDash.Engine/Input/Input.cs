using System.Numerics;

namespace LaneDash.Engine;

public enum Key
{
    None, Left, Right, Up, Down, Escape, Space, Enter, F11,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}

/// <summary>
/// This frame's input. The pointer is the left mouse button or a touch; positions are pixels from the
/// window's bottom-left corner with y up, as on a phone.
/// </summary>
public static class Input
{
    static readonly bool[] pressed = new bool[(int)Key.Z + 1];
    static readonly bool[] held = new bool[(int)Key.Z + 1];

    public static bool pointerDown { get; private set; }
    public static bool pointerUp { get; private set; }
    public static bool pointerHeld { get; private set; }
    public static Vector2 pointerPosition { get; private set; }
    /// <summary>Mouse-wheel notches turned this frame; positive away from the player, to scroll up.</summary>
    public static float wheel { get; private set; }
    public static bool backKey => pressed[(int)Key.Escape];

    /// <summary>Sees every event fed to the game, so a run can be recorded; none outside a recording session.</summary>
    public static InputRecorder? recorder;

    public static bool GetKeyDown(Key k) => pressed[(int)k];
    public static bool GetKey(Key k) => held[(int)k];

    // ---- fed by the host, once per frame before the frame runs ----

    public static void BeginFrame()
    {
        pointerDown = pointerUp = false;
        wheel = 0f;
        Array.Clear(pressed);
    }

    public static void PointerPressed(Vector2 position)
    {
        recorder?.Add(ReplayEventKind.PointerDown, Key.None, position);
        pointerPosition = position;
        pointerDown = true;
        pointerHeld = true;
    }

    public static void PointerMoved(Vector2 position)
    {
        recorder?.Add(ReplayEventKind.PointerMove, Key.None, position);
        pointerPosition = position;
    }

    public static void PointerReleased(Vector2 position)
    {
        recorder?.Add(ReplayEventKind.PointerUp, Key.None, position);
        pointerPosition = position;
        pointerUp = true;
        pointerHeld = false;
    }

    public static void WheelTurned(float notches) => wheel += notches;

    public static void KeyPressed(Key k)
    {
        recorder?.Add(ReplayEventKind.KeyDown, k, default);
        pressed[(int)k] = true;
        held[(int)k] = true;
    }

    public static void KeyReleased(Key k)
    {
        recorder?.Add(ReplayEventKind.KeyUp, k, default);
        held[(int)k] = false;
    }

    public static void Reset()
    {
        BeginFrame();
        Array.Clear(held);
        pointerHeld = false;
        pointerPosition = Vector2.Zero;
    }

    public static bool TryParseKey(string name, out Key key) =>
        Enum.TryParse(name, ignoreCase: true, out key) && key != Key.None;
}
