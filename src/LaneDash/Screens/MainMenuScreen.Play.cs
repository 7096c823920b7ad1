using LaneDash.Flow;
using LaneDash.Services;

namespace LaneDash.Screens;

/// <summary>Starting a run from the menu, and the rewarded video for coins.</summary>
public sealed partial class MainMenuScreen
{
    public void PlayButtonClicked() => Begin(null);

    /// <summary>The day's run: the track of today's UTC date, the same for every player.</summary>
    public void DailyRunClicked()
    {
        if (DailyRun.Today is { } day) Begin(day);
    }

    void Begin(DateOnly? daily)
    {
        if (GameManager.Instance?.currentState != GameManager.GameState.MainMenu) return;
        mainitmes?.SetActive(false);
        var sound = SoundManager.Instance;
        sound?.Play_OneShot(sound._buttonClickSound);
        StartRun(daily);
        // a run that earns double coins from the start was paid for with a video already
        if (PrefStore.GetInt(StoredKeys.TwoXFromStart) == 0) ShowAds();
    }

    public void GameStartAfterAnim() => StartRun();

    /// <summary>The start-run sequence with the whole track back in the camera's view.</summary>
    public static void StartRun(DateOnly? daily = null)
    {
        DrawingSettings.SetCullingMask(-1);
        GamePlayManager.StartRunSequence(daily: daily);
    }

    public void ShowAds() => AdsUtility.showAd(1);

    public void RewardedBtnClick() => AdsUtility.showRewardedVideo(this);

    public void RewardedVideoComplete()
    {
        var stats = Stats;
        if (stats == null) return;
        stats.CoinsCount += VideoReward;
        ShowCoins(stats.CoinsCount);
    }

    /// <summary>Opens the offer to start the run with double coins.</summary>
    public void ShowVideoAdsPopUp() => videoAdsPopUp?.SetActive(true);

    public void disableAdsPopUp() => videoAdsPopUp?.SetActive(false);
}
