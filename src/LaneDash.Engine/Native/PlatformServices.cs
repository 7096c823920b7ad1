namespace LaneDash.Engine;

/// <summary>
/// The outside services of one launch on the platform overlay: ads, banners, messages and analytics. Installs
/// them where the game reaches them; the launch's reset puts the idle ones back.
/// </summary>
public sealed class PlatformServices
{
    public readonly PlatformOverlay overlay;
    public readonly FrameEvents events = new();
    public readonly AdMediationStandIn ads;
    public readonly BannerClientStandIn banners;
    public readonly ToastView toast;

    /// <summary>Builds the overlay in the running world.</summary>
    /// <param name="copy">what the ads show</param>
    /// <param name="exitConfirmation">the game's own, for the exit dialog</param>
    public PlatformServices(bool adsEnabled, string dataDirectory, HouseAds copy, Action? exitConfirmation)
    {
        overlay = new PlatformOverlay();
        banners = new BannerClientStandIn(adsEnabled ? overlay : null, events, copy.bigBanner);
        ads = new AdMediationStandIn(adsEnabled ? overlay : null, events, copy);
        toast = new ToastView(overlay);
        AdServices.mediation = ads;
        AdServices.bannerClient = banners;
        NativeClasses.utility = new DesktopNativeUtility(toast, exitConfirmation);
        AnalyticsServices.current = new AnalyticsFile(dataDirectory);
    }

    /// <summary>While a full-window ad shows, no frame of the game may run.</summary>
    public bool suspendsGame => ads.showsFullWindow;

    /// <summary>Advances the services' timers by host seconds; they run whether or not the game does.</summary>
    public void Tick(float seconds)
    {
        overlay.KeepOnTop();
        ads.Tick(seconds);
        banners.Tick();
        toast.Tick(seconds);
    }

    /// <summary>A frame under a full-window ad: only the overlay's controls take the pointer.</summary>
    public void SuspendedFrame(World world) => world.ui.Process(world);
}
