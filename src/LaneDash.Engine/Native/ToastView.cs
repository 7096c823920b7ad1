/*
 * Keeps one message panel on its own overlay layer, built once and then switched on and off. Show
 * sets the text and starts the countdown; Tick takes elapsed seconds off it and hides the layer
 * when none are left.
 */
using System.Numerics;
using static LaneDash.Engine.OverlayWidgets;

namespace LaneDash.Engine;

/// <summary>A short message low over the game for <see cref="Seconds"/> on the host's clock; a new one replaces it.</summary>
public sealed class ToastView
{
    public const float Seconds = 2f;

    readonly GameObject layer;
    readonly UiText label;
    float left;

    public bool isShown => layer.activeSelf;
    public string text => label.text;

    public ToastView(PlatformOverlay overlay)
    {
        layer = overlay.Layer("Toast");
        var panel = Panel(layer, "Message", new Vector2(0f, -620f), new Vector2(940f, 140f), Color.Hex(0x111111, 225), 70f).gameObject;
        label = Label(panel, "Text", "", Vector2.Zero, 880f, 42f, Color.White);
    }

    public void Show(string message)
    {
        label.text = message;
        // Set rather than added to: a message arriving with 0.5 s left gets the full 2 s.
        left = Seconds;
        layer.SetActive(true);
    }

    public void Tick(float seconds)
    {
        if (!isShown) return;
        left -= seconds;
        if (left <= 0f) layer.SetActive(false);
    }
}
