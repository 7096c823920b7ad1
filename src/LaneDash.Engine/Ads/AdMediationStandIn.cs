namespace LaneDash.Engine;

/// <summary>
/// The desktop's ad-mediation service: its ads are cards of the game's own promotion on the platform overlay.
/// It keeps <see cref="InterstitialGapSeconds"/> between interstitials; with ads off nothing is ever ready.
/// Its timers run on the host's clock, so they go on while the game is suspended under a card.
/// </summary>
public sealed class AdMediationStandIn : IAdMediation
{
    public const float InterstitialGapSeconds = 30f;
    public const float VideoLoadSeconds = 1f;

    readonly bool enabled;
    readonly FrameEvents events;
    readonly InterstitialCard? interstitial;
    readonly RewardedVideoCard? video;
    readonly BannerStrip? banner;
    // host seconds since the last interstitial closed; none yet counts as long ago
    float sinceInterstitial = InterstitialGapSeconds;
    bool videoReady;
    float videoLoading = -1f;

    public event Action? initializationSucceeded;
    public event Action? rewardedVideoCompleted;

    public string bannerUnitId => "lanedash-house-banner";

    /// <summary>A service with nothing ready, whose events run at once.</summary>
    public static AdMediationStandIn Off() => new(null, FrameEvents.Immediate, null);

    /// <param name="overlay">where the ads are shown; none means ads are off</param>
    /// <param name="copy">what they show</param>
    public AdMediationStandIn(PlatformOverlay? overlay, FrameEvents events, HouseAds? copy)
    {
        this.events = events;
        enabled = overlay != null && copy != null;
        if (overlay == null || copy == null) return;
        banner = new BannerStrip(overlay, copy.banner);
        interstitial = new InterstitialCard(overlay, CloseInterstitial, copy);
        video = new RewardedVideoCard(overlay, CloseVideo, FinishVideo, copy.video);
        videoReady = true;
    }

    /// <summary>True while a full-window ad is shown: the game must not run a frame.</summary>
    public bool showsFullWindow => interstitial?.isOpen == true || video?.isOpen == true;
    public bool showsBanner => banner?.isShown == true;

    /// <summary>The consent flag of the latest initialise; none before the first.</summary>
    public bool? consentGiven { get; private set; }

    /// <summary>May be called again at any time: the latest consent flag holds and success is reported again.</summary>
    public void Initialize(bool consentGiven)
    {
        this.consentGiven = consentGiven;
        Log.Line(consentGiven ? "Ad service started with personalised ads" : "Ad service started with non-personalised ads");
        events.Post(() => initializationSucceeded?.Invoke());
    }

    public void ShowInterstitial(int placement)
    {
        if (interstitial == null || showsFullWindow) return;
        if (sinceInterstitial < InterstitialGapSeconds)
        {
            Log.Line($"Ad service: interstitial for placement {placement} capped, the last one closed {sinceInterstitial:0.0} s ago");
            return;
        }
        interstitial.Open();
    }

    public void ShowBanner(int placement) => banner?.Show();
    public void HideBanner() => banner?.Hide();

    public bool IsRewardedVideoAvailable(int placement) => videoReady && !showsFullWindow;

    public void ShowRewardedVideo(int placement)
    {
        if (video == null || !IsRewardedVideoAvailable(placement)) return;
        videoReady = false;
        video.Open();
    }

    public void LoadRewardedVideo(int placement) => LoadNextVideo();

    void LoadNextVideo()
    {
        if (enabled && !videoReady && videoLoading < 0f) videoLoading = 0f;
    }

    /// <summary>Advances the service's own timers by host seconds.</summary>
    public void Tick(float seconds)
    {
        if (!enabled) return;
        if (!showsFullWindow && sinceInterstitial < InterstitialGapSeconds) sinceInterstitial += seconds;
        interstitial!.Tick(seconds);
        video!.Tick(seconds);
        if (videoLoading < 0f) return;
        videoLoading += seconds;
        if (videoLoading < VideoLoadSeconds) return;
        videoLoading = -1f;
        videoReady = true;
    }

    void CloseInterstitial()
    {
        interstitial!.Close();
        sinceInterstitial = 0f;
    }

    // the next video starts loading at every close, watched or not, so the next tap finds one
    void CloseVideo()
    {
        video!.Close();
        LoadNextVideo();
    }

    void FinishVideo()
    {
        LoadNextVideo();
        events.Post(() => rewardedVideoCompleted?.Invoke());
    }
}
