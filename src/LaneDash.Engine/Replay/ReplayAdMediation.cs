namespace LaneDash.Engine;

/// <summary>
/// The ad service of a replay: it shows nothing, yet a video is always ready, and a video finishes only where
/// the recording says one did, so the game takes the same turns it took.
/// </summary>
public sealed class ReplayAdMediation : IAdMediation
{
    readonly FrameEvents events;

    public ReplayAdMediation(FrameEvents events) => this.events = events;

    public event Action? initializationSucceeded;
    public event Action? rewardedVideoCompleted;

    public string bannerUnitId => "replay";

    public void Initialize(bool consentGiven) => events.Post(() => initializationSucceeded?.Invoke());
    public void ShowInterstitial(int placement) { }
    public void ShowBanner(int placement) { }
    public void HideBanner() { }
    public bool IsRewardedVideoAvailable(int placement) => true;
    public void ShowRewardedVideo(int placement) { }
    public void LoadRewardedVideo(int placement) { }

    /// <summary>Hands the game the end of a video, where the recorded service did.</summary>
    public void FinishVideo() => events.Post(() => rewardedVideoCompleted?.Invoke());
}
