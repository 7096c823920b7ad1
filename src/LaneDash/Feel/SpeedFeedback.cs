using LaneDash.Flow;
using LaneDash.Runner;
using LaneDash.Screens;
using LaneDash.Services;

namespace LaneDash.Feel;

/// <summary>
/// Speed that is felt: each speed tier widens the picture a little (the camera the rules read keeps its own view) and the top tiers bring streaks rushing past; the
/// moment a tier is reached a chime sounds, the score card lights up, a "FASTER!" banner comes up and a burst of
/// streaks rushes past, so the change is noticed without looking at the score. The jetpack roars while it flies.
/// </summary>
public sealed class SpeedFeedback : Behaviour
{
    public const float WiderPerTier = 3f, ViewRate = 4f, CardSeconds = 0.5f, BannerSeconds = 1.2f, BurstSeconds = 0.8f;
    /// <summary>From this tier on the streaks show.</summary>
    public const int StreaksFrom = 2;
    static readonly Color CardLit = Color.Hex(0x7FE3FF, 230);

    public Camera? view;
    public ShapeRenderer[] streaks = [];
    /// <summary>The streaks the first runner's power shows, hidden shape by shape under reduced motion.</summary>
    public ShapeRenderer[] powerStreaks = [];
    public AudioSource? thrust;
    public AudioClip? chime;

    int tier;
    bool streaking = true;
    float cardAge = float.PositiveInfinity, tierAge = float.PositiveInfinity;
    GameObject? banner;
    UiImage? card;
    Color cardColor;

    protected override void FirstFrame()
    {
        if (GameManager.Instance?.speedparticles is not { } power) return;
        var looks = new List<ShapeRenderer>();
        power.GetComponentsInChildren(looks);
        powerStreaks = [.. looks];
    }

    static int TierOf(GamePlayGUI? gui) =>
        gui == null ? 0 : (gui.speedCheck1 ? 1 : 0) + (gui.speedCheck2 ? 1 : 0) + (gui.speedCheck3 ? 1 : 0);

    protected override void FrameStep()
    {
        var gui = GamePlayGUI.instance;
        int now = TierOf(gui);
        if (now > tier) Reached(gui);
        tier = now;
        float dt = Clock.deltaTime;
        bool calm = PlayerSettings.reducedMotion;
        if (view != null)
        {
            float goal = calm ? 0f : WiderPerTier * tier, wide = view.viewWidening, step = ViewRate * dt;
            view.viewWidening = MathF.Abs(goal - wide) <= step ? goal : wide + MathF.CopySign(step, goal - wide);
        }
        var power = PlayerPowerManager.instance;
        bool flying = power?.isJetpackEnabled ?? false;
        bool ownStreaks = power?.isUnicornRunPower ?? false; // the unicorn run shows streaks of its own
        tierAge += dt;
        Streaks((tier >= StreaksFrom || tierAge < BurstSeconds) && !flying && !ownStreaks && !calm);
        foreach (var look in powerStreaks) look.shown = !calm;
        Thrust(flying);
        Card(dt);
        if (banner != null && tierAge >= BannerSeconds)
        {
            banner.SetActive(false);
            banner = null;
        }
    }

    public bool streaksShown => streaking;

    void Streaks(bool on)
    {
        if (on == streaking) return;
        streaking = on;
        foreach (var look in streaks) look.shown = on;
    }

    void Reached(GamePlayGUI? gui)
    {
        if (chime != null) SoundManager.Instance?.Play_OneShot(chime);
        tierAge = 0f;
        banner?.SetActive(false);
        banner = HudController.Instance?.speedUpText;
        banner?.SetActive(true);
        card = gui?.scoreText?.gameObject.parent?.GetComponent<UiImage>();
        if (card == null) return;
        if (cardAge > CardSeconds) cardColor = card.color;
        cardAge = 0f;
    }

    void Card(float dt)
    {
        if (card == null || cardAge > CardSeconds) return;
        cardAge += dt;
        card.color = Color.Lerp(CardLit, cardColor, cardAge / CardSeconds);
    }

    /// <summary>
    /// The roar follows the sound setting as the one-shot effects do, and falls silent with the footsteps while
    /// the clock stands (the pause screen), to start again on resume.
    /// </summary>
    void Thrust(bool flying)
    {
        if (thrust == null) return;
        thrust.mute = SoundManager.Instance?.oneshot?.mute ?? false;
        bool roaring = flying && Clock.timeScale > 0f;
        if (roaring && !thrust.isPlaying) thrust.Play();
        else if (!roaring && thrust.isPlaying) thrust.Stop();
    }
}
