/*
 * Drives the speed tiers and the jetpack by setting their flags directly, then reads what a player
 * would see and hear: the drawn field of view, the score card's colour, the banner, the streaks
 * and the sounds. A flag is raised, one frame lets the feedback react, and a longer wait shows
 * which effects pass and which stay.
 */
using LaneDash.Content;
using LaneDash.Feel;
using LaneDash.Runner;
using LaneDash.Screens;

namespace LaneDash.Tests.Feel;

public class SpeedFeedbackTests
{
    /// <summary>
    /// Builds a draw list from the world and returns its camera, because the widening exists only
    /// there; Camera.main keeps its own field of view.
    /// </summary>
    static CameraView Drawn(RunFixture f)
    {
        var list = new DrawList();
        DrawListBuilder.Build(f.t.world, list);
        return list.camera;
    }

    [Fact]
    public void Each_speed_tier_widens_the_view_chimes_and_lights_the_score_card_and_the_top_tiers_bring_streaks()
    {
        var audio = new RecordingAudioBackend();
        using var f = new RunFixture(obstacles: false, install: () => Audio.backend = audio);
        var speed = f.t.world.objects.Single(o => o.name == "Speed Feedback").GetComponent<SpeedFeedback>()!;
        Assert.False(speed.streaksShown);
        var card = GamePlayGUI.instance!.scoreText!.gameObject.parent!.GetComponent<UiImage>()!;
        var resting = card.color;
        float own = Camera.main!.fieldOfView;
        Assert.Equal(own, Drawn(f).fieldOfView);

        for (int tier = 1; tier <= 3; tier++)
        {
            audio.Clear();
            var gui = GamePlayGUI.instance;
            // The flags are raised by hand in place of reaching a score. Earlier ones stay set, so
            // the widening adds up: at tier 3 the drawn view is own + 3 * WiderPerTier.
            if (tier == 1) gui.speedCheck1 = true; else if (tier == 2) gui.speedCheck2 = true; else gui.speedCheck3 = true;
            f.Frames(1);
            Assert.Contains(audio.Recent(), e => e.clip == nameof(SoundBank.TierChime));
            Assert.NotEqual(resting, card.color);
            f.t.Seconds(2f);
            Assert.Equal(resting, card.color);
            Assert.Equal(own + SpeedFeedback.WiderPerTier * tier, Drawn(f).fieldOfView, 3);
            Assert.Equal(own, Camera.main.fieldOfView); // the rules keep reading the camera's own view
            // Two seconds on, the short burst that greets a tier is over, so what still shows are
            // the lasting streaks that begin at StreaksFrom.
            Assert.Equal(tier >= SpeedFeedback.StreaksFrom, speed.streaksShown);
        }
    }

    [Fact]
    public void A_new_tier_brings_a_banner_and_a_burst_of_streaks_for_a_moment_only()
    {
        using var f = new RunFixture(obstacles: false);
        var speed = f.t.world.objects.Single(o => o.name == "Speed Feedback").GetComponent<SpeedFeedback>()!;
        var banner = HudController.Instance!.speedUpText!;
        f.t.Seconds(1f);
        Assert.False(banner.activeInHierarchy);
        Assert.False(speed.streaksShown);

        GamePlayGUI.instance!.speedCheck1 = true;
        f.Frames(1);
        Assert.True(banner.activeInHierarchy);
        Assert.True(speed.streaksShown); // below the streaks' own tier: the burst
        f.t.Seconds(SpeedFeedback.BurstSeconds);
        Assert.False(speed.streaksShown);
        Assert.True(banner.activeInHierarchy);
        // One frame and BurstSeconds have already passed since the flag was raised, so this wait
        // ends just over 0.1 s after BannerSeconds.
        f.t.Seconds(SpeedFeedback.BannerSeconds - SpeedFeedback.BurstSeconds + 0.1f);
        Assert.False(banner.activeInHierarchy);
    }

    [Fact]
    public void The_jetpack_roars_while_it_flies_and_falls_silent_when_it_lands()
    {
        using var f = new RunFixture(obstacles: false);
        var thrust = f.t.world.objects.Single(o => o.name == "Jet Thrust").GetComponent<AudioSource>()!;
        Assert.False(thrust.isPlaying);
        PlayerPowerManager.instance!.EnableJetPack();
        f.Frames(2);
        Assert.True(thrust.isPlaying);
        // Clearing the flag stands for the end of the flight; the sound has to stop within the
        // next frame.
        PlayerPowerManager.instance.isJetpackEnabled = false;
        f.Frames(1);
        Assert.False(thrust.isPlaying);
    }
}
