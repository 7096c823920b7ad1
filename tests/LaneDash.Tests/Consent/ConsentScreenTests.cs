/*
 * Checks the consent screen from the policy text it shows to the stored answer and the ad start
 * that follow. Each test opens the screen through a ConsentStage, whose fetch returns a prepared
 * request and whose ad service records its calls. The answer is kept under
 * StoredKeys.ConsentValue: 1 for declined, 2 for accepted, and a missing one reads as 0. The
 * static ConsentScreen.firstRunOnly also affects whether the screen asks; a new stage sets it to
 * true, so each stage acts as a new process.
 */
using LaneDash.Content;
using LaneDash.Flow;
using ConsentScreen = LaneDash.Services.Consent;

namespace LaneDash.Tests.Consent;

/// <summary>The consent screen: which text it shows, when it asks, and what an answer starts.</summary>
public class ConsentScreenTests
{
    static readonly string[] Answers = ["ConsentAccepted", "ConsentDeclined", "PrivacyPolicy"];

    /// <summary>
    /// Page marks are matched with case and anywhere in the text: "ahead" is refused for the "head"
    /// in it, while "HEADLINES" passes. The property builds new requests on each access.
    /// </summary>
    public static TheoryData<string, WebTextRequest, string> Fetches => new()
    {
        { "plain text", ConsentStage.Done("We keep your best score and nothing else."), "We keep your best score and nothing else." },
        { "marks in capitals", ConsentStage.Done("NO SCRIPT, NO DIV: HEADLINES ONLY"), "NO SCRIPT, NO DIV: HEADLINES ONLY" },
        { "head inside a word", ConsentStage.Done("Plan ahead: we keep your best score."), ConsentScreen.BuiltInPolicyText },
        { "web page", ConsentStage.Done("<html><body><div>Policy</div></body></html>"), ConsentScreen.BuiltInPolicyText },
        { "element", ConsentStage.Done("An element of fun"), ConsentScreen.BuiltInPolicyText },
        { "script", ConsentStage.Done("A script"), ConsentScreen.BuiltInPolicyText },
        { "blank", ConsentStage.Done(" \n\t "), ConsentScreen.BuiltInPolicyText },
        { "fetch error", ConsentStage.Failed("timed out after 10 s"), ConsentScreen.BuiltInPolicyText },
    };

    [Theory]
    [MemberData(nameof(Fetches))]
    public void The_fetched_text_is_shown_unless_it_failed_looks_like_a_page_or_is_blank(string kind, WebTextRequest answer, string shown)
    {
        using var s = new ConsentStage { answer = answer };
        var screen = s.OpenScreen();
        Assert.Equal([Links.PrivacyText], s.fetched);
        Assert.Equal(shown, screen.mText!.text);
        Assert.Equal(shown, screen.PolicyText);
        Assert.Equal("Consent Required!", screen.Heading!.text);
        Assert.Equal(Answers, s.Controls());
        // Contains compares whole log lines here. Only a failed fetch logs this one; a page or a
        // blank text falls back to the built-in policy without it.
        Assert.Equal(kind == "fetch error", ConsentStage.FacadeLines().Contains("There was"));
    }

    [Fact]
    public void Offline_the_built_in_text_shows_at_once_without_a_fetch()
    {
        using var s = new ConsentStage { online = false };
        var screen = s.OpenScreen();
        Assert.Empty(s.fetched);
        Assert.Equal(ConsentScreen.BuiltInPolicyText, ConsentStage.ShownText(screen));
        Assert.Equal(Answers, s.Controls());
    }

    [Fact]
    public void The_answers_wait_until_the_request_is_done()
    {
        // Neither succeeded nor failed, so the request is not done and the screen has to keep
        // waiting, with no text and no answers, for as many frames as it takes.
        var pending = new WebTextRequest();
        using var s = new ConsentStage { answer = pending };
        var screen = s.OpenScreen();
        s.t.Frames(30);
        Assert.Empty(s.Controls());
        Assert.Equal("", screen.mText!.text);
        pending.Succeed("Short and fair.");
        s.t.Frames(1);
        Assert.Equal("Short and fair.", ConsentStage.ShownText(screen));
        Assert.Equal(Answers, s.Controls());
    }

    [Theory]
    [InlineData(1, true, new string[0])]
    [InlineData(2, false, new[] { "init consent" })]
    public void The_stored_answer_decides_on_the_first_frame(int stored, bool asks, string[] calls)
    {
        using var s = new ConsentStage();
        PrefStore.SetInt(StoredKeys.ConsentValue, stored);
        // Rules out the first-opening rule, so a stored 1 has to bring up the question by itself.
        // A stored 2 hides the screen and starts ads in the same first frame.
        ConsentScreen.firstRunOnly = false;
        var screen = s.OpenScreen();
        Assert.Equal(asks, screen.gameObject.activeSelf);
        Assert.Equal(asks ? Answers : [], s.Controls());
        Assert.Equal(calls, s.ads.calls);
        Assert.Equal(stored == 2, ConsentStage.FacadeLines().Contains("Status is True"));
    }

    [Fact]
    public void With_no_answer_the_screen_asks_only_on_its_first_opening_in_a_process()
    {
        using var s = new ConsentStage();
        s.OpenScreen();
        Assert.Equal(Answers, s.Controls());
        var again = s.OpenScreen();
        // The second screen object stays active but offers no answers, shows no text and starts no
        // fetch, so the count of fetches remains one.
        Assert.True(again.gameObject.activeSelf);
        Assert.Empty(s.Controls());
        Assert.Equal("", again.mText!.text);
        Assert.Single(s.fetched);
    }

    [Fact]
    public void While_the_screen_is_shown_the_canvas_draws_over_the_models()
    {
        using var s = new ConsentStage();
        var canvas = s.t.world.canvases.Single();
        // Set by hand so that the switch to Overlay can be seen.
        canvas.renderMode = CanvasMode.ThroughCamera;
        s.OpenScreen();
        Assert.Equal(CanvasMode.Overlay, canvas.renderMode);
        var again = s.OpenScreen();
        s.t.Frames(1);
        Assert.Equal(CanvasMode.Overlay, canvas.renderMode);
        // Called directly because a second opening offers no controls to press. This screen opened
        // while the canvas was already in Overlay, and its answer must still bring back
        // ThroughCamera.
        again.ConsentDeclined();
        Assert.Equal(CanvasMode.ThroughCamera, canvas.renderMode);
    }

    [Fact]
    public void Declining_then_accepting_on_a_later_launch_stores_2_and_starts_ads_with_consent()
    {
        // Both stages get this same store, which is how the first answer reaches the second
        // launch.
        var store = new PreferenceStore(null);
        using (var s = new ConsentStage(store))
        {
            s.OpenScreen();
            s.Press("ConsentDeclined");
            Assert.Equal(1, PrefStore.GetInt(StoredKeys.ConsentValue));
            Assert.Equal(["init no consent"], s.ads.calls);
            Assert.Empty(s.Controls());
            Assert.Equal(
                ["Consent Value is 0", "Consent Set to Status.", "InitEveryThingAfterConsent", "Status is False", "Init with Value: 1", "Consent Declined."],
                ConsentStage.FacadeLines());
        }
        // Leaving the block quit the world and destroyed the screen. The flag and the log must be
        // read before the next stage is built, since its constructor sets the flag and clears the
        // log.
        Assert.True(ConsentScreen.firstRunOnly);
        Assert.Contains(AdsLine("Consent Destroyed."), Log.Lines);

        using var later = new ConsentStage(store);
        later.OpenScreen();
        // The press works only because a stored 1 does not settle the question: the later launch
        // asks again.
        later.Press("ConsentAccepted");
        Assert.Equal(2, PrefStore.GetInt(StoredKeys.ConsentValue));
        Assert.Equal(["init consent"], later.ads.calls);
        Assert.Equal("Consent Accepted.", ConsentStage.FacadeLines()[^1]);
    }

    [Fact]
    public void Each_success_of_the_service_loads_one_rewarded_video_however_often_consent_was_given()
    {
        using var s = new ConsentStage();
        var screen = s.OpenScreen();
        // The argument is the answer: 1 starts ads without consent, 2 with it, and 0 starts
        // nothing, hence two calls for three invocations.
        screen.InitEveryThingAfterConsent(1);
        screen.InitEveryThingAfterConsent(2);
        screen.InitEveryThingAfterConsent(0);
        Assert.Equal(["init no consent", "init consent"], s.ads.calls);
        s.ads.calls.Clear();
        s.ads.ReportSuccess();
        // The recording service invokes its event once per subscription, so a handler added by
        // both starts would load twice.
        Assert.Equal(["load 4"], s.ads.calls);
    }

    [Fact]
    public void The_privacy_button_opens_the_privacy_page_and_leaves_the_question_open()
    {
        using var s = new ConsentStage();
        s.OpenScreen();
        s.Press("PrivacyPolicy");
        Assert.Equal([Links.PrivacyPage], s.links.Opened);
        Assert.Equal(Answers, s.Controls());
    }

    static string AdsLine(string line) => LaneDash.Services.AdsUtility.LogPrefix + line;
}
