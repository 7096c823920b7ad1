namespace LaneDash.Tests.Consent;

/// <summary>An ad service that records initialising and loading, and reports success only when the test says so.</summary>
sealed class ConsentMediation : IAdMediation
{
    public readonly List<string> calls = new();

    public event Action? initializationSucceeded;
    public event Action? rewardedVideoCompleted { add { } remove { } }

    public string bannerUnitId => "test-unit";

    public void Initialize(bool consentGiven) => calls.Add(consentGiven ? "init consent" : "init no consent");
    public void LoadRewardedVideo(int placement) => calls.Add($"load {placement}");
    public void ReportSuccess() => initializationSucceeded?.Invoke();

    public void ShowInterstitial(int placement) { }
    public void ShowBanner(int placement) { }
    public void HideBanner() { }
    public bool IsRewardedVideoAvailable(int placement) => false;
    public void ShowRewardedVideo(int placement) { }
}
