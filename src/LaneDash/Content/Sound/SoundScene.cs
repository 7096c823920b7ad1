/*
 * Wires clips from SoundBank into two new objects, one carrying SoundManager and one
 * SoundFxManager, and hands both back. Reading the bank's properties here renders those clips on
 * the calling thread if nothing has read them before. Clips not wired here, such as CrashThud,
 * JetThrust and CoinRun, wait for their own first read. A second Build makes new objects around
 * the same clips.
 */
using LaneDash.Services;

namespace LaneDash.Content;

/// <summary>The scene's sound objects: the persistent player and the effects holder, with their sources and clips.</summary>
public static class SoundScene
{
    public static (GameObject player, GameObject effects) Build()
    {
        var player = new GameObject("SoundManager") { tag = SoundManager.Tag };
        var sound = player.AddComponent<SoundManager>();
        sound.BGM = Source(player, nameof(SoundManager.BGM), SoundBank.Music, loop: true);
        sound.BGM.isMusic = true;
        // Starts without a clip, unlike the two looping sources around it.
        sound.oneshot = Source(player, nameof(SoundManager.oneshot), null, loop: false);
        sound.otherLoop = Source(player, nameof(SoundManager.otherLoop), SoundBank.Footsteps, loop: true);
        // The same instance the BGM source already holds, so choosing another tune here means
        // changing both assignments.
        sound.bgm = SoundBank.Music;
        sound._buttonClickSound = SoundBank.ButtonClick;
        sound._jumpSound = SoundBank.SlideSwish;
        sound._Slide = SoundBank.PickUpSparkle;
        sound._highScoreSound = SoundBank.HighScoreFanfare;
        sound.horseFootSound = SoundBank.Footsteps;

        var effects = new GameObject("SoundFxManager");
        var fx = effects.AddComponent<SoundFxManager>();
        fx.jumpSound = Source(effects, nameof(SoundFxManager.jumpSound), SoundBank.LaneSwish, loop: false);
        fx.jumpSounds = Source(effects, nameof(SoundFxManager.jumpSounds), SoundBank.JumpChirp, loop: false);
        fx.coinCollectSound = Source(effects, nameof(SoundFxManager.coinCollectSound), SoundBank.CoinDing, loop: false);
        return (player, effects);
    }

    // each source on its own child, so what plays can be told apart by name
    static AudioSource Source(GameObject owner, string name, AudioClip? clip, bool loop)
    {
        var source = new GameObject(name, owner).AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = loop;
        return source;
    }
}
