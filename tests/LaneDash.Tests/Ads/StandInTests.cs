/*
 * Exercises the ad cards, banners and toast of PlatformServices without a game session, so that
 * time moves only when a test says so. Apart from the plain density calculation, each test opens a
 * Stage, which joins a bare TestWorld to the services, advances the timers with Seconds, and then
 * reads the services' flags or the names of the visible controls. Presses on a card go through
 * SuspendedFrame, and a finished video's event waits in a queue until the test calls Deliver.
 */
using LaneDash.Content;

namespace LaneDash.Tests.Ads;

/// <summary>The desktop stand-ins on their own, their timers stepped by hand.</summary>
public class StandInTests
{
    sealed class Stage : IDisposable
    {
        public readonly TempDirectory dir = new();
        public readonly TestWorld t = new();
        public readonly PlatformServices services;
        public AdMediationStandIn ads => services.ads;

        /// <summary>
        /// The world is a field initializer and so exists before the services are built. The window
        /// size is fixed because the banner rectangles checked below are worked out for 540 x 960.
        /// </summary>
        public Stage(bool adsEnabled = true)
        {
            Screen.Resize(540, 960);
            services = new PlatformServices(adsEnabled, dir.Path, LaneDashGame.Entry.ads, null);
        }

        /// <summary>
        /// Rounds to whole ticks of a sixtieth, so 2.1 s is 126 ticks and a small float error
        /// cannot lose one.
        /// </summary>
        public void Seconds(float seconds)
        {
            for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++) services.Tick(1f / 60f);
        }

        public string[] Controls() => t.world.ui.VisibleControls(t.world).Select(c => c.name).ToArray();

        public void Dispose()
        {
            t.Dispose();
            dir.Dispose();
        }
    }

    /// <summary>
    /// The limit of 2 s is 120 ticks; the rows stop at 114 and 126, close on either side of it.
    /// </summary>
    [Theory]
    [InlineData(1.9f, false)]
    [InlineData(2.1f, true)]
    public void The_interstitial_can_be_closed_after_two_seconds(float shownFor, bool closable)
    {
        using var s = new Stage();
        s.ads.ShowInterstitial(1);
        s.Seconds(shownFor);
        Assert.True(s.ads.showsFullWindow);
        Assert.Equal(closable ? ["CloseAd"] : [], s.Controls());
    }

    /// <summary>
    /// The gap runs from the close, not from the opening: the card was open for 3 s, so 29.5 s
    /// after the close is already 32.5 s after it opened, and the next one is still refused.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(29.5f, false)]
    [InlineData(30.5f, true)]
    public void Interstitials_are_kept_thirty_seconds_apart(float afterClose, bool shown)
    {
        using var s = new Stage();
        s.ads.ShowInterstitial(1);
        s.Seconds(3f);
        s.t.world.ui.VisibleControls(s.t.world).Single(c => c.name == "CloseAd");
        CloseByPress(s);
        Assert.False(s.ads.showsFullWindow);
        s.Seconds(afterClose);
        s.ads.ShowInterstitial(2);
        Assert.Equal(shown, s.ads.showsFullWindow);
    }

    [Fact]
    public void A_watched_video_raises_its_event_on_delivery_and_the_next_one_needs_loading()
    {
        using var s = new Stage();
        int completed = 0;
        s.ads.rewardedVideoCompleted += () => completed++;
        Assert.True(s.ads.IsRewardedVideoAvailable(4));
        s.ads.ShowRewardedVideo(4);
        Assert.False(s.ads.IsRewardedVideoAvailable(4));
        // Unlike the interstitial, the video can be closed from its first moment.
        Assert.Equal(["CloseAd"], s.Controls());
        s.Seconds(4.9f);
        Assert.True(s.ads.showsFullWindow);
        // The two steps make 294 and 12 ticks, 306 in all, which carries the video past its end at
        // 5 s.
        s.Seconds(0.2f);
        Assert.False(s.ads.showsFullWindow);
        Assert.Equal(0, completed); // held for the frame thread
        s.services.events.Deliver(s.t.world);
        Assert.Equal(1, completed);

        Assert.False(s.ads.IsRewardedVideoAvailable(4));
        s.ads.LoadRewardedVideo(4);
        s.Seconds(AdMediationStandIn.VideoLoadSeconds + 0.1f);
        Assert.True(s.ads.IsRewardedVideoAvailable(4));
    }

    /// <summary>
    /// No load is asked for here, so the video that becomes available at the end was requested by
    /// the close itself, in both branches.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_next_video_loads_after_every_close_watched_or_not(bool watchedToTheEnd)
    {
        using var s = new Stage();
        s.ads.ShowRewardedVideo(4);
        // The extra 0.05 s is three ticks, enough for the card to close without a press.
        if (watchedToTheEnd) s.Seconds(RewardedVideoCard.VideoSeconds + 0.05f);
        else
        {
            s.Seconds(1f);
            CloseByPress(s);
        }
        Assert.False(s.ads.showsFullWindow);
        Assert.False(s.ads.IsRewardedVideoAvailable(4));
        s.Seconds(AdMediationStandIn.VideoLoadSeconds + 0.1f);
        Assert.True(s.ads.IsRewardedVideoAvailable(4));
    }

    /// <summary>
    /// The same calls have an effect in the tests above and below; with ads off they must do
    /// nothing, and must not throw either.
    /// </summary>
    [Fact]
    public void With_ads_off_nothing_shows()
    {
        using var s = new Stage(adsEnabled: false);
        s.ads.ShowInterstitial(1);
        s.ads.ShowBanner(0);
        s.ads.LoadRewardedVideo(4);
        s.Seconds(2f);
        Assert.False(s.ads.IsRewardedVideoAvailable(4));
        Assert.False(s.ads.showsFullWindow || s.ads.showsBanner);
        Assert.Empty(s.Controls());
    }

    [Fact]
    public void The_banner_strip_leaves_the_controls_beneath_pressable()
    {
        using var s = new Stage();
        var canvas = OverlayWidgets.Node("GameCanvas", null);
        canvas.AddComponent<UiRect>().Fill();
        canvas.AddComponent<Canvas>();
        var button = OverlayWidgets.Node("UnderTheBanner", canvas);
        button.AddComponent<UiRect>().Anchor(0.5f, 0f, 0.5f, 0f).Place(0f, 60f, 400f, 100f);
        button.AddComponent<UiImage>();
        button.AddComponent<UiButton>();
        s.ads.ShowBanner(0);
        s.services.Tick(0f); // a scene canvas made after the overlay goes beneath it again
        Assert.True(s.ads.showsBanner);
        Assert.Equal(["UnderTheBanner"], s.Controls());
        // The banner left the button in the list, but a full window card takes it out, leaving
        // only its own close control.
        s.ads.ShowInterstitial(1);
        s.Seconds(2.1f);
        Assert.Equal(["CloseAd"], s.Controls());
    }

    [Fact]
    public void Big_banner_views_sit_at_their_density_independent_rectangles_once_loaded()
    {
        using var s = new Stage();
        var view = (BannerViewStandIn)s.services.banners.CreateView("unit", 300, 727, 45, 452);
        Assert.False(view.isShown);
        view.Load(new AdRequest());
        Assert.True(view.isShown);
        // 96 dpi: 0.6 px per unit, 0.5 px per reference unit on a 540 x 960 window
        var r = ScreenDensity.ToReference(45, 452, 300, 727);
        // ToReference takes left, top, width and height. One unit is 0.6 / 0.5 = 1.2 reference
        // units, so 45 becomes 54 and 300 becomes 360.
        Assert.Equal(54f, r.x, 2);
        Assert.Equal(360f, r.w, 2);
        // The window is 960 / 0.5 = 1920 reference units high. The result is measured from the
        // bottom, so the top offset and the height both come off: 1920 - 542.4 - 872.4 = 505.2.
        Assert.Equal(1920f - 452 * 1.2f - 727 * 1.2f, r.y, 2);
        view.Destroy();
        Assert.Empty(s.services.banners.views);
    }

    /// <summary>
    /// The factor is dpi / 160, so 96 gives 0.6; zero, negative and NaN readings fall back to 1.
    /// </summary>
    [Theory]
    [InlineData(480f, 3.0)]
    [InlineData(160f, 1.0)]
    [InlineData(96f, 0.6)]
    [InlineData(0f, 1.0)]
    [InlineData(-12f, 1.0)]
    [InlineData(float.NaN, 1.0)]
    public void Screens_without_usable_dots_per_inch_count_as_the_baseline(float dpi, double factor) =>
        Assert.Equal(factor, ScreenDensity.Factor(dpi), 6);

    [Fact]
    public void A_toast_shows_for_two_seconds_and_a_new_one_replaces_it()
    {
        using var s = new Stage();
        NativeClasses.Find(NativeClasses.UtilityClassName)!.showToast("first");
        s.Seconds(1.5f);
        NativeClasses.utility.showToast("second");
        // By now 3.4 s have passed since the first toast, so the second is still up only because
        // it started a new two seconds.
        s.Seconds(1.9f);
        Assert.True(s.services.toast.isShown);
        Assert.Equal("second", s.services.toast.text);
        s.Seconds(0.2f);
        Assert.False(s.services.toast.isShown);
        Assert.Null(NativeClasses.Find("some.other.Class"));
    }

    /// <summary>
    /// Needs the close control to be visible already, or Single throws; an interstitial must have
    /// been up for two seconds. Press and release each get their own suspended frame, and the last
    /// BeginFrame leaves the release behind before the test goes on.
    /// </summary>
    static void CloseByPress(Stage s)
    {
        var c = s.t.world.ui.VisibleControls(s.t.world).Single(c => c.name == "CloseAd");
        var at = Screen.WindowToPointer(new System.Numerics.Vector2(c.x + c.w / 2f, c.y + c.h / 2f));
        Input.BeginFrame();
        Input.PointerPressed(at);
        s.services.SuspendedFrame(s.t.world);
        Input.BeginFrame();
        Input.PointerReleased(at);
        s.services.SuspendedFrame(s.t.world);
        Input.BeginFrame();
    }
}
