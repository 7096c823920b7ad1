using System.Collections;
using LaneDash.Flow;

namespace LaneDash.Services;

/// <summary>
/// The consent screen: a policy text fetched from the web, or the built-in one, and the player's answer
/// about personalised ads, stored under "ConsentValue" (1 declined, 2 accepted) and passed to the ad service.
/// </summary>
public sealed class Consent : Behaviour
{
    public const string BuiltInPolicyText =
        "To make this game more fun to you we track how to play it. For example we track when you complete or Fail a specific level /tWe also want to show you some personalized Advertisements but we need yout consent for it. Please make a choice.";
    public const string HeadingText = "Consent Required!";
    public const int Declined = 1, Accepted = 2;
    static readonly string[] WebPageMarks = ["head", "div", "element", "script"];

    /// <summary>Cleared when the screen first asks in this process.</summary>
    public static bool firstRunOnly = true;

    public string privacyLink = "";
    public string privacyTextLink = "";
    public string PolicyText = BuiltInPolicyText;
    public UiText? mText, Heading;
    public GameObject? AcceptButton, DeclineButton, PrivacyPolicyButton;
    /// <summary>Starts a web text request; the engine's fetch unless a test puts in its own.</summary>
    public Func<string, WebTextRequest> fetchText = WebText.Fetch;
    public Func<bool> internetReachable = () => App.internetReachable;

    protected override void FirstFrame()
    {
        if (Heading != null) Heading.text = HeadingText;
        int value = getConsentValue();
        if (firstRunOnly || value == Declined)
        {
            firstRunOnly = false;
            if (internetReachable()) getTextFromWeb();
            else ShowPolicy();
        }
        if (value == Accepted)
        {
            gameObject.SetActive(false);
            InitEveryThingAfterConsent(Accepted);
        }
    }

    protected override void ApplicationQuit()
    {
        firstRunOnly = true;
        AdsUtility.log("Consent Destroyed.");
    }

    public void getTextFromWeb() => StartRoutine(FetchPolicyText());

    IEnumerator FetchPolicyText()
    {
        var request = fetchText(privacyTextLink);
        yield return new WaitUntilDone(() => request.isDone);
        if (request.error != null) AdsUtility.log("There was");
        else if (IsPolicy(request.text!)) PolicyText = request.text!;
        ShowPolicy();
    }

    // a web page, or a blank text that would ask for consent to nothing, leaves the built-in text
    static bool IsPolicy(string text) => !LooksLikeWebPage(text) && !string.IsNullOrWhiteSpace(text);

    /// <summary>Any of the marks anywhere, even inside a word ("ahead"), counts: a page is never shown as the policy.</summary>
    public static bool LooksLikeWebPage(string text)
    {
        foreach (var mark in WebPageMarks)
            if (text.Contains(mark, StringComparison.Ordinal)) return true;
        return false;
    }

    void ShowPolicy()
    {
        if (mText != null) mText.text = PolicyText;
        AcceptButton?.SetActive(true);
        DeclineButton?.SetActive(true);
        PrivacyPolicyButton?.SetActive(true);
    }

    public void ConsentAccepted() => Answer(Accepted, "Consent Accepted.");

    public void ConsentDeclined() => Answer(Declined, "Consent Declined.");

    void Answer(int value, string line)
    {
        setContentValue(value);
        gameObject.SetActive(false);
        InitEveryThingAfterConsent(value);
        AdsUtility.log(line);
    }

    public void PrivacyPolicy() => App.OpenLink(privacyLink);

    /// <summary>The stored answer as the ad service's flag: a decline holds until the player accepts again.</summary>
    public static bool PersonalisedAdsAllowed => PrefStore.GetInt(StoredKeys.ConsentValue) != Declined;

    /// <summary>Stores an answer given outside this screen: a withdrawal on the menu, an acceptance in the popup.</summary>
    public static void StoreAnswer(int value) => PrefStore.SetInt(StoredKeys.ConsentValue, value);

    public int getConsentValue()
    {
        int value = PrefStore.GetInt(StoredKeys.ConsentValue);
        AdsUtility.log("Consent Value is " + value);
        return value;
    }

    public void setContentValue(int status)
    {
        PrefStore.SetInt(StoredKeys.ConsentValue, status);
        AdsUtility.log("Consent Set to Status.");
    }

    public void InitEveryThingAfterConsent(int value)
    {
        AdsUtility.log("InitEveryThingAfterConsent");
        var ads = AdServices.mediation;
        if (value == Accepted)
        {
            ads.Initialize(true);
            AdsUtility.log("Status is True");
        }
        else if (value == Declined)
        {
            ads.Initialize(false);
            AdsUtility.log("Status is False");
        }
        // once per service: every answer re-initialises, and each extra handler would load another video
        ads.initializationSucceeded -= LoadFirstRewardedVideo;
        ads.initializationSucceeded += LoadFirstRewardedVideo;
        AdsUtility.log("Init with Value: " + value);
    }

    // static, so the process-wide event keeps no screen of an unloaded scene alive
    static void LoadFirstRewardedVideo() => AdServices.mediation.LoadRewardedVideo(AdsUtility.RewardedPlacement);
}
