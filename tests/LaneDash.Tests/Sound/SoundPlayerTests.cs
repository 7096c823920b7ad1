/*
 * Checks how the game's sound player uses its sources, by what SoundStage records. Each test takes
 * a fresh stage, triggers sounds, steps the world by hand and compares the events in order; a Stop
 * is recorded only when something was playing.
 */
using LaneDash.Content;
using LaneDash.Services;

namespace LaneDash.Tests.Sound;

public class SoundPlayerTests
{
    [Fact]
    public void A_new_one_shot_cuts_off_the_one_before()
    {
        using var stage = new SoundStage();
        var player = stage.player;

        player.Play_OneShot(player._buttonClickSound);
        stage.test.Frames(1);
        player.Play_OneShot(player._Slide);

        // No Stop comes before the first sound, as the source was idle. The clip held in _Slide is
        // PickUpSparkle.
        Assert.Equal(["Play ButtonClick", "Stop", "Play PickUpSparkle"], stage.EventsOf("oneshot"));
        Assert.True(player.oneshot!.isPlaying);
        Assert.Empty(stage.EventsOf("BGM"));
    }

    [Fact]
    public void A_second_coin_restarts_the_coin_sound()
    {
        using var stage = new SoundStage();
        var coin = stage.effects.coinCollectSound!;

        for (int collected = 0; collected < 2; collected++)
        {
            // Does nothing on the first pass, which is why only one Stop is expected below.
            coin.Stop();
            coin.Play();
            stage.test.Frames(1);
        }

        Assert.Equal(["Play CoinDing", "Stop", "Play CoinDing"], stage.EventsOf("coinCollectSound"));
    }

    [Fact]
    public void Music_and_footsteps_loop_from_the_start()
    {
        using var stage = new SoundStage();
        var player = stage.player;

        player.Play_BGM(player.bgm);
        player.Play_OtherLoop(player.horseFootSound);
        // Runs a second past the end of the music, so both clips have wrapped, yet each source may
        // show a single Play.
        stage.test.Seconds(SoundBank.Music.length + 1f);

        Assert.True(player.BGM!.isPlaying && player.otherLoop!.isPlaying);
        Assert.Equal(["Play Music"], stage.EventsOf("BGM"));
        Assert.Equal(["Play Footsteps"], stage.EventsOf("otherLoop"));
    }

    [Fact]
    public void Jetpack_pickup_dips_the_music_for_two_and_a_half_seconds()
    {
        using var stage = new SoundStage();
        var player = stage.player;
        // The dip is set and its end scheduled by hand, so only the delayed call is under test.
        // The checks at 2.4 s and 2.6 s close in on its 2.5 s.
        player.BGM!.volume = 0.1f;
        player.CallLater(nameof(SoundManager.BgSoundVolumeHigh), 2.5f);

        stage.test.Seconds(2.4f);
        Assert.Equal(0.1f, player.BGM.volume);

        stage.test.Seconds(0.2f);
        Assert.Equal(1f, player.BGM.volume);
    }
}
