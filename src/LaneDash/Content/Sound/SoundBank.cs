/*
 * Pairs each public property with a private Lazy whose lambda renders the clip when that property
 * is first read, so a clip nobody reads costs no synthesis. Later reads return the same AudioClip
 * instance, which callers therefore share. Lazy's default mode lets one thread render while others
 * wait, and it keeps an exception too, so a failed render throws again on every read.
 */
namespace LaneDash.Content;

/// <summary>
/// Every clip of the game, made in code once per process on first use. The peaks set the balance:
/// the music sits under every effect.
/// </summary>
public static class SoundBank
{
    static readonly Lazy<AudioClip> music = new(() => BackgroundTune.Render(nameof(Music), 0.34f));
    /// <summary>
    /// The last argument becomes the loudest sample's absolute value, since ClipBuffer.ToClip
    /// multiplies the mix by peak / loudest.
    /// </summary>
    static readonly Lazy<AudioClip> buttonClick = new(() => EffectSounds.ButtonClick(nameof(ButtonClick), 0.6f));
    static readonly Lazy<AudioClip> slideSwish =
        new(() => EffectSounds.Swish(nameof(SlideSwish), 0.7f, 0.42, 3200, 350, 0x511DE));
    /// <summary>
    /// The sweep ends at 3400 Hz, just over the filter's cap of 22050 / 6.5, about 3392 Hz, so its
    /// last few samples stay at the cap.
    /// </summary>
    static readonly Lazy<AudioClip> laneSwish =
        new(() => EffectSounds.Swish(nameof(LaneSwish), 0.6f, 0.2, 900, 3400, 0x1A4E));
    static readonly Lazy<AudioClip> pickUpSparkle = new(() => EffectSounds.PickUpSparkle(nameof(PickUpSparkle), 0.95f));
    static readonly Lazy<AudioClip> highScoreFanfare =
        new(() => EffectSounds.HighScoreFanfare(nameof(HighScoreFanfare), 0.85f));
    static readonly Lazy<AudioClip> footsteps = new(() => EffectSounds.Footsteps(nameof(Footsteps), 0.4f));
    static readonly Lazy<AudioClip> jumpChirp = new(() => EffectSounds.JumpChirp(nameof(JumpChirp), 0.65f));
    static readonly Lazy<AudioClip> coinDing = new(() => EffectSounds.CoinDing(nameof(CoinDing), 0.7f));
    /// <summary>The ding and the steps it climbs over a quick run of coins; the first is the plain ding.</summary>
    const int CoinRunSteps = 8;
    /// <summary>
    /// Element 0 is the CoinDing clip itself, so reading the run also renders the plain ding. Step
    /// 7 wraps the seven-note scale to note 93 + 12 + 0 = 105, an octave above it. Callers share
    /// this one array, so writing to it changes the run for all.
    /// </summary>
    static readonly Lazy<AudioClip[]> coinRun = new(() =>
        [CoinDing, .. Enumerable.Range(1, CoinRunSteps - 1).Select(step => EffectSounds.CoinDing($"{nameof(CoinDing)}+{step}", 0.7f, step))]);
    static readonly Lazy<AudioClip> jetThrust = new(() => EffectSounds.JetThrust(nameof(JetThrust), 0.45f));
    static readonly Lazy<AudioClip> tierChime = new(() => EffectSounds.TierChime(nameof(TierChime), 0.7f));
    static readonly Lazy<AudioClip> crashThud = new(() => EffectSounds.CrashThud(nameof(CrashThud), 0.9f));
    /// <summary>
    /// The crash's own recipe at half its peak, rendered as a second clip with its own name.
    /// </summary>
    static readonly Lazy<AudioClip> sideKnock = new(() => EffectSounds.CrashThud(nameof(SideKnock), 0.45f));

    public static AudioClip Music => music.Value;
    public static AudioClip ButtonClick => buttonClick.Value;
    public static AudioClip SlideSwish => slideSwish.Value;
    public static AudioClip LaneSwish => laneSwish.Value;
    public static AudioClip PickUpSparkle => pickUpSparkle.Value;
    public static AudioClip HighScoreFanfare => highScoreFanfare.Value;
    public static AudioClip Footsteps => footsteps.Value;
    public static AudioClip JumpChirp => jumpChirp.Value;
    public static AudioClip CoinDing => coinDing.Value;
    public static AudioClip CrashThud => crashThud.Value;
    public static AudioClip SideKnock => sideKnock.Value;
    public static AudioClip JetThrust => jetThrust.Value;
    public static AudioClip TierChime => tierChime.Value;
    public static AudioClip[] CoinRun => coinRun.Value;
}
