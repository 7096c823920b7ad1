using System.Net;
using LaneDash.Flow;

namespace LaneDash.Services;

/// <summary>
/// The advertising facade: every interstitial, big banner and rewarded video the game asks for goes through
/// here. All state is static and lives for the process.
/// </summary>
public static class AdsUtility
{
    public const string LogPrefix = "OstlerUtilities : ";
    public const int RewardedPlacement = 4;
    public const string fullClassName = NativeClasses.UtilityClassName;
    public const string StorePage = "https://store.example.com/app/";
    public const string NoVideoMessage = "No Video is Availble, Please Try Later.";

    /// <summary>Interstitial requests since the last one sent to placement 0 by the third-request rule.</summary>
    public static int CPCheck;
    public static RewardedVideoListenrer? RewardedcallbackObj;
    public static IBannerView? BigbannerView;
    public static AdRequest? bigBannerView_request;

    // one delegate, so that removing it from the completed event finds the one that was added
    static readonly Action CompletionHandler = HandleRewardedVideoCompleted;
    static readonly Action<string> BannerFailureHandler = HandleBannerFailedToReceiveAd;
    static readonly char[] AddressBreakers = ['?', '&', '#', '/', ':', '%'];

    public static void log(string message) => Log.Line(LogPrefix + message);

    public static void showAd(int placement)
    {
        CPCheck++;
        if (CPCheck == 3)
        {
            AdServices.mediation.ShowInterstitial(0);
            log("Showing CP");
            CPCheck = 0;
            return;
        }
        AdServices.mediation.ShowInterstitial(placement);
        log("Showing Normal Ad from Mediation.");
    }

    public static void showBigBanner(BigBannerPosition position)
    {
        double f = ScreenDensity.Factor(Screen.dpi);
        int H = (int)(Screen.height / f), W = (int)(Screen.width / f);
        int w = W / 3, h = (int)(H / 2.2);
        int x = 0, y = 0;
        switch (position)
        {
            case BigBannerPosition.Left:
                x = W / 20;
                y = H / 2 - h / 2 + 15;
                break;
            case BigBannerPosition.Right:
                x = W - W / 20 - w;
                y = H / 2 - h / 2 + 15;
                break;
        }
        ShowLargeBanner(w, h, x, y);
        log($"Call Sent to Show BigBanner with :{W} Height Is: {H}  {w}X{h}:::{x}::{y}");
    }

    /// <summary>Replaces the current big banner with a new one of that size and position, in density-independent units.</summary>
    public static void ShowLargeBanner(int w, int h, int x, int y)
    {
        if (BigbannerView != null)
        {
            BigbannerView.failedToLoad -= BannerFailureHandler;
            BigbannerView.Destroy();
        }
        BigbannerView = AdServices.bannerClient.CreateView(AdServices.mediation.bannerUnitId, w, h, x, y);
        BigbannerView.failedToLoad += BannerFailureHandler;
        bigBannerView_request = PrefStore.GetInt(StoredKeys.ConsentValue) == 1 ? new AdRequest("npa", "1") : new AdRequest();
        BigbannerView.Load(bigBannerView_request);
    }

    static void HandleBannerFailedToReceiveAd(string message) =>
        Log.Line("HandleBannerFailedToReceiveAd event received with message: " + message);

    public static void hideBigBanner()
    {
        if (BigbannerView == null) return;
        BigbannerView.Hide();
        BigbannerView.Destroy();
        BigbannerView = null;
    }

    /// <summary>Shows a rewarded video; when it completes, the caller (or, with none, the previous listener) is rewarded.</summary>
    public static void showRewardedVideo(RewardedVideoListenrer? caller)
    {
        log("Rewarded Button Clicked... showRewardedVideo");
        var ads = AdServices.mediation;
        if (!ads.IsRewardedVideoAvailable(RewardedPlacement))
        {
            ads.LoadRewardedVideo(RewardedPlacement);
            log("Rewarded Button Clicked... NotRewardedVideoAvailable " + RewardedPlacement);
            NativeClasses.Find(fullClassName)?.showToast(NoVideoMessage);
            return;
        }
        if (caller != null) RewardedcallbackObj = caller;
        ads.rewardedVideoCompleted -= CompletionHandler;
        ads.rewardedVideoCompleted += CompletionHandler;
        ads.ShowRewardedVideo(RewardedPlacement);
    }

    static void HandleRewardedVideoCompleted()
    {
        log("Rewarded Video Complete User Shall be rewarded");
        if (RewardedcallbackObj == null)
        {
            log("Call Back Object is Null, Cant Reward Users. Needs a Fix in Code.");
            return;
        }
        RewardedcallbackObj.RewardedVideoComplete();
        AdServices.mediation.LoadRewardedVideo(RewardedPlacement);
    }

    public static void showBanner()
    {
        AdServices.mediation.ShowBanner(0);
        log("Call sent for Banner...");
    }

    public static void hideBanner()
    {
        Log.Line("Hiding Banner in Utils.");
        AdServices.mediation.HideBanner();
    }

    public static void showExitAd()
    {
        NativeClasses.Find(fullClassName)?.showExitDialog();
        showAd(0);
    }

    public static void openRateApp() => App.OpenLink(StorePage + App.identifier);

    /// <summary>Opens a feedback mail to the address; one that could add parts to the link is refused.</summary>
    public static void sendFeedbackEmail(string address)
    {
        if (address.Length == 0 || address.IndexOfAny(AddressBreakers) >= 0)
        {
            log("Feedback address refused");
            return;
        }
        string subject = MyEscapeURL("Issues With: " + App.productName + " Platform: " + App.platformName);
        string body = MyEscapeURL("Please Type Your Feedback Below");
        App.OpenLink("mailto:" + address + "?subject=" + subject + "&body=" + body);
    }

    /// <summary>Form-encodes the text for a link, with every space as "%20", never "+".</summary>
    public static string MyEscapeURL(string text) => WebUtility.UrlEncode(text).Replace("+", "%20");
}
