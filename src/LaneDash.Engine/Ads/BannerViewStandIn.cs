/*
 * Builds its card hidden when the client has a layer, and shows it on Load; without a layer there
 * is no card, and Load reports failure through the event queue instead. The client lists the view
 * from creation until Destroy and calls Place on each of its ticks.
 */
using System.Numerics;
using static LaneDash.Engine.OverlayWidgets;

namespace LaneDash.Engine;

/// <summary>One banner view: a promotion card at its rectangle in density-independent units, shown once loaded.</summary>
public sealed class BannerViewStandIn : IBannerView
{
    readonly BannerClientStandIn client;
    readonly FrameEvents events;
    /// <summary>
    /// Null together with rect when ads are off; the methods below check for that.
    /// </summary>
    readonly GameObject? card;
    readonly UiRect? rect;

    public readonly int width, height, x, y;
    public AdRequest? request { get; private set; }
    public bool isShown => card?.activeSelf == true;
    public bool isDestroyed { get; private set; }

    public event Action<string>? failedToLoad;

    internal BannerViewStandIn(BannerClientStandIn client, GameObject? layer, Promo promo, FrameEvents events, int width, int height, int x, int y)
    {
        this.client = client;
        this.events = events;
        (this.width, this.height, this.x, this.y) = (width, height, x, y);
        if (layer == null) return;
        card = Node("BigBanner", layer);
        rect = card.AddComponent<UiRect>();
        // Anchors and pivot share one corner, so Place can assign position and size directly from
        // the converted rectangle.
        rect.anchorMin = rect.anchorMax = rect.pivot = Vector2.Zero;
        var image = card.AddComponent<UiImage>();
        image.color = PanelColor;
        image.cornerRadius = 32f;
        image.raycastTarget = false;
        var content = Node("Content", card);
        content.AddComponent<UiRect>().Fill();
        Icon(content, promo.icon, new Vector2(0f, 60f), 120f, Gold);
        Label(content, "Title", promo.title, new Vector2(0f, -40f), 300f, 52f, Color.White);
        Label(content, "Line", promo.line, new Vector2(0f, -100f), 300f, 32f, Note);
        card.SetActive(false);
        Place();
    }

    public void Load(AdRequest request)
    {
        // A destroyed view ignores later loads, so its card cannot come back.
        if (isDestroyed) return;
        this.request = request;
        if (card == null)
        {
            // Posted through the queue, not raised here, so the queue decides when the listener
            // hears of it.
            events.Post(() => failedToLoad?.Invoke(BannerClientStandIn.NoFillMessage));
            return;
        }
        card.SetActive(true);
    }

    public void Hide() => card?.SetActive(false);

    public void Destroy()
    {
        if (isDestroyed) return;
        isDestroyed = true;
        // Leaving the client's list first stops its ticks from placing a card that is being
        // destroyed.
        client.Forget(this);
        if (card == null) return;
        card.SetActive(false);
        GameObject.Destroy(card);
    }

    internal void Place()
    {
        if (rect == null) return;
        var r = ScreenDensity.ToReference(x, y, width, height);
        rect.anchoredPosition = new Vector2(r.x, r.y);
        rect.sizeDelta = new Vector2(r.w, r.h);
    }
}
