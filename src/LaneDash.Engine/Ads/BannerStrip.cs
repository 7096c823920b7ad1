/*
 * Builds the strip once on an overlay layer; Show and Hide then only switch that layer, and
 * isShown reads the same switch, so there is no second flag to keep in step.
 */
using System.Numerics;
using static LaneDash.Engine.OverlayWidgets;

namespace LaneDash.Engine;

/// <summary>The standard banner: a strip along the bottom that leaves the controls beneath it pressable.</summary>
public sealed class BannerStrip
{
    public const float Height = 150f;

    readonly GameObject layer;

    public bool isShown => layer.activeSelf;

    public BannerStrip(PlatformOverlay overlay, Promo promo)
    {
        layer = overlay.Layer("Banner");
        var strip = Node("Strip", layer);
        // Stretched across the bottom edge and raised by half its height, 75 of 150.
        strip.AddComponent<UiRect>().Anchor(0f, 0f, 1f, 0f).Place(0f, Height * 0.5f, 0f, Height);
        var image = strip.AddComponent<UiImage>();
        image.color = Teal;
        image.raycastTarget = false;
        Icon(strip, promo.icon, new Vector2(-300f, 0f), 90f, Color.White);
        Label(strip, "Line", promo.title, new Vector2(60f, 0f), 600f, 44f, Color.White);
    }

    public void Show() => layer.SetActive(true);
    public void Hide() => layer.SetActive(false);
}
