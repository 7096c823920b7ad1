using LaneDash.Flow;
using LaneDash.Services;

namespace LaneDash.Screens;

/// <summary>The offer beside play: watch a video to earn double coins from the run's start, or just run.</summary>
public sealed class RewardedVideo : Behaviour, RewardedVideoListenrer
{
    public void DoublePowerUp() => AdsUtility.showRewardedVideo(this);

    public void RewardedVideoComplete()
    {
        PrefStore.SetInt(StoredKeys.TwoXFromStart, 1);
        MainMenuScreen.Instance?.PlayButtonClicked();
    }

    public void StartGame()
    {
        PrefStore.SetInt(StoredKeys.TwoXFromStart, 0);
        MainMenuScreen.Instance?.PlayButtonClicked();
    }

    public void OnCrossClicked() => gameObject.SetActive(false);

    public void OnRewardedClick() => Log.Line("Rewarded Call");
}
