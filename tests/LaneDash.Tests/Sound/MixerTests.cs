/*
 * Renders AudioMixer straight into arrays and compares the samples with values worked out from the
 * clips, levels and headroom. Sources are made inside a TestWorld and started either on the mixer
 * directly or through Audio.backend; successive Render calls carry on from where the last one
 * stopped, which the volume and pause tests rely on. The last two tests look at the ceiling, once
 * over a whole autoplayed session and once with square waves stacked to a known sum.
 */
using LaneDash.Content;

namespace LaneDash.Tests.Sound;

/// <summary>The mix the desktop hands its audio device, rendered in code.</summary>
public class MixerTests
{
    static AudioSource Source(string name) => new GameObject(name).AddComponent<AudioSource>();

    /// <summary>Renders in blocks of an odd size, as a device asks, so wraps fall inside blocks.</summary>
    static float[] Render(AudioMixer mixer, int samples)
    {
        var output = new float[samples];
        // The last block takes what is left: 1500 samples are asked for as 1000 and then 500.
        for (int at = 0; at < samples; at += 1000) mixer.Render(output.AsSpan(at, Math.Min(1000, samples - at)));
        return output;
    }

    public static TheoryData<string> Loops => new() { nameof(SoundBank.Music), nameof(SoundBank.Footsteps) };

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_wraps_to_its_first_sample_with_no_gap(string clipName)
    {
        var clip = clipName == nameof(SoundBank.Music) ? SoundBank.Music : SoundBank.Footsteps;
        using var t = new TestWorld();
        var mixer = new AudioMixer();
        mixer.Play(Source("loop"), clip, 1f, loop: true);
        int length = clip.samples.Length;
        var output = Render(mixer, length * 2 + length / 2);
        // The index modulo the length gives the expected sample: output[length] has to be the
        // clip's first again, with nothing between.
        for (int k = 0; k < output.Length; k++)
            Assert.Equal(clip.samples[k % length] * AudioMixer.Headroom, output[k], 5);
    }

    /// <summary>
    /// Music level, then effects level. The two differ in each row, so applying one to the other's
    /// source would show.
    /// </summary>
    public static TheoryData<float, float> Levels => new() { { 0.5f, 1f }, { 1f, 0.3f }, { 0f, 0.6f } };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_music_and_effects_volumes_scale_what_already_plays_in_the_mix(float music, float effects)
    {
        using var t = new TestWorld();
        var mixer = new AudioMixer();
        Audio.backend = mixer;
        var tune = Source("BGM");
        // Marks the source that the music level applies to; the footsteps keep to the effects
        // level.
        tune.isMusic = true;
        (tune.clip, tune.loop, tune.volume) = (SoundBank.Music, true, 0.4f);
        var footsteps = Source("otherLoop");
        (footsteps.clip, footsteps.loop, footsteps.volume) = (SoundBank.Footsteps, true, 0.5f);
        tune.Play();
        footsteps.Play();
        const int Before = 1500;
        Render(mixer, Before);

        Audio.SetLevels(t.world, music, effects);

        // Before is the index of the next sample due, since 0 to 1499 are already rendered. In the
        // first row the music is scaled by 0.4 * 0.5 = 0.2 and the footsteps by 0.5 * 1 = 0.5.
        float expected = (SoundBank.Music.samples[Before] * 0.4f * music + SoundBank.Footsteps.samples[Before] * 0.5f * effects) * AudioMixer.Headroom;
        Assert.Equal(expected, Render(mixer, 1)[0], 5);
    }

    [Fact]
    public void A_paused_source_is_silent_with_its_one_shots_and_goes_on_where_it_stopped()
    {
        using var t = new TestWorld();
        var mixer = new AudioMixer();
        var music = Source("BGM");
        var (tune, ding) = (SoundBank.Music.samples, SoundBank.CoinDing.samples);
        mixer.Play(music, SoundBank.Music, 1f, loop: true);
        mixer.PlayOnce(music, SoundBank.CoinDing, 1f);
        const int Before = 2000;
        Render(mixer, Before);
        mixer.Pause(music);
        Assert.All(Render(mixer, 3000), x => Assert.Equal(0f, x));
        mixer.Resume(music);
        // Both clips resume at sample 2000, not 5000: the 3000 silent samples did not move them
        // on. The ding has to be longer than 2000 samples for this to be readable.
        Assert.Equal((tune[Before] + ding[Before]) * AudioMixer.Headroom, Render(mixer, 1)[0], 5);
    }

    [Fact]
    public void Thirty_seconds_of_a_busy_run_stay_inside_full_scale_though_the_sounds_sum_beyond_it()
    {
        using var dir = new TempDirectory();
        var mixer = new AudioMixer();
        Assert.True(LaunchOptions.TryParse(["--headless", "--autoplay", "--data-dir", dir.Path], LaneDashGame.Entry.switches, out var options, out var error), error);
        using var session = new GameSession(options, mixer, new RecordingLinkOpener(), LaneDashGame.Entry);
        var block = new float[AudioMixer.SampleRate];
        float peak = 0f, rendered = 0f;
        double energy = 0;
        for (int frame = 0; frame < 30 * 60; frame++)
        {
            Input.BeginFrame();
            session.Frame();
            // the samples of one frame, carrying the fraction over
            rendered += AudioMixer.SampleRate / 60f;
            // Only whole samples can be rendered, so the rest waits for the next frame. At 100.5 a
            // frame this would give 100, then 101; dropping the half would make the total fall
            // short.
            int n = (int)rendered;
            rendered -= n;
            var part = block.AsSpan(0, n);
            mixer.Render(part);
            foreach (var x in part)
            {
                peak = MathF.Max(peak, MathF.Abs(x));
                energy += x * x;
            }
        }
        // Shows that the unlimited sum did pass full scale, without which the peak check would say
        // little about limiting.
        Assert.True(mixer.loudestSum > 1f, $"the run's sounds sum to {mixer.loudestSum}: not busy enough to clip");
        Assert.InRange(peak, 0.5f, AudioMixer.Ceiling);
        double rms = Math.Sqrt(energy / (30.0 * AudioMixer.SampleRate));
        Assert.True(rms > 0.05, $"the mix is nearly silent: rms {rms}");
    }

    // full-scale square waves piled up: the sum before headroom, and whether it reaches the limiter
    [Theory]
    [InlineData(1, 1.0f)] // 0.7 after the headroom: untouched
    [InlineData(2, 0.7f)] // 1.4: just past the ceiling divided by the headroom
    [InlineData(4, 0.9f)]
    [InlineData(12, 1.0f)]
    public void A_pile_up_comes_out_inside_the_ceiling_and_a_quiet_mix_passes_unchanged(int voices, float amplitude)
    {
        using var t = new TestWorld();
        // Fifty samples up, then fifty down. The voices start together, so their crests line up
        // and the sum is simply voices * amplitude.
        var square = new AudioClip("square", Enumerable.Range(0, 4410).Select(k => (k / 50 % 2 == 0 ? 1f : -1f) * amplitude).ToArray());
        var mixer = new AudioMixer();
        for (int v = 0; v < voices; v++) mixer.PlayOnce(Source("shot"), square, 1f);
        var output = Render(mixer, 4410);

        float sum = voices * amplitude * AudioMixer.Headroom;
        Assert.All(output, x => Assert.InRange(MathF.Abs(x), 0f, AudioMixer.Ceiling));
        // Below the ceiling each sample must keep its exact size; above it only the peak is
        // pinned, to three decimals.
        if (sum <= AudioMixer.Ceiling) Assert.All(output, x => Assert.Equal(sum, MathF.Abs(x), 5));
        else Assert.Equal(AudioMixer.Ceiling, output.Max(MathF.Abs), 3); // held at the ceiling, not pushed far below it
    }
}
