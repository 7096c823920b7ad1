using LaneDash.Runner;
using LaneDash.Screens;

namespace LaneDash.Flow;

/// <summary>
/// The double-tap power, a different unicorn run for each character: paid from the stock, timed by the unicorn bar,
/// and ended by the variant that undoes what its start did.
/// </summary>
public sealed partial class GameManager
{
    public const int SpeedRunner = 0, FlyingRunner = 1;
    public const float UnicornRunSpeedFactor = 1.3f;

    /// <summary>The glowing variant of each skin, worn while the first runner's power lasts.</summary>
    public List<Texture> glowingColors = new();

    int Selected => gameStats?.PlayerSelect ?? 0;
    static int Score => GamePlayGUI.instance?.score ?? 0;

    /// <summary>The double-tap hook of the swipe recogniser.</summary>
    public void UnicornActiveOnDoubleTap()
    {
        var power = PlayerPowerManager.instance;
        var runner = PlayerScript.instance;
        if (Game.gameState != Game.GameState.Playing || power == null || runner == null || gameStats == null
            || power.isUnicornRunPower || power.isJetpackEnabled) return;
        var hud = HudController.Instance;
        if (gameStats.UnicornPurchase <= 0)
        {
            hud?.DoubleTapBuyerPopUpActive();
            return;
        }
        gameStats.UnicornPurchase--;
        power.isUnicornRunPower = true;
        if (hud?.doubleTapPowerBar != null) hud.doubleTapPowerBar.fillAmount = 1f;
        hud?.doubleTapPower?.SetActive(true);
        switch (Selected)
        {
            case SpeedRunner: StartSpeedRun(runner); break;
            case FlyingRunner: StartUnicornFlight(power, hud); break;
            default: RideUnicorn(power, runner); break; // the third runner
        }
    }

    void StartSpeedRun(PlayerScript runner)
    {
        speedparticles?.SetActive(true);
        // from the tier's own speed, so a speed left over from anything else is not raised again
        SpeedTiers.Restore(Score);
        runner.speed *= UnicornRunSpeedFactor;
        WearSkin(glowingColors);
        EndLater(this, nameof(DisableUnicornRun));
    }

    void StartUnicornFlight(PlayerPowerManager power, HudController? hud)
    {
        // the unicorn bar times this flight; the pick-up's bar would run out before it ends
        var flightBar = hud?.fillBar[PlayerPowerManager.FlightBar];
        if (flightBar != null) flightBar.fillAmount = 0f;
        power.StartFlight();
        EndLater(this, nameof(DisableUnicornRun));
    }

    void RideUnicorn(PlayerPowerManager power, PlayerScript runner)
    {
        runner.playerFBX?.SetActive(false);
        runner.unicornFBX?.SetActive(true);
        EndLater(power, nameof(PlayerPowerManager.DisableUnicornRun));
    }

    void EndLater(Behaviour on, string end)
    {
        on.CancelCalls(end);
        on.CallLater(end, unicronPowerDuration);
    }

    void WearSkin(List<Texture> skins)
    {
        int selected = Selected;
        if (CurrentPlayerActive != null && selected >= 0 && selected < skins.Count) CurrentPlayerActive.mainTexture = skins[selected];
    }

    /// <summary>The end of the first and second runners' powers: the normal skin, and the tier's speed or a landing.</summary>
    public void DisableUnicornRun()
    {
        HudController.Instance?.doubleTapPower?.SetActive(false);
        var power = PlayerPowerManager.instance;
        if (power != null) power.isUnicornRunPower = false;
        PlayerScript.instance?.PlayOnModel(PlayerScript.RunClip);
        WearSkin(Colors);
        int selected = Selected;
        if (selected == SpeedRunner)
        {
            speedparticles?.SetActive(false);
            SpeedTiers.Restore(Score);
        }
        if (selected == FlyingRunner) DisableJetPack();
    }

    /// <summary>Ends the power's flight; jumps wait for the landing.</summary>
    public void DisableJetPack()
    {
        PlayerPowerManager.EndFlight(justTurnedOff: true);
        CallLater(nameof(UniCornHide), 1f);
    }

    /// <summary>Back on foot a second after the power's flight; the head leaves with the jetpack it sits on.</summary>
    public void UniCornHide()
    {
        var runner = PlayerScript.instance;
        runner?.playerFBX?.SetActive(true);
        runner?.jetPackObject?.SetActive(false);
    }
}
