using LaneDash.Flow;
using LaneDash.Services;

namespace LaneDash.Screens;

/// <summary>The game-over screen's rewarded videos: a revive from the offer, double coins from the final panel.</summary>
public sealed partial class GameOverPannel
{
    public const int ReviveReward = 0, DoubleCoinsReward = 1;
    /// <summary>Game time after a revive video was asked for without its reward arriving; the game stands still under a video.</summary>
    public const float VideoGrace = 1f;

    public void RewardedBtnClick(int rewardNo)
    {
        counter = rewardNo;
        StopAllRoutines();
        saveMePanel?.SetActive(false);
        // without a finished video the player would be left with no panel and no way on
        CancelCalls(nameof(OfferAgain));
        if (rewardNo == ReviveReward) CallLater(nameof(OfferAgain), VideoGrace);
    }

    public void OnVideoAdButtonClick() => AdsUtility.showRewardedVideo(this);

    /// <summary>The offer back with a fresh countdown, when no revive video was watched to the end.</summary>
    public void OfferAgain()
    {
        saveMePanel?.SetActive(true);
        timerText?.gameObject.SetActive(true);
        StartRoutine(WaitTimer());
    }

    public void RewardedVideoComplete()
    {
        AdsUtility.hideBanner();
        CancelCalls(nameof(OfferAgain));
        switch (counter)
        {
            case DoubleCoinsReward:
                DoubleTheCoins();
                break;
            case ReviveReward:
                // the same grace as the coin revive, or the runner meets the obstacle it crashed into at once
                ReviveRunner(GamePlayManager.ColliderGrace);
                GamePlayManager.Instance?.playerSaveParticle?.SetActive(true);
                GamePlayManager.Instance?.PlayerCollider();
                BackToRun();
                break;
        }
    }

    void DoubleTheCoins()
    {
        Coin2XBtn?.SetActive(false);
        var gui = GamePlayGUI.instance;
        if (gui == null) return;
        gui.coinsCollected *= 2;
        var stats = RunEnd.Stats;
        if (stats != null) stats.CoinsCount += gui.coinsCollected;
        for (int i = 0; i < coinsNumber.Count && i < 2; i++) coinsNumber[i].SetNumber(gui.coinsCollected);
    }
}
