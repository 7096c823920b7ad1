namespace LaneDash.Engine;

/// <summary>The desktop's banner-ad client: its views are promotion cards on the platform overlay.</summary>
public sealed class BannerClientStandIn : IBannerAdClient
{
    public const string NoFillMessage = "No fill: ads are off";

    readonly GameObject? layer;
    readonly Promo card;
    readonly FrameEvents events;
    readonly List<BannerViewStandIn> live = new(2);

    /// <summary>A client whose views never fill, whose events run at once.</summary>
    public static BannerClientStandIn Off() => new(null, FrameEvents.Immediate, default);

    /// <param name="overlay">where the views are shown; none means ads are off</param>
    /// <param name="card">what each view shows</param>
    public BannerClientStandIn(PlatformOverlay? overlay, FrameEvents events, Promo card)
    {
        this.events = events;
        this.card = card;
        layer = overlay?.Layer("BigBanners");
        layer?.SetActive(true);
    }

    /// <summary>Views created and not yet destroyed.</summary>
    public IReadOnlyList<BannerViewStandIn> views => live;

    public IBannerView CreateView(string unitId, int width, int height, int x, int y)
    {
        var view = new BannerViewStandIn(this, layer, card, events, width, height, x, y);
        live.Add(view);
        return view;
    }

    internal void Forget(BannerViewStandIn view) => live.Remove(view);

    /// <summary>Keeps the views on their density-independent rectangles when the window changes.</summary>
    public void Tick()
    {
        for (int i = 0; i < live.Count; i++) live[i].Place();
    }
}
