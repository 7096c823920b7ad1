/*
 * Checks what the static AdsUtility facade passes on to the ad, banner, native and link services.
 * Each test that touches those services first makes a FacadeStage, which clears the static fields
 * and puts recording services in place, then calls the facade and compares the recorded calls and
 * log lines. Videos finish when the test calls CompleteVideo, so the state before and after a
 * reward can be checked apart. The stage has to come first, because the facade reaches its
 * services through static fields.
 */
using LaneDash.Flow;
using LaneDash.Services;

namespace LaneDash.Tests.Ads;

public class FacadeTests
{
    /// <summary>
    /// CPCheck counts requests and wraps at 3. In the second row the third and sixth of seven
    /// requests become placement 0, which leaves CPCheck at 1, with two "Showing CP" lines and five
    /// normal ones.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1, 2 }, new[] { 1, 1, 0, 2 })]
    [InlineData(new[] { 3, 2, 3, 2, 3, 2, 1 }, new[] { 3, 2, 0, 2, 3, 0, 1 })]
    // the main menu's back key and the exit screen's first frame are two requests
    [InlineData(new[] { 1, 0, 0 }, new[] { 1, 0, 0 })]
    public void Every_third_interstitial_request_goes_to_placement_0(int[] requested, int[] sent)
    {
        using var s = new FacadeStage();
        foreach (var p in requested) AdsUtility.showAd(p);
        Assert.Equal(sent.Select(p => $"interstitial {p}"), s.ads.calls);
        Assert.Equal(requested.Length % 3, AdsUtility.CPCheck);
        Assert.Equal(requested.Length / 3, s.FacadeLines().Count(l => l == "Showing CP"));
        Assert.Equal(requested.Length - requested.Length / 3, s.FacadeLines().Count(l => l == "Showing Normal Ad from Mediation."));
    }

    /// <summary>
    /// At 480 dpi a unit is 3 px, so 1080 x 1920 px counts as 360 x 640. The banner is a third of
    /// the width, 120, and its left margin is 18; on the right the same margin gives 360 - 120 - 18
    /// = 222. At 96 dpi a unit is 0.6 px, so 540 x 960 px grows to 900 x 1600. A position outside
    /// the enum keeps the size but stays at 0, 0.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 480f, BigBannerPosition.Left, 120, 290, 18, 190, "Call Sent to Show BigBanner with :360 Height Is: 640  120X290:::18::190")]
    [InlineData(1080, 1920, 480f, BigBannerPosition.Right, 120, 290, 222, 190, "Call Sent to Show BigBanner with :360 Height Is: 640  120X290:::222::190")]
    [InlineData(1080, 1920, 480f, (BigBannerPosition)7, 120, 290, 0, 0, "Call Sent to Show BigBanner with :360 Height Is: 640  120X290:::0::0")]
    [InlineData(540, 960, 96f, BigBannerPosition.Left, 300, 727, 45, 452, "Call Sent to Show BigBanner with :900 Height Is: 1600  300X727:::45::452")]
    // a screen without dots per inch counts as 160, so the geometry is in plain pixels
    [InlineData(1080, 1920, 0f, BigBannerPosition.Left, 360, 872, 54, 539, "Call Sent to Show BigBanner with :1080 Height Is: 1920  360X872:::54::539")]
    public void Big_banner_geometry_follows_the_screen_density(int width, int height, float dpi, BigBannerPosition position,
        int w, int h, int x, int y, string line)
    {
        using var s = new FacadeStage();
        Screen.Resize(width, height, dpi);
        AdsUtility.showBigBanner(position);
        var view = Assert.IsType<BannerViewStandIn>(AdsUtility.BigbannerView);
        Assert.Equal((w, h, x, y), (view.width, view.height, view.x, view.y));
        Assert.Equal(line, s.FacadeLines().Last());
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData(0, null)]
    [InlineData(1, "1")]
    [InlineData(2, null)]
    public void Only_a_declined_consent_asks_for_non_personalised_banners(int? consent, string? npa)
    {
        using var s = new FacadeStage();
        // A null row leaves the key unset, which the stage's new preference store makes certain.
        if (consent is int c) PrefStore.SetInt(StoredKeys.ConsentValue, c);
        AdsUtility.showBigBanner(BigBannerPosition.Left);
        Assert.Equal(npa, AdsUtility.bigBannerView_request!.Extra("npa"));
        // The request that was inspected must be the very one the view was loaded with, or the
        // extra would never reach the banner.
        Assert.Same(AdsUtility.bigBannerView_request, ((BannerViewStandIn)AdsUtility.BigbannerView!).request);
    }

    [Fact]
    public void A_banner_that_fails_to_load_is_logged_and_stays_current_until_hidden()
    {
        using var s = new FacadeStage();
        AdsUtility.hideBigBanner(); // none shown: nothing happens
        Assert.Null(AdsUtility.BigbannerView);

        AdsUtility.showBigBanner(BigBannerPosition.Left);
        var view = (BannerViewStandIn)AdsUtility.BigbannerView!;
        // The stage's banner client is switched off, so the load fails during the show call and
        // the message is already in the log.
        Assert.Contains("HandleBannerFailedToReceiveAd event received with message: " + BannerClientStandIn.NoFillMessage, Log.Lines);
        Assert.False(view.isDestroyed);

        AdsUtility.hideBigBanner();
        Assert.True(view.isDestroyed);
        Assert.Null(AdsUtility.BigbannerView);
    }

    [Fact]
    public void The_listener_of_the_latest_call_is_rewarded_once_and_the_next_video_is_loaded()
    {
        using var s = new FacadeStage();
        var first = new CountingListener();
        var second = new CountingListener();
        AdsUtility.showRewardedVideo(first);
        AdsUtility.showRewardedVideo(second);
        // The second call must replace the first one's handler. Were both attached, a single
        // completed video would be handled twice.
        Assert.Equal(1, s.ads.completedHandlers);

        s.ads.CompleteVideo();
        Assert.Equal((0, 1), (first.rewards, second.rewards));
        // The load comes after the reward, once, although two videos were asked for.
        Assert.Equal(["video 4", "video 4", "load 4"], s.ads.calls);
        Assert.Equal(["Rewarded Button Clicked... showRewardedVideo", "Rewarded Button Clicked... showRewardedVideo",
            "Rewarded Video Complete User Shall be rewarded"], s.FacadeLines());

        // no caller given: the listener stays for the next video
        AdsUtility.showRewardedVideo(null);
        s.ads.CompleteVideo();
        Assert.Equal((0, 2), (first.rewards, second.rewards));
    }

    /// <summary>
    /// With no video ready, the call ends in a toast and a load. It neither stores the new listener
    /// nor attaches a handler, so an earlier listener keeps its place.
    /// </summary>
    [Fact]
    public void Without_a_video_the_player_is_told_and_one_is_loaded_but_nobody_is_rewarded()
    {
        using var s = new FacadeStage();
        var earlier = new CountingListener();
        AdsUtility.RewardedcallbackObj = earlier;
        s.ads.videoAvailable = false;
        AdsUtility.showRewardedVideo(new CountingListener());

        Assert.Equal(["load 4"], s.ads.calls);
        Assert.Equal(["toast No Video is Availble, Please Try Later."], s.native.calls);
        Assert.Equal("Rewarded Button Clicked... NotRewardedVideoAvailable 4", s.FacadeLines().Last());
        Assert.Same(earlier, AdsUtility.RewardedcallbackObj);
        Assert.Equal(0, s.ads.completedHandlers);
    }

    /// <summary>
    /// Passing null keeps the listener already stored, and the stage has cleared that one, so
    /// completion finds nobody to reward and skips the load too.
    /// </summary>
    [Fact]
    public void A_completed_video_without_a_listener_grants_nothing_and_loads_nothing()
    {
        using var s = new FacadeStage();
        AdsUtility.showRewardedVideo(null);
        s.ads.CompleteVideo();
        Assert.Equal(["video 4"], s.ads.calls);
        Assert.Equal("Call Back Object is Null, Cant Reward Users. Needs a Fix in Code.", s.FacadeLines().Last());
    }

    /// <summary>
    /// In a mailto link a plus is read as a plus, so a space has to become %20 and a real plus %2B.
    /// Letters outside ASCII are escaped by their UTF-8 bytes: é is C3 A9.
    /// </summary>
    [Theory]
    [InlineData("Please Type Your Feedback Below", "Please%20Type%20Your%20Feedback%20Below")]
    [InlineData("Issues With: LaneDash", "Issues%20With%3A%20LaneDash")]
    [InlineData("1+1 = 2", "1%2B1%20%3D%202")]
    [InlineData("a&b?c/d", "a%26b%3Fc%2Fd")]
    [InlineData("café", "caf%C3%A9")]
    public void Escaping_never_leaves_a_space_as_plus(string text, string escaped) =>
        Assert.Equal(escaped, AdsUtility.MyEscapeURL(text));

    [Fact]
    public void Feedback_mail_carries_the_escaped_subject_and_body()
    {
        using var s = new FacadeStage();
        AdsUtility.sendFeedbackEmail("help@example.com");
        // The expected subject is built with the same escaping, so its exact form rests on the
        // test above; here it is the link's layout that is checked.
        var subject = AdsUtility.MyEscapeURL($"Issues With: {App.productName} Platform: {App.platformName}");
        Assert.Equal(["mailto:help@example.com?subject=" + subject + "&body=Please%20Type%20Your%20Feedback%20Below"], s.links.Opened);
        Assert.DoesNotContain('+', s.links.Opened[0]);
    }

    /// <summary>
    /// A question mark or ampersand in the address would start or add header fields of the mail
    /// link, so such an address is refused whole instead of being escaped.
    /// </summary>
    [Theory]
    [InlineData("help@example.com?cc=all@example.com")]
    [InlineData("help@example.com&body=x")]
    [InlineData("")]
    public void A_feedback_address_that_would_add_to_the_link_opens_nothing(string address)
    {
        using var s = new FacadeStage();
        AdsUtility.sendFeedbackEmail(address);
        Assert.Empty(s.links.Opened);
    }

    [Fact]
    public void Banner_exit_and_rating_reach_their_services()
    {
        using var s = new FacadeStage();
        AdsUtility.showBanner();
        AdsUtility.hideBanner();
        AdsUtility.showExitAd();
        AdsUtility.openRateApp();
        // Ad and native calls are recorded in separate lists, so the order between the
        // interstitial and the exit dialog is not checked.
        Assert.Equal(["banner 0", "hide banner", "interstitial 0"], s.ads.calls);
        Assert.Equal(["exit dialog"], s.native.calls);
        Assert.Equal([AdsUtility.StorePage + App.identifier], s.links.Opened);
        // Contains compares whole lines, so this message is logged without the facade's prefix and
        // is looked for in the full log.
        Assert.Contains("Hiding Banner in Utils.", Log.Lines);
        Assert.Contains("Call sent for Banner...", s.FacadeLines());
    }
}
