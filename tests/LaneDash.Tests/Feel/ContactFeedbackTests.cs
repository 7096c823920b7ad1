/*
 * Feeds contacts straight to the runner's collision detector and checks the sound, particles,
 * camera offset and poses that answer them. Contacts are handed over by TriggerContact, so no test
 * waits for the runner to reach anything, and the runs have no obstacles that could interfere.
 * Where sound matters, a recording backend goes in through the fixture's install step and is
 * cleared just before the part under test. Most effects are checked twice: once while they show
 * and once after they have settled.
 */
using System.Numerics;
using LaneDash.Content;
using LaneDash.Feel;
using LaneDash.Runner;
using LaneDash.Track;

namespace LaneDash.Tests.Feel;

public class ContactFeedbackTests
{
    static PlayerCollisionDetector Detector(RunFixture f) => f.runner.GetComponent<PlayerCollisionDetector>()!;
    static Particles Particles(RunFixture f) => f.t.world.objects.Single(o => o.name == "Particles").GetComponent<Particles>()!;

    /// <summary>
    /// Takes a coin from the pool and puts it 3 units ahead of the runner. Laying it collects
    /// nothing; the caller passes it to the detector or sets it moving.
    /// </summary>
    static GameObject LayCoin(RunFixture f)
    {
        var coin = ObjectPoolingManager.instance!.coinPool!.GetObject()!;
        coin.transform.position = f.position + new Vector3(0f, 0f, 3f);
        coin.SetActive(true);
        return coin;
    }

    [Fact]
    public void A_bump_off_a_trains_side_stumbles_the_runner_jolts_the_view_and_knocks_then_all_settles()
    {
        var audio = new RecordingAudioBackend();
        using var f = new RunFixture(obstacles: false, install: () => Audio.backend = audio);
        var models = f.runner.gameObject.FindChild("Models")!;
        var camera = Camera.main!;
        f.Frames(30);
        // Drops the sounds of the first 30 frames, so the knock found below comes from the bump.
        audio.Clear();

        f.runner.RightSwiped();
        // Two frames put the runner on its way to the right-hand lane; the contact must then send
        // it back to lane 1.
        f.Frames(2);
        Detector(f).TriggerContact(new GameObject("Side") { tag = PlayerCollisionDetector.Tags.SideCollider });
        f.Frames(3);
        Assert.Equal(1, f.runner.currentLane); // the rule: back to the lane it came from
        Assert.Contains(audio.Recent(), e => e.clip == nameof(SoundBank.SideKnock));
        Assert.NotEqual(Vector3.Zero, camera.viewOffset);
        // Turns the forward axis by the model's rotation and takes the arcsine of its height: a Y
        // of 0.087 is about 5 degrees, the least that counts as a stumble. The clamp keeps a
        // rounding error just past 1 from giving NaN, which would fail the comparison.
        float pitch = MathF.Asin(Math.Clamp(Vector3.Transform(Vector3.UnitZ, models.transform.localRotation).Y, -1f, 1f));
        Assert.True(MathF.Abs(pitch) > 5f * MathF.PI / 180f, $"no stumble in the pose: pitch {pitch * 180f / MathF.PI:F1} degrees");

        f.t.Seconds(1f);
        // Compared exactly: the offset must end at zero, not merely near it.
        Assert.Equal(Vector3.Zero, camera.viewOffset);
        Assert.Equal(0f, f.runner.GetComponent<RunnerLean>()!.stumblePitch);
    }

    [Fact]
    public void Coins_taken_in_a_quick_run_sparkle_pulse_the_counter_and_climb_the_ding_which_starts_again_after_a_pause()
    {
        var audio = new RecordingAudioBackend();
        using var f = new RunFixture(obstacles: false, install: () => Audio.backend = audio);
        // The icon has no field of its own here, so it is found by name beside the coin text,
        // under the same parent.
        var icon = LaneDash.Screens.GamePlayGUI.instance!.coinText!.gameObject.parent!.FindChild("Icon")!.GetComponent<UiRect>()!;
        var restingIcon = icon.sizeDelta;
        audio.Clear();

        for (int i = 0; i < 3; i++)
        {
            Detector(f).TriggerContact(LayCoin(f));
            f.Frames(8); // well inside the run's gap
        }
        Assert.True(Particles(f).alive > 0, "no sparkle");
        Assert.True(icon.sizeDelta.X > restingIcon.X, "the counter does not pulse");
        // The pause serves two checks: the icon is back at its resting size, and the run of coins
        // has ended, so the next ding starts from the bottom.
        f.t.Seconds(1f);
        Assert.Equal(restingIcon, icon.sizeDelta);
        Detector(f).TriggerContact(LayCoin(f));

        // Keeps only the plays of the coin source, as the run makes other sounds too. Three quick
        // coins give the plain clip, +1 and +2, and the one after the pause the plain clip again.
        var dings = audio.Recent().Where(e => e.source == "coinCollectSound" && e.kind == AudioEventKind.Play).Select(e => e.clip);
        Assert.Equal(["CoinDing", "CoinDing+1", "CoinDing+2", "CoinDing"], dings);
    }

    [Fact]
    public void A_taken_jetpack_pick_up_leaves_no_model_on_the_track_and_shows_it_again_when_laid_anew()
    {
        using var f = new RunFixture(obstacles: false);
        // Laid 40 units ahead, well away from the runner, so only the contact triggered below can
        // take it.
        var at = f.position + new Vector3(0f, -1.2f, 40f);
        var pickUp = PowerUpGenerator.instance!.Lay(TrackTemplates.Jetpack, at)!;
        var model = pickUp.FindChild("Model")!;
        Assert.True(model.activeInHierarchy);

        Detector(f).TriggerContact(pickUp);
        Assert.True(pickUp.activeSelf); // the pick-up itself stays where it is
        Assert.False(model.activeInHierarchy);
        Assert.False(pickUp.FindChild("Shadow")!.activeInHierarchy);
        Assert.True(Particles(f).alive > 0, "no burst");

        pickUp.SetActive(false);
        PowerUpGenerator.instance.Lay(TrackTemplates.Jetpack, at);
        // This is still the model found at the first laying, so the check needs the same pick-up
        // to be laid again with its parts switched back on.
        Assert.True(model.activeInHierarchy);
    }

    [Fact]
    public void An_obstacle_smashed_by_the_unicorn_run_breaks_into_debris()
    {
        using var f = new RunFixture(obstacles: false);
        PlayerPowerManager.instance!.isUnicornRunPower = true;
        f.Frames(30); // the puff of the unicorn appearing is gone
        // A baseline of none, so particles counted after the contact must come from the smash.
        Assert.Equal(0, Particles(f).alive);
        var train = ObjectPoolingManager.instance!.redTrainPool!.GetObject()!;
        train.transform.position = f.position + new Vector3(0f, 0f, 2f);
        train.SetActive(true);

        Detector(f).TriggerContact(train);
        Assert.False(train.activeSelf);
        Assert.True(Particles(f).alive > 0, "no debris");
    }

    [Fact]
    public void The_magnet_shows_its_field_round_the_runner_and_a_streak_behind_each_coin_it_pulls()
    {
        using var f = new RunFixture(obstacles: false);
        var field = f.runner.gameObject.FindChild("Magnet Field")!;
        Assert.False(field.activeSelf);

        PlayerPowerManager.instance!.EnableMagnet();
        f.Frames(1);
        Assert.True(field.activeSelf);
        var coin = LayCoin(f);
        // Moves the coin from 3 to 9 units ahead, which leaves it a way to fly.
        coin.transform.position += new Vector3(0f, 0f, 6f);
        // Set by hand, so the test covers the streak and not how the magnet picks its coins.
        coin.GetComponent<CoinScript>()!.moveCoinTowardsPlayer = true;
        f.Frames(2);
        Assert.True(Particles(f).alive > 0, "no streak");

        PlayerPowerManager.instance.DisableMagnet();
        f.Frames(1);
        Assert.False(field.activeSelf);
    }
}
