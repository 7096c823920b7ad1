/*
 * Checks that the stored sound setting and the sound button reach the sources, the store and the
 * rendered mix. The first two tests use SoundStage and start from the opposite state, so that a
 * call which does nothing fails. The other two render a real AudioMixer: one mutes playing music
 * directly, the other runs a scripted session in which the menu's button is pressed before a run
 * with coins and jumps.
 */
using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Screens;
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
        // Starts each source at the wrong value, so one that the setting skips is caught.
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
        GameStats? stats = null;
        // The stats object has to be created inside the world's build step, hence the callback
        // that fills the local.
        using var stage = new SoundStage(soundOn ? "False" : "True",
            () => stats = new GameObject("stats").AddComponent<GameStats>());
        var player = stage.player;
        player.MuteAll(soundOn);

        player.SetSoundOn(soundOn, stats!);

        Assert.Equal(!soundOn, player.BGM!.mute);
        Assert.Equal(!soundOn, player.oneshot!.mute);
        Assert.Equal(!soundOn, player.otherLoop!.mute);
        Assert.Equal(stored, PrefStore.GetString(StoredKeys.IsSoundOn));
    }

    [Fact]
    public void Muting_while_the_music_plays_silences_it_at_once_and_unmuting_brings_it_back()
    {
        var mixer = new AudioMixer();
        using var stage = new TestWorld(() => SoundScene.Build(), install: () => Audio.backend = mixer);
        stage.Frames(1);
        var music = SoundManager.Instance!.BGM!;
        music.Play();
        var block = new float[2000];
        mixer.Render(block);
        Assert.Contains(block, x => x != 0f);

        music.mute = true;
        // The same block is rendered into again, so the mixer has to overwrite the old samples
        // with zeros.
        mixer.Render(block);
        Assert.All(block, x => Assert.Equal(0f, x));
        music.mute = false;
        mixer.Render(block);
        Assert.Contains(block, x => x != 0f);
    }

    /// <summary>Three coins just ahead in the runner's lane.</summary>
    static void LayCoinsAhead()
    {
        var runner = LaneDash.Runner.PlayerScript.instance!;
        var at = runner.transform.position;
        // Places the coins 2, 4 and 6 units ahead along Z at the runner's height.
        for (int i = 1; i <= 3; i++)
            TrackTemplates.Coin.Instantiate(new System.Numerics.Vector3(GameManager.Instance!.lanePositions[runner.currentLane], at.Y, at.Z + 2f * i),
                System.Numerics.Quaternion.Identity).SetActive(true);
    }

    [Fact]
    public void After_the_menus_sound_button_mutes_the_game_no_coin_or_jump_of_the_next_run_is_heard()
    {
        using var dir = new TempDirectory();
        ReturningPlayer.Seed(dir.Path);
        File.WriteAllText(dir.File("in.txt"),
            "0.2 press Sound\n0.4 press CharacterSelectCallBack\n0.8 press Play\n3 key Up\n4 key Left\n5 key Up\n6 key Right\n");
        Assert.True(LaunchOptions.TryParse(["--headless", "--ads", "off", "--data-dir", dir.Path, "--input", dir.File("in.txt")],
            out var options, out var error), error);
        var mixer = new AudioMixer();
        using var session = new GameSession(options, mixer, new RecordingLinkOpener(), LaneDashGame.Entry);
        var block = new float[AudioMixer.SampleRate / 60];
        float peak = 0f;
        int coins = 0;
        for (int frame = 0; frame < 8 * 60; frame++)
        {
            Input.BeginFrame();
            session.Frame();
            // Frame 420 is second 7, after the script's last key at 6, so the runner's lane is no
            // longer about to change.
            if (frame == 7 * 60) LayCoinsAhead();
            mixer.Render(block);
            // Skips the first half second: the button is pressed at 0.2, and sound before that is
            // allowed.
            if (frame > 30) foreach (var x in block) peak = MathF.Max(peak, MathF.Abs(x));
            // The screen may not exist yet, which counts as 0; the maximum keeps the highest count
            // seen.
            coins = Math.Max(coins, GamePlayGUI.instance?.coinsCollected ?? 0);
        }
        Assert.Equal("False", PrefStore.GetString(StoredKeys.IsSoundOn));
        // Without a coin taken, the silence below would not show that its sound is muted.
        Assert.True(coins > 0, "the run took no coin");
        Assert.Equal(0f, peak);
    }
}
