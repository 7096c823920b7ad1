using LaneDash.Content;
using LaneDash.Screens;
using LaneDash.Services;

namespace LaneDash.Flow;

/// <summary>
/// The run-wide statics outlive scene reloads but not a launch: a host that launches the game again in the
/// same process (the monkey, the gallery) must start from what a fresh process has.
/// </summary>
public static class LaunchState
{
    public static void Reset()
    {
        Game.gameState = Game.GameState.None;
        Game.bestScore = 0;
        Game.boostPowerCount = 0;
        Game.MegnetPowerCount = 0;
        Consent.firstRunOnly = true;
        AdsUtility.CPCheck = 0;
        AdsUtility.RewardedcallbackObj = null;
        AdsUtility.BigbannerView = null;
        AdsUtility.bigBannerView_request = null;
        ConsentUi.Reset();
        RunReplays.Reset();
        Assists.Reset();
        TutorialManager.Setvalue = 0;
        Track.RunnerInView.offscreenFrames = 0;
        // each launch moves as designed until the player's settings say less
        Feel.ScreenTransitions.on = true;
        Feel.RunIntroMove.on = true;
    }
}
