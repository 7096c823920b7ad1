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

    /// <summary>Cancels the run clips still to come, the lane changes' ones too: jumps and slides replace them.</summary>
    public void CancelPendingRun() => CancelCalls(nameof(PlayRunAnimation));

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
