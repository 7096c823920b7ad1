using System.Numerics;
using LaneDash.Content;
using LaneDash.Runner;
using LaneDash.Screens;
using LaneDash.Services;
using Tags = LaneDash.Runner.PlayerCollisionDetector.Tags;

namespace LaneDash.Feel;

/// <summary>
/// What taking and smashing things looks and sounds like: a sparkle at every coin taken and a pulse of the coin
/// counter, the coin's ding climbing over a quick run of coins, a flash and a burst in the power's colour at a
/// pick-up, debris where a power smashes through an obstacle, and a stumble with a jolt and a knock off a train's side.
/// </summary>
public sealed class ContactFeedback : Behaviour, IContactFeedback
{
    /// <summary>A coin taken within this long of the one before climbs a step.</summary>
    const float CoinRunGap = 0.5f;
    const float PulseSeconds = 0.25f, PulseGrowth = 0.25f, Carried = 0.9f;

    static readonly Particles.Burst Sparkle = new(TrackParts.Glow(0xFFE36B), Shape.Sphere, 10, 4.5f, 0.45f, 0.45f, 4f);
    static readonly Particles.Burst[] PowerBursts =
    [
        new(TrackParts.Glow(0xFF4D6A), Shape.Sphere, 16, 8f, 0.35f, 0.5f),
        new(TrackParts.Glow(0xFF9A2E), Shape.Sphere, 16, 8f, 0.35f, 0.5f),
        new(TrackParts.Glow(0xFFD23F), Shape.Sphere, 16, 8f, 0.35f, 0.5f),
    ];
    static readonly Color[] PowerFlashes = [Color.Hex(0xFF4D6A), Color.Hex(0xFF9A2E), Color.Hex(0xFFD23F)];
    static readonly Particles.Burst[] Debris =
    [
        new(ModelBuilder.Paint(0x8A8F96), Shape.Box, 8, 11f, 0.55f, 0.8f, 30f),
        new(ModelBuilder.Paint(0xD9462B), Shape.Box, 6, 9f, 0.45f, 0.8f, 30f),
    ];

    public Particles? particles;
    public ScreenFlash? flash;
    public AudioClip[] coinRun = [];
    public RunnerLean? lean;
    public CrashFeedback? jolt;
    public AudioClip? knock;

    int coinStep;
    float sinceCoin = float.PositiveInfinity, pulseAge = float.PositiveInfinity;
    UiText? counter;
    UiRect? counterIcon;
    Vector2 iconSize, iconAt;


    public void CoinTaken(GameObject coin)
    {
        coinStep = sinceCoin <= CoinRunGap ? Math.Min(coinStep + 1, coinRun.Length - 1) : 0;
        sinceCoin = 0f;
        pulseAge = 0f;
        var ding = SoundFxManager.instance?.coinCollectSound;
        if (ding != null && coinRun.Length > 0) ding.clip = coinRun[coinStep];
        particles?.Emit(Sparkle, coin.transform.position + new Vector3(0f, CoinModels.Height, 0f), RunnerDrift());
    }

    public void PowerTaken(GameObject pickUp)
    {
        int power = pickUp.tag switch { Tags.MagnetPower => 0, Tags.JatPackPower => 1, _ => 2 };
        pickUp.GetComponent<PickUpLook>()?.Taken();
        particles?.Emit(PowerBursts[power], transform.position + new Vector3(0f, 1.2f, 0f), RunnerDrift(), upward: 0f);
        flash?.Flash(PowerFlashes[power], 0.35f, 0.25f);
    }

    public void Smashed(GameObject obstacle)
    {
        var at = obstacle.transform.position + new Vector3(0f, 1f, 0f);
        foreach (var debris in Debris) particles?.Emit(debris, at, RunnerDrift() * 0.6f, upward: 0.3f);
    }

    public void SideBumped(GameObject face)
    {
        lean?.Stumble();
        jolt?.Bump();
        if (knock != null) SoundManager.Instance?.Play_OneShot(knock);
    }

    /// <summary>Most of the runner's own forward motion, so a burst is seen beside it rather than left behind at once.</summary>
    public static Vector3 RunnerDrift() => new(0f, 0f, (PlayerScript.instance?.controller?.velocity.Z ?? 0f) * Carried);

    protected override void FrameStep()
    {
        float dt = Clock.deltaTime;
        sinceCoin += dt;
        if (pulseAge > PulseSeconds) return;
        pulseAge += dt;
        var icon = CounterIcon();
        if (icon == null) return;
        float grow = pulseAge >= PulseSeconds ? 0f : PulseGrowth * MathF.Sin(MathF.PI * pulseAge / PulseSeconds);
        // it grows away from the count beside it, which it must not run into
        icon.sizeDelta = iconSize * (1f + grow);
        icon.anchoredPosition = iconAt - new Vector2(iconSize.X * grow / 2f, 0f);
    }

    /// <summary>The coin icon beside the HUD's coin counter, found again when the HUD is built anew.</summary>
    UiRect? CounterIcon()
    {
        var text = GamePlayGUI.instance?.coinText;
        if (text == counter) return counterIcon;
        counter = text;
        counterIcon = text?.gameObject.parent?.FindChild("Icon")?.GetComponent<UiRect>();
        if (counterIcon != null) (iconSize, iconAt) = (counterIcon.sizeDelta, counterIcon.anchoredPosition);
        return counterIcon;
    }
}
