/*
 * Checks the WAV output by reading finished files back, both from whole headless launches and from
 * a writer or PacedMix driven directly. Launch parses the arguments, runs the host to a zero exit
 * code and returns the log lines, so its callers only judge the file and the log. The tests that
 * write directly dispose the writer before they read. The loop test compares the jump at a wrap
 * with the movement just around it, and a tone that does click shows that the measure can fail.
 */
using LaneDash.Content;

namespace LaneDash.Tests.Sound;

/// <summary>The mix as <c>--audio-out</c> writes it, measured from the file.</summary>
public class MixFileTests
{
    const double Step = AudioMixer.SampleRate / 60.0;

    /// <summary>A headless launch writing its mix there; returns the launch's log.</summary>
    static string[] Launch(TempDirectory dir, long frames, string wav, params string[] more)
    {
        string[] args = ["--headless", "--frames", frames.ToString(), "--data-dir", dir.Path, "--audio-out", wav, .. more];
        // A parse or exit code that fails ends the calling test here, so callers can take a
        // completed launch for granted.
        Assert.True(LaunchOptions.TryParse(args, LaneDashGame.Entry.switches, out var options, out var error), error);
        Assert.Equal(0, HeadlessHost.Run(options, LaneDashGame.Entry));
        return File.ReadAllLines(dir.File(Log.FileName));
    }

    [Fact]
    public void The_flag_writes_a_headless_launchs_mix_at_the_mixers_rate_for_its_length_and_never_past_the_ceiling()
    {
        using var dir = new TempDirectory();
        string wav = dir.File("mix.wav");
        var log = Launch(dir, 30 * 60, wav, "--autoplay");
        var mix = Wav.Read(wav, out int rate);
        Assert.Equal(AudioMixer.SampleRate, rate);
        // 1800 frames at 60 a second make 30 seconds; the product is cut to whole samples.
        Assert.Equal((int)(30 * 60 * Step), mix.Length);
        // The lower bound keeps a silent or very faint file from passing.
        Assert.InRange(mix.Max(MathF.Abs), 0.5f, AudioMixer.Ceiling);
        Assert.Contains(log, l => l.EndsWith($"Sound written to {wav}: 30.0 s at {rate} Hz"));
    }

    [Fact]
    public void A_launch_faster_than_real_time_loses_none_of_the_mix_to_a_slower_disk()
    {
        using var dir = new TempDirectory();
        // A rising ramp from 0 to 0.999, so a shifted or missing sample at the end of the file
        // changes the values compared. That comparison is exact, so the file has to carry these
        // floats without rounding.
        var block = Enumerable.Range(0, 1000).Select(k => k / 1000f).ToArray();
        const int Blocks = 3000; // far more than the writer's ring holds, handed over at once
        using (var writer = WavWriter.Open(dir.File("fast.wav"), AudioMixer.SampleRate)!)
            for (int i = 0; i < Blocks; i++) writer.Write(block);
        var wav = Wav.Read(dir.File("fast.wav"), out _);
        Assert.Equal(Blocks * block.Length, wav.Length);
        Assert.Equal(block, wav[^block.Length..]);
    }

    [Fact]
    public void A_file_that_cannot_be_made_is_said_in_one_line_and_the_launch_plays_on()
    {
        using var dir = new TempDirectory();
        // The folder does not exist, so opening the file fails; Launch still demands exit code 0
        // after 120 frames.
        var log = Launch(dir, 120, dir.File("no-such-folder/mix.wav"));
        var lines = log.Where(l => l.Contains("mix.wav")).ToArray();
        Assert.Single(lines);
        Assert.Contains("Cannot write the sound to", lines[0]);
    }

    /// <summary>A tone cut off at its crest: the fixture of a loop that clicks.</summary>
    static AudioClip CutTone() =>
        new("cut tone", Enumerable.Range(0, 5000).Select(k => 0.5f * MathF.Sin(k * 2f * MathF.PI * 440f / AudioMixer.SampleRate)).ToArray());

    public static TheoryData<string, bool> Loops => new()
    {
        { nameof(SoundBank.Music), true }, { nameof(SoundBank.Footsteps), true }, { nameof(SoundBank.JetThrust), true }, { "cut tone", false },
    };

    // a loop whose end does not lead into its start clicks at every wrap, however exactly the mixer wraps it
    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_written_alone_has_no_step_at_its_wraps(string clipName, bool seamless)
    {
        // A name not listed here falls through to the cut tone.
        var clip = clipName switch
        {
            nameof(SoundBank.Music) => SoundBank.Music,
            nameof(SoundBank.Footsteps) => SoundBank.Footsteps,
            nameof(SoundBank.JetThrust) => SoundBank.JetThrust,
            _ => CutTone(),
        };
        using var dir = new TempDirectory();
        using (var t = new TestWorld())
        {
            var mix = new PacedMix { output = WavWriter.Open(dir.File("loop.wav"), AudioMixer.SampleRate) };
            // Set before Play, so that the source starts in this mix.
            Audio.backend = mix;
            var source = new GameObject("loop").AddComponent<AudioSource>();
            (source.clip, source.loop) = (clip, true);
            source.Play();
            // Two and a half clip lengths put two wraps in the file.
            for (double s = 0; s < 2.5 * clip.length; s += 1.0 / 60) mix.Advance(1f / 60f);
            mix.output!.Dispose();
        }
        var wav = Wav.Read(dir.File("loop.wav"), out _);
        int length = clip.samples.Length;
        bool smooth = true;
        // Stopping 64 samples short of the end keeps the window below inside the file; at the
        // front it needs a clip of at least 65 samples.
        for (int wrap = length; wrap < wav.Length - 64; wrap += length)
        {
            // the steps around the wrap show how fast the sound moves there
            double around = 0;
            for (int k = wrap - 64; k < wrap + 64; k++)
                if (k != wrap) around = Math.Max(around, Math.Abs(wav[k] - wav[k - 1]));
            // One wrap that jumps further than its surroundings makes the whole result false.
            smooth &= Math.Abs(wav[wrap] - wav[wrap - 1]) <= around + 1e-4;
        }
        Assert.Equal(seamless, smooth);
    }
}
