using LaneDash.Flow;
using LaneDash.Screens;
using LaneDash.Services;
using LaneDash.Track;

namespace LaneDash.Runner;

/// <summary>
/// The timed power-ups (magnet, jetpack flight, double coins) and the unicorn-run flag: started by pick-ups,
/// ended by delayed calls, their HUD bars drained every frame. Durations are read when they are used.
/// </summary>
public sealed class PlayerPowerManager : Behaviour
{
    /// <summary>
    /// Positions passed to the HUD's SetBarFull, which have to agree with the order of its bars.
    /// </summary>
    public const int MagnetBar = 0, DoubleCoinsBar = 2, FlightBar = 3;

    public static PlayerPowerManager? instance;

    public bool isMagnetEnabled;
    public bool isJetpackEnabled;
    public bool isDoubleCoinsEnabled;
    public bool isUnicornRunPower;
    public bool isJetPackJustTurnedOff;

    protected override void Created() => instance = this;

    /// <summary>
    /// Base length in seconds, 7 without a game manager. Each power adds its stored upgrade bonus,
    /// so a bonus of 3 gives 10 s. A change during a power alters how fast its bar drains, but not
    /// the end already scheduled.
    /// </summary>
    static float PowerDuration => GameManager.Instance?.powerDuration ?? 7;
    static float MagnetSeconds => StoreUpgrade.Magnet.StoredBonus() + PowerDuration;
    public static float FlightSeconds => StoreUpgrade.FlyingJet.StoredBonus() + PowerDuration;
    static float DoubleCoinsSeconds => StoreUpgrade.DoubleCoins.StoredBonus() + PowerDuration;
    static int Selected => GameManager.Instance?.gameStats?.PlayerSelect ?? 0;

    public void EnableMagnet()
    {
        var hud = HudController.Instance;
        hud?.SetBarFull(MagnetBar);
        isMagnetEnabled = true;
        hud?.magnetText?.SetActive(true);
        CallLater(nameof(DisableMagnetText), 2f);
        // Cancelling the old end makes a second pick-up restart the time. With 10 s of magnet,
        // pick-ups at 0 s and 6 s last until 16 s; without this the first call would end it at 10
        // s.
        CancelCalls(nameof(DisableMagnet));
        CallLater(nameof(DisableMagnet), MagnetSeconds);
    }

    public void DisableMagnet() => isMagnetEnabled = false;
    public void DisableMagnetText() => HudController.Instance?.magnetText?.SetActive(false);

    public void EnableDoubleCoin()
    {
        var hud = HudController.Instance;
        hud?.SetBarFull(DoubleCoinsBar);
        isDoubleCoinsEnabled = true;
        hud?.text2x?.SetActive(true);
        CallLater(nameof(Disable2xText), 2f);
        // Restarts the time as for the magnet: the latest pick-up alone decides the end.
        CancelCalls(nameof(DisableDoubleCoin));
        CallLater(nameof(DisableDoubleCoin), DoubleCoinsSeconds);
    }

    public void DisableDoubleCoin() => isDoubleCoinsEnabled = false;
    public void Disable2xText() => HudController.Instance?.text2x?.SetActive(false);

    public void EnableJetPack()
    {
        // Checked before anything else, so no bar is filled and no end scheduled for a flight that
        // StartFlight would refuse.
        if (PlayerScript.instance == null) return;
        HudController.Instance?.SetBarFull(FlightBar);
        StartFlight();
        CancelCalls(nameof(DisableJetPack));
        CallLater(nameof(DisableJetPack), FlightSeconds);
    }

    /// <summary>Lifts the runner into a flight in the jetpack model; whoever starts it schedules its end.</summary>
    public void StartFlight()
    {
        var runner = PlayerScript.instance;
        if (runner == null) return;
        // the second a flight's end leaves its jetpack shown is over once a new flight starts: its pending
        // hiding would bring the runner back in the middle of this one
        CancelCalls(nameof(UniCornHide));
        GameManager.Instance?.CancelCalls(nameof(GameManager.UniCornHide));
        runner.playerFBX?.SetActive(false);
        runner.unicornFBX?.SetActive(false); // the ride goes on under the jetpack
        runner.hasJumpedFromGround = false;
        runner.jumpJustPressed = false;
        runner.speedBoostDueToJetPack = GameManager.Instance?.speedBoostDueToJetPack ?? 2f;
        runner.jetPackObject?.SetActive(true);
        Head(runner)?.SetActive(true);
        runner.isJetPackActive = 1;
        isJetpackEnabled = true;
        var coins = UpperCoinsScript.instance;
        if (coins != null) StartRoutine(coins.CreateJetpackCoins());
    }

    /// <summary>The flight's own end; the jetpack model stays a second longer.</summary>
    public void DisableJetPack()
    {
        // While the game manager holds the flight this call does nothing and is not scheduled
        // again, so the flight then lasts until something else ends it.
        if (GameManager.Instance?.HoldsFlight ?? false) return;
        EndFlight(justTurnedOff: false);
        CallLater(nameof(UniCornHide), 1f);
    }

    /// <summary>Ends a flight; the variant that ends the unicorn run keeps jumps refused until a landing.</summary>
    public static void EndFlight(bool justTurnedOff)
    {
        // Runner and manager are checked separately, so either half is reset even if the other is
        // missing. The models are left alone: a caller that does not go through DisableJetPack has
        // to bring the runner's model back itself.
        var power = instance;
        var runner = PlayerScript.instance;
        if (runner != null) runner.speedBoostDueToJetPack = 1f;
        if (power != null)
        {
            power.isJetPackJustTurnedOff = justTurnedOff;
            power.isJetpackEnabled = false;
        }
        SoundManager.Instance?.otherLoop?.Stop();
        if (runner != null) runner.isJetPackActive = 0;
    }

    public void UniCornHide()
    {
        var runner = PlayerScript.instance;
        if (runner == null) return;
        // Decides which model returns: the unicorn if the ride is still on, otherwise the runner's
        // own, which is also the choice without a game manager.
        bool riding = GameManager.Instance?.Riding ?? false;
        runner.playerFBX?.SetActive(!riding);
        runner.unicornFBX?.SetActive(riding);
        runner.jetPackObject?.SetActive(false);
        Head(runner)?.SetActive(false);
    }

    /// <summary>
    /// Gives null for a selection outside the array, so a character without a matching head simply
    /// shows none.
    /// </summary>
    static GameObject? Head(PlayerScript runner)
    {
        int s = Selected;
        return s >= 0 && s < runner.dogHead.Length ? runner.dogHead[s] : null;
    }

    /// <summary>The unicorn-model end of the unicorn run.</summary>
    public void DisableUnicornRun()
    {
        HudController.Instance?.doubleTapPower?.SetActive(false);
        // Cleared before the runner check, so the protection ends even when there is no runner
        // whose models could be switched.
        isUnicornRunPower = false;
        var runner = PlayerScript.instance;
        if (runner == null) return;
        // in the jetpack the flight's own end brings the runner back
        if (!(runner.jetPackObject?.activeSelf ?? false)) runner.playerFBX?.SetActive(true);
        runner.unicornFBX?.SetActive(false);
        runner.PlayOnModel(PlayerScript.RunClip);
    }

    public void resetRunAnim() => PlayerAnimationController.instance?.PlayRunAnimation();

    protected override void FrameStep()
    {
        // The four checks are independent because powers can overlap, each draining its own bar.
        if (isJetpackEnabled) FlyingShowPowerBar();
        if (isMagnetEnabled) MagnetShowPowerBar();
        if (isUnicornRunPower) DoubleTapPowerBar();
        if (isDoubleCoinsEnabled) DoubleCoinsShowPowerBar();
    }

    /// <summary>
    /// Passes the share of the whole duration that this frame used: a 0.02 s frame of a 10 s magnet
    /// is 0.002, which adds up to 1 after 500 frames.
    /// </summary>
    public void MagnetShowPowerBar() => HudController.Instance?.ShowMagnetPowerUpBar(Clock.deltaTime / MagnetSeconds);
    public void FlyingShowPowerBar() => HudController.Instance?.ShowFlyingPowerUpBar(Clock.deltaTime / FlightSeconds);
    public void DoubleCoinsShowPowerBar() => HudController.Instance?.ShowDoubleCoinsPowerUpBar(Clock.deltaTime / DoubleCoinsSeconds);

    /// <summary>
    /// Uses the manager's own duration alone, without the stored upgrade bonus that the other three
    /// add.
    /// </summary>
    public void DoubleTapPowerBar() =>
        HudController.Instance?.ShowDoubleTapPowerUpBar(Clock.deltaTime / (GameManager.Instance?.unicronPowerDuration ?? 0));
}
