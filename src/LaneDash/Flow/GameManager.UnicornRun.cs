using LaneDash.Runner;
using LaneDash.Screens;

namespace LaneDash.Flow;

/// <summary>
/// The double-tap power, a different unicorn run for each character: paid from the stock, timed by the unicorn bar,
/// and ended by the variant that undoes what its start did.
/// </summary>
public sealed partial class GameManager
{
    public const int SpeedRunner = 0, FlyingRunner = 1, RidingRunner = 2;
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
            case SpeedRunner: StartSpeedRun(); break;
            case FlyingRunner: StartUnicornFlight(power, hud); break;
            default: RideUnicorn(power, runner); break;
        }
    }

    void StartSpeedRun()
    {
        speedparticles?.SetActive(true);
        // the tier's own speed, with the power's factor now it is on
        SpeedTiers.Restore(Score);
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

    /// <summary>The factor on the tier's speed: the first runner's power runs faster while it lasts.</summary>
    public float RunSpeedFactor =>
        Selected == SpeedRunner && (PlayerPowerManager.instance?.isUnicornRunPower ?? false) ? UnicornRunSpeedFactor : 1f;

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
        // a jetpack taken during the flight keeps it up for the rest of its own time
        if (selected == FlyingRunner && !(power?.IsCallPending(nameof(PlayerPowerManager.DisableJetPack)) ?? false)) DisableJetPack();
    }

    /// <summary>The second runner's power is up in the air: a pick-up's flight ending in it leaves the landing to the power.</summary>
    public bool HoldsFlight => Selected == FlyingRunner && IsCallPending(nameof(DisableUnicornRun));

    /// <summary>The third runner rides the unicorn while its power lasts.</summary>
    public bool Riding => Selected == RidingRunner && (PlayerPowerManager.instance?.isUnicornRunPower ?? false);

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
