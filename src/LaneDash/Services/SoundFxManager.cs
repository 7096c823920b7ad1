namespace LaneDash.Services;

/// <summary>The per-scene effects holder; callers play or restart its sources directly.</summary>
public sealed class SoundFxManager : Behaviour
{
    public static SoundFxManager? instance;

    public AudioSource? jumpSound, jumpSounds, coinCollectSound;

    protected override void Created() => instance = this;

    /// <summary>Taken once per scene load; every effect source follows it, the jump included.</summary>
    public static void ApplySoundSetting(bool soundOn)
    {
        var fx = instance;
        if (fx == null || !fx.isAlive) return;
        fx.coinCollectSound?.mute = !soundOn;
        fx.jumpSound?.mute = !soundOn;
        fx.jumpSounds?.mute = !soundOn;
    }
}
