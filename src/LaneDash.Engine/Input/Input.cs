using System.Numerics;

namespace LaneDash.Engine;

public enum Key
{
    None, Left, Right, Up, Down, Escape, Space, Enter, F11, Tab,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}

public enum PadButton { Up, Down, Left, Right, A, B, Start }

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
    /// <summary>This frame the window lost the keyboard focus or was minimised.</summary>
    public static bool focusLost { get; private set; }

    /// <summary>Sees every event fed to the game, so a run can be recorded; none outside a recording session.</summary>
    public static InputRecorder? recorder;

    /// <summary>
    /// The game's remapping of what the player presses: the key the game reads for a pressed key, or None to drop
    /// it. None installed leaves every key as it is. What is read is what a recording keeps, so a replay plays
    /// back without the remapping.
    /// </summary>
    public static Func<Key, Key>? keyMap;
    /// <summary>The same for the gamepad's buttons; none installed reads each as <see cref="KeyOf"/> says.</summary>
    public static Func<PadButton, Key>? padMap;

    // what each held key and button was read as when it went down, so its release lets go of the same
    static readonly Key[] keyReadAs = new Key[(int)Key.Z + 1];
    static readonly Key[] padReadAs = new Key[(int)PadButton.Start + 1];

    static Input() => ReadAsPressed();

    static void ReadAsPressed()
    {
        for (int i = 0; i < keyReadAs.Length; i++) keyReadAs[i] = (Key)i;
        for (int i = 0; i < padReadAs.Length; i++) padReadAs[i] = KeyOf((PadButton)i);
    }

    public static bool GetKeyDown(Key k) => pressed[(int)k];
    public static bool GetKey(Key k) => held[(int)k];

    // ---- fed by the host, once per frame before the frame runs ----

    public static void BeginFrame()
    {
        pointerDown = pointerUp = focusLost = false;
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

    public static void WheelTurned(float notches)
    {
        recorder?.Add(ReplayEventKind.Wheel, Key.None, new Vector2(notches, 0f));
        wheel += notches;
    }

    public static void KeyPressed(Key k) => Down(keyReadAs[(int)k] = keyMap?.Invoke(k) ?? k);

    public static void KeyReleased(Key k)
    {
        var read = keyReadAs[(int)k];
        keyReadAs[(int)k] = k;
        Up(read);
    }

    static void Down(Key k)
    {
        if (k == Key.None) return;
        recorder?.Add(ReplayEventKind.KeyDown, k, default);
        pressed[(int)k] = true;
        held[(int)k] = true;
    }

    static void Up(Key k)
    {
        if (k == Key.None) return;
        recorder?.Add(ReplayEventKind.KeyUp, k, default);
        held[(int)k] = false;
    }

    public static void FocusLost()
    {
        recorder?.Add(ReplayEventKind.FocusLost, Key.None, default);
        focusLost = true;
    }

    /// <summary>Takes a press out of this frame once something has acted on it, so nothing else acts on it too.</summary>
    public static void Consume(Key k) => pressed[(int)k] = false;

    /// <summary>A gamepad button goes down: it is the key that does the same on the keyboard.</summary>
    public static void PadPressed(PadButton b) => Down(padReadAs[(int)b] = padMap?.Invoke(b) ?? KeyOf(b));

    public static void PadReleased(PadButton b)
    {
        var read = padReadAs[(int)b];
        padReadAs[(int)b] = KeyOf(b);
        Up(read);
    }

    /// <summary>The D-pad (and stick) are the arrows, the lower face button is Space (the double-tap power in a run,
    /// a press in the menus), the right face button is the back key, Start is the pause key.</summary>
    public static Key KeyOf(PadButton b) => b switch
    {
        PadButton.Up => Key.Up,
        PadButton.Down => Key.Down,
        PadButton.Left => Key.Left,
        PadButton.Right => Key.Right,
        PadButton.A => Key.Space,
        PadButton.B => Key.Escape,
        PadButton.Start => Key.P,
        _ => Key.None,
    };

    public static void Reset()
    {
        recorder = null;
        keyMap = null;
        padMap = null;
        ReadAsPressed();
        BeginFrame();
        Array.Clear(held);
        pointerHeld = false;
        pointerPosition = Vector2.Zero;
    }

    /// <summary>A key by its name in any case; a number or a list of names is no key, as it would index past the tables.</summary>
    public static bool TryParseKey(string name, out Key key) => MemberNames.TryParse(name, out key) && key != Key.None;
}
