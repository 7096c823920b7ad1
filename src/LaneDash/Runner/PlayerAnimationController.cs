using LaneDash.Flow;

namespace LaneDash.Runner;

/// <summary>Returns the runner to its run animation after jumps, slides and lane changes.</summary>
public sealed class PlayerAnimationController : Behaviour
{
    public static PlayerAnimationController? instance;

    protected override void Created() => instance = this;

    /// <summary>After the double-tap save: back to running, the unicorn bar full for the next use.</summary>
    public void OnUnicornRunDisable()
    {
        if (Game.gameState != Game.GameState.Playing || (PlayerPowerManager.instance?.isJetpackEnabled ?? false)) return;
        PlayerScript.instance?.PlayOnModel(PlayerScript.RunClip);
        var bar = Screens.HudController.Instance?.doubleTapPowerBar;
        if (bar != null) bar.fillAmount = 1f;
    }

    /// <summary>The run clip after a lane change; a slide in progress keeps its clip and its protection.</summary>
    public void PlayRunAfterLaneChange()
    {
        if (PlayerScript.instance?.isRolling ?? false) return;
        PlayRunAnimation();
    }

    /// <summary>Cancels the run clips that jumps and slides replace, the lane changes' ones too.</summary>
    public void CancelPendingRun()
    {
        CancelCalls(nameof(PlayRunAnimation));
        CancelCalls(nameof(PlayRunAfterLaneChange));
    }

    public void PlayRunAnimation()
    {
        var runner = PlayerScript.instance;
        if (runner == null) return;
        runner.isRolling = false;
        if (Game.gameState != Game.GameState.Playing) return;
        var power = PlayerPowerManager.instance;
        bool flying = power != null && power.isJetpackEnabled;
        if (power != null && power.isUnicornRunPower && !flying)
        {
            // the mount stays: the third runner rides it until its power ends
            runner.PlayOnModel(PlayerScript.RunClip);
            return;
        }
        if (flying) return;
        runner.PlayOnModel(PlayerScript.RunClip);
        runner.unicornFBX?.SetActive(false);
        transform.localRotation = System.Numerics.Quaternion.Identity;
    }
}
