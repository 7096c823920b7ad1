/*
 * Refills and drains the power-up bars, revives a runner after a crash and lays pick-ups on the
 * track. A refill sets only the fill; the drain calls that follow show the bar's holder, shrink
 * the fill and finally hide the holder. The save turns the runner's collisions off and schedules
 * PlayerCollider to turn them back on. PowerUpCreate runs on the repeating call set up in
 * FirstFrame.
 */
using LaneDash.Flow;
using LaneDash.Runner;
using LaneDash.Track;

namespace LaneDash.Screens;

/// <summary>The HUD's power-up bars and the double-tap save; a bar hides itself once it has run empty.</summary>
public sealed partial class HudController
{
    public const float EmptyBar = 0.01f;
    public const float PickUpAhead = 200f, PickUpHeight = -1.2f;

    /// <summary>Fills of the magnet (0), double-coins (2) and flight (3) bars; index 1 is unused.</summary>
    public UiImage?[] fillBar = new UiImage?[4];
    /// <summary>
    /// Holders share their index with fillBar, so both arrays must keep the same order.
    /// </summary>
    public GameObject?[] powerUp = new GameObject?[4];
    public GameObject? magnetText, text2x;
    /// <summary>
    /// Kept outside fillBar, so SetBarFull cannot refill it.
    /// </summary>
    public UiImage? doubleTapPowerBar;
    public GameObject? doubleTapPower, doubleTapSpriteAnim;

    public void SetBarFull(int bar)
    {
        var fill = fillBar[bar];
        if (fill != null) fill.fillAmount = 1f;
    }

    public void ShowMagnetPowerUpBar(float value) => Drain(fillBar[PlayerPowerManager.MagnetBar], powerUp[PlayerPowerManager.MagnetBar], value);
    public void ShowDoubleCoinsPowerUpBar(float value) => Drain(fillBar[PlayerPowerManager.DoubleCoinsBar], powerUp[PlayerPowerManager.DoubleCoinsBar], value);
    public void ShowFlyingPowerUpBar(float value) => Drain(fillBar[PlayerPowerManager.FlightBar], powerUp[PlayerPowerManager.FlightBar], value);
    public void ShowDoubleTapPowerUpBar(float value) => Drain(doubleTapPowerBar, doubleTapPower, value);

    /// <summary>
    /// The fill is tested before it shrinks, so the holder goes one call after the bar runs out:
    /// from 0.05 with a value of 0.03, the first call leaves 0.02, the second takes it under
    /// EmptyBar and the third hides the holder.
    /// </summary>
    static void Drain(UiImage? fill, GameObject? holder, float value)
    {
        if (fill == null) return;
        if (fill.fillAmount <= EmptyBar)
        {
            holder?.SetActive(false);
            return;
        }
        if (holder != null && !holder.activeSelf) holder.SetActive(true);
        fill.fillAmount -= value;
    }

    /// <summary>The second runner's unicorn run saves it from the obstacle it hit, once.</summary>
    public void DoubleTapSavePlayer()
    {
        doubleTapSpriteAnim?.SetActive(true);
        var runner = PlayerScript.instance;
        runner?.PlayOnModel(PlayerScript.RunClip);
        var run = GamePlayManager.Instance;
        var body = run?.player?.GetComponent<CharacterController>();
        // Without this the runner could hit the same obstacle again; it lasts the 2 seconds until
        // PlayerCollider runs.
        if (body != null) body.detectCollisions = false;
        Game.gameState = Game.GameState.Start;
        run?.StartGame();
        var power = PlayerPowerManager.instance;
        if (power != null) power.isUnicornRunPower = false;
        run?.playerSaveParticle?.SetActive(true);
        var gm = GameManager.Instance;
        int selected = gm?.gameStats?.PlayerSelect ?? 0;
        // The range check skips the texture when the selected character has no entry in Colors.
        if (gm?.CurrentPlayerActive != null && selected >= 0 && selected < gm.Colors.Count)
            gm.CurrentPlayerActive.mainTexture = gm.Colors[selected];
        PlayerAnimationController.instance?.OnUnicornRunDisable();
        SpeedTiers.Restore(GamePlayGUI.instance?.score ?? 0);
        CallLater(nameof(PlayerCollider), 2f);
    }

    public void PlayerCollider()
    {
        var body = GamePlayManager.Instance?.player?.GetComponent<CharacterController>();
        if (body != null) body.detectCollisions = true;
        doubleTapSpriteAnim?.SetActive(false);
        GamePlayManager.Instance?.playerSaveParticle?.SetActive(false);
    }

    /// <summary>Lays a random pick-up in a random lane far ahead of the camera.</summary>
    public void PowerUpCreate()
    {
        var gm = GameManager.Instance;
        var generator = PowerUpGenerator.instance;
        var cam = Camera.main;
        // An empty list must stop here, since the random pick below indexes into it.
        if (gm == null || generator == null || cam == null || generator.powerUps.Count == 0) return;
        float x = gm.lanePositions[Rng.Range(0, 3)];
        var template = generator.powerUps[Rng.Range(0, generator.powerUps.Count)];
        // With the camera at Z 50 the pick-up lies at Z 250, beyond FogEnd but within
        // FarClipPlane.
        generator.Lay(template, new System.Numerics.Vector3(x, PickUpHeight, cam.transform.position.Z + PickUpAhead));
    }
}
