/*
 * Checks the path from the stored sound setting to the mute flags, and back from the sound button
 * to the store. Both tests begin with the flags opposite to the expected result, so a source that
 * is passed over makes them fail.
 */
using LaneDash.Flow;
using LaneDash.Services;

namespace LaneDash.Tests.Sound;

public class SoundSettingTests
{
    [Theory]
    [InlineData("False", true)]
    [InlineData("True", false)]
    public void Every_effect_source_takes_the_stored_setting_the_jump_included(string setting, bool muted)
    {
        using var stage = new SoundStage(setting);
        var fx = stage.effects;
        AudioSource[] sources = [fx.jumpSound!, fx.jumpSounds!, fx.coinCollectSound!];
        foreach (var s in sources) s.mute = !muted;

        // as the run controller does on its first frame
        SoundFxManager.ApplySoundSetting(PrefStore.GetString(StoredKeys.IsSoundOn) != "False");

        Assert.All(sources, s => Assert.Equal(muted, s.mute));
        // a muted source still plays, silently
        fx.jumpSounds!.Play();
        Assert.Equal(["Play JumpChirp"], stage.EventsOf("jumpSounds"));
    }

    [Theory]
    [InlineData(false, "False")]
    [InlineData(true, "True")]
    public void Sound_button_switches_the_player_and_stores_the_choice(bool soundOn, string stored)
    {
        // Assigned by the callback, which the stage's constructor runs while building the world,
        // so it is set by the time it is used.
        GameStats? stats = null;
        using var stage = new SoundStage(soundOn ? "False" : "True",
            () => stats = new GameObject("stats").AddComponent<GameStats>());
        var player = stage.player;
        // Switching on starts muted and switching off starts audible, matching the opposite
        // setting stored above.
        player.MuteAll(soundOn);

        player.SetSoundOn(soundOn, stats!);

        Assert.Equal(!soundOn, player.BGM!.mute);
        Assert.Equal(!soundOn, player.oneshot!.mute);
        Assert.Equal(!soundOn, player.otherLoop!.mute);
        Assert.Equal(stored, PrefStore.GetString(StoredKeys.IsSoundOn));
    }
}
