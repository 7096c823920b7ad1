/*
 * Checks the ads through whole launches of the game, not through the ad services alone. One test
 * hands the headless host a scripted input file and reads the JSON report it leaves; the others
 * that launch the game own a GameSession and move it with Step and Press, which lets them look at
 * clocks, screens and services between frames. The two command line tests only parse switches.
 * Each launch gets its own temporary data directory, while AdsUtility.CPCheck is static and
 * outlives a session, so tests that wait for an interstitial set it to 0 themselves.
 */
using System.Text.Json;
using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Screens;
using LaneDash.Services;

namespace LaneDash.Tests.Ads;

/// <summary>The ad cards in whole launches: the game is suspended under them, and their close control is pressable.</summary>
public class AdSessionTests
{
    /// <summary>
    /// Runs the host inside the test process and returns its report. The saved prefs and the script
    /// must be on disk before the host starts, and a launch that ends with any code but 0 fails
    /// here, before a report is read.
    /// </summary>
    static JsonElement Run(TempDirectory dir, long frames, string script, params string[] extra)
    {
        ReturningPlayer.Seed(dir.Path);
        File.WriteAllText(dir.File("in.txt"), script);
        string[] args = ["--headless", "--frames", frames.ToString(), "--data-dir", dir.Path, "--input", dir.File("in.txt"),
            "--report", dir.File("r.json"), .. extra];
        Assert.True(LaunchOptions.TryParse(args, out var options, out var error), error);
        Assert.Equal(0, HeadlessHost.Run(options, LaneDashGame.Entry));
        // The document is left undisposed on purpose of use: the returned element reads from its
        // buffers and would throw once it was disposed.
        return JsonDocument.Parse(File.ReadAllText(dir.File("r.json"))).RootElement;
    }

    static string[] Controls(JsonElement report) =>
        report.GetProperty("controls").EnumerateArray().Select(c => c.GetProperty("name").GetString()!).ToArray();

    // the run starts from the character selection, whose play asks for no interstitial
    const string PauseAt2 = "0.2 press CharacterSelectCallBack\n0.6 press Play\n2 press PauseCallBack\n";

    /// <summary>
    /// At 60 frames a second the runs end at 3, 5 and 6 s. The first ends before the close control
    /// is due at about 4 s, the second after it, and the third after a press at 4.5 s has uncovered
    /// the pause screen.
    /// </summary>
    [Theory]
    // the interstitial of the pause opens at about 2 s; its close control comes 2 s later
    [InlineData(60 * 3, "", new string[0])]
    [InlineData(60 * 5, "", new[] { "CloseAd" })]
    [InlineData(60 * 6, "4.5 press CloseAd\n", new[] { "ResumeCallBack" })]
    public void The_close_control_is_the_only_control_while_it_can_be_pressed(long frames, string more, string[] expected)
    {
        using var dir = new TempDirectory();
        AdsUtility.CPCheck = 0;
        var r = Run(dir, frames, PauseAt2 + more);
        var controls = Controls(r);
        // The loop below passes on an empty list, so the case that expects no control needs its
        // own check.
        if (expected.Length == 0) Assert.Empty(controls);
        foreach (var name in expected) Assert.Contains(name, controls);
        // Checked in both directions: once the card is closed its control must be gone, while the
        // pause screen may list others beside ResumeCallBack.
        Assert.Equal(expected.Contains("CloseAd"), controls.Contains("CloseAd"));
        if (expected.Contains("CloseAd")) Assert.Single(controls);
        Assert.Equal(0, r.GetProperty("missedPresses").GetInt32());
        Assert.Equal(0, r.GetProperty("exceptions").GetArrayLength());
    }

    /// <summary>
    /// One frame runs after the ad is asked for, and the clocks are read only then. The next 180
    /// frames are 3.0 s at 60 a second: the host clock must gain all of it and the game clock
    /// nothing, compared exactly because not even one game frame may slip through.
    /// </summary>
    [Fact]
    public void No_game_frame_runs_under_a_full_window_ad_but_the_host_clock_goes_on()
    {
        using var dir = new TempDirectory();
        using var s = new GameSession(new LaunchOptions { headless = true, dataDir = dir.Path }, new RecordingAudioBackend(),
            new RecordingLinkOpener(), LaneDashGame.Entry);
        AdsUtility.CPCheck = 0;
        Step(s, 30);
        AdsUtility.showAd(1);
        Step(s, 1);
        long gameFrames = Clock.frameCount;
        double gameTime = Clock.gameTime, host = s.hostClock;
        Step(s, 180);
        Assert.Equal((gameFrames, gameTime), (Clock.frameCount, Clock.gameTime));
        Assert.Equal(host + 3.0, s.hostClock, 3);

        Press(s, "CloseAd");
        Step(s, 10);
        Assert.False(s.services.suspendsGame);
        // Twelve frames have run since the press began, two in Press and ten after it; asking for
        // more than five leaves room for those spent closing the card.
        Assert.True(Clock.frameCount > gameFrames + 5);
    }

    /// <summary>
    /// At 5.2 s, 312 frames, the video has ended and closed itself, so the press is skipped. At 2
    /// s, 120 frames, it is still open and the press closes it without a reward.
    /// </summary>
    [Theory]
    [InlineData(5.2f, 1)]
    [InlineData(2f, 0)] // closed early
    public void A_rewarded_video_rewards_on_a_game_frame_only_when_watched_to_the_end(float closeAfter, int rewards)
    {
        using var dir = new TempDirectory();
        using var s = new GameSession(new LaunchOptions { headless = true, dataDir = dir.Path }, new RecordingAudioBackend(),
            new RecordingLinkOpener(), LaneDashGame.Entry);
        var listener = new FrameCheckingListener();
        Step(s, 10);
        AdsUtility.showRewardedVideo(listener);
        Assert.True(s.services.ads.showsFullWindow);
        Step(s, (int)(closeAfter * 60f));
        if (s.services.ads.showsFullWindow) Press(s, "CloseAd");
        // The reward is delivered on a later frame than the video's end, so a few frames must pass
        // before it is counted.
        Step(s, 2);
        Assert.False(s.services.suspendsGame);
        Assert.Equal(rewards, listener.rewards);
        Assert.True(listener.onFrameThread);
        Assert.Empty(s.world.exceptions);
    }

    [Theory]
    [InlineData(nameof(MainMenuScreen.PlayButtonClicked), "Interstitial")]
    [InlineData(nameof(MainMenuScreen.RewardedBtnClick), "RewardedVideo")]
    public void A_card_opened_after_the_splash_covers_the_whole_picture_scene_included(string control, string card)
    {
        // a new player's way: the splash's end draws the menu's canvas through the camera, under the 3D models
        using var dir = new TempDirectory();
        // The store is flushed and disposed before the session starts, because the session opens
        // the same file.
        using (var store = new PreferenceStore(dir.File(PreferenceStore.FileName)))
        {
            store.SetInt(StoredKeys.GDRPEnable, 1);
            store.SetInt(StoredKeys.FirstTimeDoubleTapPower, 1);
            store.SetInt(StoredKeys.Tutorial, 1);
            store.Flush();
        }
        using var s = new GameSession(new LaunchOptions { headless = true, dataDir = dir.Path }, new RecordingAudioBackend(),
            new RecordingLinkOpener(), LaneDashGame.Entry);
        AdsUtility.CPCheck = 0;
        Step(s, 8 * 60);
        // A precondition of the test: with the canvas in another mode the card would not be tried
        // against a menu drawn among the 3D models.
        Assert.Equal(CanvasMode.ThroughCamera, GamePlayManager.Instance!.mainCanvas!.GetComponent<Canvas>()!.renderMode);

        Press(s, control);
        Step(s, 30);
        Assert.True(s.services.suspendsGame);
        var list = s.BuildDrawList();
        // The result is an index into the UI draws of the list, negative when no draw covers the
        // viewport; the parent of the draw's owner then tells which card it belongs to.
        int cover = CanvasCover.Find(list, Screen.viewport);
        Assert.True(cover >= 0, "something of the menu or the scene shows round the card");
        Assert.Equal(card, list.ui[cover].owner.parent?.name);
    }

    [Fact]
    public void With_ads_off_nothing_is_ready_and_the_game_never_stops()
    {
        using var dir = new TempDirectory();
        Assert.True(LaunchOptions.TryParse(["--headless", "--ads", "off", "--data-dir", dir.Path], out var options, out _));
        using var s = new GameSession(options, new RecordingAudioBackend(), new RecordingLinkOpener(), LaneDashGame.Entry);
        Step(s, 5);
        var ads = AdServices.mediation;
        Assert.False(ads.IsRewardedVideoAvailable(AdsUtility.RewardedPlacement));
        for (int i = 0; i < 3; i++) AdsUtility.showAd(1);
        AdsUtility.showBanner();
        AdsUtility.showBigBanner(BigBannerPosition.Left);
        AdsUtility.showRewardedVideo(new CountingListener());
        Step(s, 2);
        Assert.False(s.services.suspendsGame);
        Assert.False(s.services.ads.showsBanner);
        // A view may exist after the request, so the check is that none is shown, not that the
        // list is empty.
        Assert.DoesNotContain(s.services.banners.views, v => v.isShown);
        Assert.True(s.services.toast.isShown);
        Assert.Contains("HandleBannerFailedToReceiveAd event received with message: " + BannerClientStandIn.NoFillMessage, Log.Lines);
        // AdsUtility holds the big banner in static fields, which would otherwise reach the next
        // test.
        AdsUtility.hideBigBanner();
    }

    /// <summary>
    /// The last row gives no switch and shows that ads are on by default.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--ads", "off" }, false)]
    [InlineData(new[] { "--ads", "on" }, true)]
    [InlineData(new string[0], true)]
    public void The_command_line_switches_ads(string[] args, bool enabled)
    {
        Assert.True(LaunchOptions.TryParse(args, out var o, out _));
        Assert.Equal(enabled, o.adsEnabled);
    }

    /// <summary>
    /// A missing value and an unknown one must end in the same message.
    /// </summary>
    [Theory]
    [InlineData("--ads")]
    [InlineData("--ads", "maybe")]
    public void A_bad_ads_switch_is_refused(params string[] args)
    {
        Assert.False(LaunchOptions.TryParse(args, out _, out var error));
        Assert.Equal("--ads takes on or off", error);
    }

    /// <summary>
    /// Opens a new input frame before each session frame, the same order Press keeps.
    /// </summary>
    static void Step(GameSession s, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Input.BeginFrame();
            s.Frame();
        }
    }

    /// <summary>
    /// Takes two session frames, one with the pointer down and one with it up, at the middle of the
    /// control: x 100 and width 50 give 125. Single throws when the control is missing or its name
    /// appears twice.
    /// </summary>
    static void Press(GameSession s, string control)
    {
        var c = s.world.ui.VisibleControls(s.world).Single(c => c.name == control);
        var at = Screen.WindowToPointer(new System.Numerics.Vector2(c.x + c.w / 2f, c.y + c.h / 2f));
        Input.BeginFrame();
        Input.PointerPressed(at);
        s.Frame();
        Input.BeginFrame();
        Input.PointerReleased(at);
        s.Frame();
    }

    /// <summary>Notes whether its reward came on the thread that runs the frames.</summary>
    sealed class FrameCheckingListener : RewardedVideoListenrer
    {
        /// <summary>
        /// Set when the listener is made, on the test's thread, which is also the one that calls
        /// Step.
        /// </summary>
        readonly int frameThread = Environment.CurrentManagedThreadId;
        public int rewards;
        public bool onFrameThread = true;

        public void RewardedVideoComplete()
        {
            rewards++;
            // Accumulated with &=, so one reward on a wrong thread is not hidden by a later one on
            // the right thread.
            onFrameThread &= Environment.CurrentManagedThreadId == frameThread;
        }
    }
}
