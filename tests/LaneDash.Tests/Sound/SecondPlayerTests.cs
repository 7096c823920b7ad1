/*
 * Tests _SoundManager, a sound player with three sources of its own, built beside the game's usual
 * sound objects. Build assembles it with silent clips and is handed to SoundStage, which runs it
 * while the world is created and then steps one frame. The tests reach the player through its
 * static Instance and read mute flags or the events recorded for a source.
 */
using LaneDash.Services;

namespace LaneDash.Tests.Sound;

public class SecondPlayerTests
{
    /// <summary>
    /// Has to run inside a stage's world. GetFields returns public fields only, and each one of
    /// type AudioClip gets a clip, so the player finds none of them null.
    /// </summary>
    static _SoundManager Build()
    {
        var owner = new GameObject("_SoundManager");
        var player = owner.AddComponent<_SoundManager>();
        player.BG_Source = new GameObject("BG_Source", owner).AddComponent<AudioSource>();
        player._audioSource = new GameObject("_audioSource", owner).AddComponent<AudioSource>();
        player.TickSource = new GameObject("TickSource", owner).AddComponent<AudioSource>();
        // each clip is named after its field, so the recorded events show which one played
        foreach (var field in typeof(_SoundManager).GetFields())
            if (field.FieldType == typeof(AudioClip)) field.SetValue(player, new AudioClip(field.Name, new float[2205]));
        return player;
    }

    [Theory]
    [InlineData("True", false)]
    [InlineData("False", true)]
    public void Starts_its_menu_music_when_created_muted_by_the_setting(string setting, bool muted)
    {
        using var stage = new SoundStage(setting, () => Build());
        var player = _SoundManager.Instance!;

        // The setting says whether sound is on, so "True" means unmuted.
        Assert.Equal(muted, player.BG_Source!.mute);
        Assert.Equal(muted, player._audioSource!.mute);
        Assert.Equal(muted, player.TickSource!.mute);
        Assert.Equal("MenuSounds", player.BG_Source.clip?.name);
        // Holds for the muted row too: muting silences the music without stopping it, so it can be
        // heard again without another Play.
        Assert.True(player.BG_Source.isPlaying);
    }

    [Theory]
    [InlineData(nameof(_SoundManager.MenuSound), "BG_Source", "Play MenuSounds")]
    [InlineData(nameof(_SoundManager.Play_Gameplay_Sound), "BG_Source", "Play _gameplaySounds")]
    [InlineData(nameof(_SoundManager.Play_ButtonClick_Sound), "_audioSource", "PlayOnce _buttonClickSound")]
    [InlineData(nameof(_SoundManager.Play_LevelComplete_Sound), "_audioSource", "Stop|Play _jumpSound")]
    [InlineData(nameof(_SoundManager.JumpSound), "_audioSource", "Play _jumpSound")]
    [InlineData(nameof(_SoundManager.SlideSound), "_audioSource", "Play _SlideSound")]
    [InlineData(nameof(_SoundManager.DeathSound), "_audioSource", "PlayOnce _deathSound")]
    [InlineData(nameof(_SoundManager.FlyingSound), "_audioSource", "PlayOnce _flying")]
    [InlineData(nameof(_SoundManager.HitCarSound), "_audioSource", "PlayOnce _hitCar")]
    [InlineData(nameof(_SoundManager.ObjectPickUp), "_audioSource", "PlayOnce _objectPickUp")]
    [InlineData(nameof(_SoundManager.CoinPickUp), "_audioSource", "PlayOnce _coinsPickIp")]
    [InlineData(nameof(_SoundManager.FallingSound), "_audioSource", "PlayOnce _FallScreaming")]
    [InlineData(nameof(_SoundManager.WaterFall), "_audioSource", "PlayOnce _FallScreaming|PlayOnce _WaterFall")]
    [InlineData(nameof(_SoundManager.TickSound), "TickSource", "PlayOnce tickSound")]
    public void Each_operation_plays_its_clip_on_its_source(string operation, string source, string expected)
    {
        using var stage = new SoundStage(alsoBuild: () => Build());
        var player = _SoundManager.Instance!;
        // Leaves _audioSource already playing _jumpSound, the clip the Play_LevelComplete_Sound
        // row expects after its Stop. The event is then cleared, so only the tested operation is
        // compared.
        player.JumpSound();
        stage.audio.Clear();

        // The operation must be a public method without parameters, since it is looked up by name
        // and invoked with no arguments.
        typeof(_SoundManager).GetMethod(operation)!.Invoke(player, null);

        // A bar separates events that must come in that order, as with the two one-shots of
        // WaterFall. Only the named source is compared.
        Assert.Equal(expected.Split('|'), stage.EventsOf(source));
    }

    /// <summary>
    /// The last row is the delicate one: resuming with the setting at "False" must leave the
    /// sources muted, while with "True" it unmutes them.
    /// </summary>
    [Theory]
    [InlineData("True", true, true)]
    [InlineData("True", false, false)]
    [InlineData("False", false, true)]
    public void Resuming_restores_the_sound_setting(string setting, bool paused, bool muted)
    {
        using var stage = new SoundStage(setting, () => Build());
        var player = _SoundManager.Instance!;
        // Starts from the opposite state, so the flags checked come from the second call and not
        // from how the stage began.
        player.Pause_Resume_GameplaySounds(!paused);

        player.Pause_Resume_GameplaySounds(paused);

        Assert.Equal(muted, player._audioSource!.mute);
        Assert.Equal(muted, player.BG_Source!.mute);
    }
}
