/*
 * Checks the samples of the SoundBank clips themselves, without playing them. Clips are fetched by
 * property name, then measured for length, peak and the step at their end, for loudness against
 * the music, and for whether their pitch rises or falls. Pitch is estimated by counting sign
 * changes, which come more often in a higher sound.
 */
using LaneDash.Content;

namespace LaneDash.Tests.Sound;

public class SoundClipTests
{
    /// <summary>
    /// The name must be that of a public static property, since it is found by reflection.
    /// </summary>
    static AudioClip Clip(string name) => (AudioClip)typeof(SoundBank).GetProperty(name)!.GetValue(null)!;

    static float Peak(AudioClip clip) => clip.samples.Max(MathF.Abs);

    [Theory]
    [InlineData(nameof(SoundBank.Music), 20f, true)]
    [InlineData(nameof(SoundBank.Footsteps), 1f, true)]
    [InlineData(nameof(SoundBank.ButtonClick), 0.02f, false)]
    [InlineData(nameof(SoundBank.SlideSwish), 0.2f, false)]
    [InlineData(nameof(SoundBank.LaneSwish), 0.1f, false)]
    [InlineData(nameof(SoundBank.PickUpSparkle), 0.2f, false)]
    [InlineData(nameof(SoundBank.HighScoreFanfare), 1f, false)]
    [InlineData(nameof(SoundBank.JumpChirp), 0.1f, false)]
    [InlineData(nameof(SoundBank.CoinDing), 0.1f, false)]
    public void Clip_is_audible_never_clips_and_ends_without_a_click(string name, float minSeconds, bool loops)
    {
        var clip = Clip(name);

        Assert.Equal(name, clip.name);
        Assert.Equal(22050, clip.sampleRate);
        Assert.True(clip.length >= minSeconds, $"{name} lasts {clip.length} s");
        // Needed besides the peak check, because Max ranks NaN below every other number and would
        // pass over it.
        Assert.DoesNotContain(clip.samples, s => !float.IsFinite(s));
        Assert.InRange(Peak(clip), 0.3f, 1f);
        // what follows the last sample: the first again for a loop, silence otherwise
        float next = loops ? clip.samples[0] : 0f;
        // A jump in level at the end is heard as a click, so it may be at most 0.02 of full scale.
        Assert.InRange(MathF.Abs(clip.samples[^1] - next), 0f, 0.02f);
        // Asking again must give the same object, so a clip is not made anew on each access.
        Assert.Same(clip, Clip(name));
    }

    [Theory]
    [InlineData(nameof(SoundBank.Footsteps))]
    [InlineData(nameof(SoundBank.ButtonClick))]
    [InlineData(nameof(SoundBank.SlideSwish))]
    [InlineData(nameof(SoundBank.LaneSwish))]
    [InlineData(nameof(SoundBank.PickUpSparkle))]
    [InlineData(nameof(SoundBank.HighScoreFanfare))]
    [InlineData(nameof(SoundBank.JumpChirp))]
    [InlineData(nameof(SoundBank.CoinDing))]
    public void Music_sits_under_every_effect(string effect) =>
        Assert.True(Peak(Clip(effect)) > Peak(SoundBank.Music));

    [Theory]
    [InlineData(nameof(SoundBank.JumpChirp), true)]
    [InlineData(nameof(SoundBank.PickUpSparkle), true)]
    [InlineData(nameof(SoundBank.LaneSwish), true)]
    [InlineData(nameof(SoundBank.SlideSwish), false)]
    public void Pitch_moves_the_way_the_sound_suggests(string name, bool rises)
    {
        var samples = Clip(name).samples;
        // The outer thirds are of equal length, so their counts compare directly. Of 10 samples, 0
        // to 2 are set against 6 to 8.
        int third = samples.Length / 3;
        int early = Crossings(samples.AsSpan(0, third)), late = Crossings(samples.AsSpan(2 * third, third));

        Assert.Equal(rises, late > early);
    }

    /// <summary>
    /// Zero counts as positive: 0.2, -0.1, 0, 0.3, -0.4 changes sign three times. Fewer than two
    /// samples give 0.
    /// </summary>
    static int Crossings(ReadOnlySpan<float> samples)
    {
        int count = 0;
        for (int i = 1; i < samples.Length; i++)
            if (samples[i] >= 0f != samples[i - 1] >= 0f) count++;
        return count;
    }
}
