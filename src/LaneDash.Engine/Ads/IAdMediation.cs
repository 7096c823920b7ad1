namespace LaneDash.Engine;

/// <summary>
/// The ad-mediation service: interstitials, the standard banner and rewarded videos, chosen by placement index.
/// Its events reach the game on the frame thread.
/// </summary>
public interface IAdMediation
{
    /// <summary>Starts the service; consent decides whether its ads may be personalised.</summary>
    void Initialize(bool consentGiven);
    event Action? initializationSucceeded;

    /// <summary>Shows an interstitial if one is ready; returns at once.</summary>
    void ShowInterstitial(int placement);
    void ShowBanner(int placement);
    void HideBanner();

    bool IsRewardedVideoAvailable(int placement);
    void ShowRewardedVideo(int placement);
    void LoadRewardedVideo(int placement);
    /// <summary>Raised once per video watched to the end.</summary>
    event Action? rewardedVideoCompleted;

    /// <summary>The unit identifier the service is configured with for the banner network.</summary>
    string bannerUnitId { get; }
}
