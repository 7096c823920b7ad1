namespace LaneDash.Tests.Support;

/// <summary>An ad service that remembers what it was asked and completes videos when the test says so.</summary>
sealed class RecordingMediation : IAdMediation
{
    public readonly List<string> calls = new();
    /// <summary>The consent flag of every initialise, in order.</summary>
    public readonly List<bool> starts = new();
    public bool videoAvailable = true;

    public event Action? initializationSucceeded;
    public event Action? rewardedVideoCompleted;

    public string bannerUnitId => "test-unit";
    public int completedHandlers => rewardedVideoCompleted?.GetInvocationList().Length ?? 0;

    public void Initialize(bool consentGiven)
    {
        starts.Add(consentGiven);
        initializationSucceeded?.Invoke();
    }
    public void ShowInterstitial(int placement) => calls.Add($"interstitial {placement}");
    public void ShowBanner(int placement) => calls.Add($"banner {placement}");
    public void HideBanner() => calls.Add("hide banner");
    public bool IsRewardedVideoAvailable(int placement) => videoAvailable;
    public void ShowRewardedVideo(int placement) => calls.Add($"video {placement}");
    public void LoadRewardedVideo(int placement) => calls.Add($"load {placement}");

    public void CompleteVideo() => rewardedVideoCompleted?.Invoke();
}

/// <summary>A native utility that remembers its calls.</summary>
sealed class RecordingNative : INativeUtility
{
    public readonly List<string> calls = new();
    public void showToast(string text) => calls.Add("toast " + text);
    public void showExitDialog() => calls.Add("exit dialog");
}

/// <summary>A screen that counts its rewards.</summary>
sealed class CountingListener : LaneDash.Services.RewardedVideoListenrer
{
    public int rewards;
    public void RewardedVideoComplete() => rewards++;
}
