/*
 * Lays out the whole card once in the constructor, then reuses it: Open resets the countdown and
 * shows the layer, Tick counts up to CloseAfterSeconds and swaps the countdown for the close
 * button, and Close hides the layer. The button calls the owner's close action, not Close, so the
 * owner has to call Close itself. Open and closable are both read from the nodes' active flags.
 */
using System.Numerics;
using static LaneDash.Engine.OverlayWidgets;

namespace LaneDash.Engine;

/// <summary>A full-window card of the game's own promotion; it can be closed once it has been seen for a while.</summary>
public sealed class InterstitialCard
{
    public const float CloseAfterSeconds = 2f;

    readonly GameObject layer;
    readonly GameObject closeButton;
    readonly UiText closeCountdown;
    /// <summary>
    /// Seconds since Open; it stops counting once the close button appears.
    /// </summary>
    float shownFor;

    public bool isOpen => layer.activeSelf;
    public bool canClose => closeButton.activeSelf;

    /// <param name="copy">the heading, the titles' tiles and the store's</param>
    public InterstitialCard(PlatformOverlay overlay, Action close, HouseAds copy)
    {
        layer = overlay.Layer("Interstitial");
        Backdrop(layer, Night);
        var badge = Panel(layer, "AdBadge", new Vector2(-440f, 850f), new Vector2(110f, 64f), Gold, 16f).gameObject;
        Label(badge, "Caption", "Ad", Vector2.Zero, 110f, 40f, Ink);
        Label(layer, "Heading", copy.heading, new Vector2(0f, 650f), 1000f, 60f, Color.White);
        Label(layer, "Subheading", copy.subheading, new Vector2(0f, 560f), 1000f, 38f, Note);
        // Tiles stand 260 apart and are 220 high, at 330, 70 and -190. A fourth at -450 would
        // reach down to -560 and overlap the store tile, whose top is at -410.
        for (int i = 0; i < copy.titles.Count; i++) Tile(copy.titles[i], 330f - i * 260f);
        var store = Panel(layer, "StoreTile", new Vector2(0f, -560f), new Vector2(920f, 300f), Gold).gameObject;
        Icon(store, copy.store.icon, new Vector2(-340f, 0f), 150f, Ink);
        Label(store, "Title", copy.store.title, new Vector2(90f, 60f), 660f, 60f, Ink);
        Label(store, "Line", copy.store.line, new Vector2(90f, -20f), 660f, 34f, Ink);
        Label(store, "Line2", copy.store.line2, new Vector2(90f, -80f), 660f, 34f, Ink);
        closeButton = CloseButton(layer, close);
        closeCountdown = Label(layer, "CloseCountdown", "", new Vector2(Canvas.ReferenceWidth * 0.5f - 110f, Canvas.ReferenceHeight * 0.5f - 110f),
            128f, 64f, Note);
    }

    void Tile(Promo t, float y)
    {
        var tile = Panel(layer, "Title", new Vector2(0f, y), new Vector2(920f, 220f), PanelColor).gameObject;
        Icon(tile, t.icon, new Vector2(-350f, 0f), 130f, Gold);
        Label(tile, "Name", t.title, new Vector2(70f, 35f), 700f, 52f, Color.White, TextAlign.Left);
        Label(tile, "Line", t.line, new Vector2(70f, -40f), 700f, 30f, Note, TextAlign.Left);
    }

    public void Open()
    {
        shownFor = 0f;
        // The card still has the state of its last showing, so button and countdown are reset
        // before the layer appears.
        closeButton.SetActive(false);
        closeCountdown.SetNumber((int)CloseAfterSeconds);
        closeCountdown.enabled = true;
        layer.SetActive(true);
    }

    public void Close() => layer.SetActive(false);

    public void Tick(float seconds)
    {
        // Once the button is up there is nothing left to count.
        if (!isOpen || canClose) return;
        shownFor += seconds;
        if (shownFor >= CloseAfterSeconds)
        {
            closeCountdown.enabled = false;
            // Turning the button on is also what makes canClose true.
            closeButton.SetActive(true);
        }
        else closeCountdown.SetNumber((int)MathF.Ceiling(CloseAfterSeconds - shownFor));
    }
}
