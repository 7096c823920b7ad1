using LaneDash.Platform;

namespace LaneDash.Services;

/// <summary>The advertising facade: every ad the game asks for goes through here.</summary>
public static class AdsUtility
{
    public const string LogPrefix = "OstlerUtilities : ";

    public static void log(string message) => Log.Line(LogPrefix + message);

    public static void showAd(int placement) => log($"Interstitial requested for placement {placement}");
    public static void showBigBanner(BigBannerPosition position) => log($"Big banner requested at {position}");
    public static void hideBigBanner() { }
    public static void showRewardedVideo(RewardedVideoListenrer caller) => log("Rewarded video requested");
    public static void showBanner() => log("Call sent for Banner...");
    public static void hideBanner() => log("Hiding Banner in Utils.");
    public static void showExitAd() => showAd(0);
    public static void openRateApp() { }
    public static void sendFeedbackEmail(string address) { }
    public static string MyEscapeURL(string text) => LinkEscaping.Escape(text);
}
