using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LaneDash.Desktop.Hosting;

/// <summary>
/// Gathers the first gamepad's presses every display frame for the next game step: the D-pad and the left stick
/// give the four directions (the stick once per push past half way), the face buttons and Start the rest.
/// </summary>
sealed class PadInput
{
    const int Pad = 0;
    const float StickPush = 0.5f;

    static readonly (GamepadButton pad, PadButton game)[] Buttons =
    [
        (GamepadButton.LeftFaceUp, PadButton.Up), (GamepadButton.LeftFaceDown, PadButton.Down),
        (GamepadButton.LeftFaceLeft, PadButton.Left), (GamepadButton.LeftFaceRight, PadButton.Right),
        (GamepadButton.RightFaceDown, PadButton.A), (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.MiddleRight, PadButton.Start),
    ];

    readonly bool[] pressed = new bool[Buttons.Length];
    readonly bool[] released = new bool[Buttons.Length];
    PadButton? stick, stickPressed, stickReleased;

    public void Collect()
    {
        if (!IsGamepadAvailable(Pad)) return;
        for (int i = 0; i < Buttons.Length; i++)
        {
            pressed[i] |= IsGamepadButtonPressed(Pad, Buttons[i].pad);
            released[i] |= IsGamepadButtonReleased(Pad, Buttons[i].pad);
        }
        var now = StickDirection(GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        if (now == stick) return;
        if (stick != null) stickReleased = stick;
        if (now != null) stickPressed = now;
        stick = now;
    }

    static PadButton? StickDirection(float x, float y)
    {
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < StickPush) return null;
        if (MathF.Abs(x) > MathF.Abs(y)) return x < 0 ? PadButton.Left : PadButton.Right;
        return y < 0 ? PadButton.Up : PadButton.Down;
    }

    /// <summary>Feeds what was gathered into the game's input; call after Input.BeginFrame.</summary>
    public void Deliver()
    {
        for (int i = 0; i < Buttons.Length; i++)
        {
            if (pressed[i]) Input.PadPressed(Buttons[i].game);
            if (released[i]) Input.PadReleased(Buttons[i].game);
            pressed[i] = released[i] = false;
        }
        if (stickReleased is { } r) Input.PadReleased(r);
        if (stickPressed is { } p) Input.PadPressed(p);
        stickPressed = stickReleased = null;
    }
}
