using System.Numerics;
using static Raylib_cs.Raylib;
using MouseButton = Raylib_cs.MouseButton;

namespace LaneDash.Desktop.Hosting;

/// <summary>
/// Gathers mouse, keyboard and gamepad events every display frame and hands them to the next game step,
/// so a press is neither lost when a display frame runs no step nor repeated when it runs several.
/// </summary>
sealed class RealInput
{
    readonly bool[] keyPressed = new bool[KeyMap.Pairs.Length];
    readonly bool[] keyReleased = new bool[KeyMap.Pairs.Length];
    readonly PadInput pad = new();
    bool pointerPressed, pointerReleased;
    bool attended = true, focusLost;
    float wheel;
    Vector2 lastPosition = new(float.NaN);

    public void Collect()
    {
        // losing the focus or being minimised counts once, when it happens
        bool nowAttended = IsWindowFocused() && !IsWindowMinimized();
        focusLost |= attended && !nowAttended;
        attended = nowAttended;
        pointerPressed |= IsMouseButtonPressed(MouseButton.Left);
        pointerReleased |= IsMouseButtonReleased(MouseButton.Left);
        wheel += GetMouseWheelMove();
        var pairs = KeyMap.Pairs;
        for (int i = 0; i < pairs.Length; i++)
        {
            keyPressed[i] |= IsKeyPressed(pairs[i].window);
            keyReleased[i] |= IsKeyReleased(pairs[i].window);
        }
        pad.Collect();
    }

    /// <summary>Feeds what was gathered into the game's input; call after Input.BeginFrame.</summary>
    public void Deliver()
    {
        var position = Screen.WindowToPointer(GetMousePosition());
        if (pointerPressed) Input.PointerPressed(position);
        else if (position != lastPosition) Input.PointerMoved(position);
        if (pointerReleased) Input.PointerReleased(position);
        lastPosition = position;
        pointerPressed = pointerReleased = false;
        if (focusLost) Input.FocusLost();
        focusLost = false;
        if (wheel != 0f) Input.WheelTurned(wheel);
        wheel = 0f;

        var pairs = KeyMap.Pairs;
        for (int i = 0; i < pairs.Length; i++)
        {
            if (keyPressed[i]) Input.KeyPressed(pairs[i].game);
            if (keyReleased[i]) Input.KeyReleased(pairs[i].game);
            keyPressed[i] = keyReleased[i] = false;
        }
        pad.Deliver();
    }
}
