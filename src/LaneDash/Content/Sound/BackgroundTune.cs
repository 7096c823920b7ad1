/*
 * Mixes the whole tune into one 32-second looping ClipBuffer: chords, bass and drums bar by bar,
 * then the melody in a single pass over the top. Bars sets the harmony and Melody the tune, both
 * counted in beats and turned into seconds only as a note is placed. Whatever rings past the last
 * bar folds onto the first. ToClip has to come last, because it scales the finished sum to the
 * peak.
 */
namespace LaneDash.Content;

/// <summary>The music: sixteen bars in C at 120 beats a minute, pad chords, bass, a soft lead and light drums, looping seamlessly.</summary>
static class BackgroundTune
{
    const double Beat = 0.5;
    const double Bar = 4 * Beat;

    /// <summary>
    /// Notes are MIDI numbers. The upper three stay between 57 and 67 in every chord, so the pads
    /// move only a little from bar to bar.
    /// </summary>
    readonly record struct Chord(int bass, int low, int middle, int high);
    readonly record struct Tone(int bar, double beat, double beats, int note);

    /// <summary>
    /// Has to stay above Bars: static fields are set in textual order, so chords declared below it
    /// would still be all zeros when Bars copies them.
    /// </summary>
    static readonly Chord C = new(36, 60, 64, 67), G = new(43, 59, 62, 67), Am = new(45, 57, 60, 64),
        F = new(41, 57, 60, 65), Em = new(40, 59, 64, 67), Dm = new(38, 57, 62, 65);

    // ends on G so the loop falls back onto C
    static readonly Chord[] Bars = [C, G, Am, F, C, G, F, G, Am, F, C, G, F, Em, Dm, G];

    // the bass line of every bar: beat, length in beats, interval above the root
    static readonly (double beat, double beats, int interval)[] BassLine =
        [(0, 1, 0), (1, 0.5, 7), (1.5, 0.5, 0), (2, 1, 0), (3, 0.5, 7), (3.5, 0.5, 12)];

    /// <summary>
    /// Bars and beats count from zero. For example, new(1, 2, 1.5, 79) starts at 1 * 2 + 2 * 0.5 =
    /// 3 s and is held for 1.5 * 0.5 * 0.92 = 0.69 s.
    /// </summary>
    static readonly Tone[] Melody =
    [
        new(0, 0, 1.5, 76), new(0, 1.5, 0.5, 74), new(0, 2, 1, 72), new(0, 3, 1, 67),
        new(1, 0, 1, 71), new(1, 1, 1, 74), new(1, 2, 1.5, 79), new(1, 3.5, 0.5, 74),
        new(2, 0, 1.5, 76), new(2, 1.5, 0.5, 72), new(2, 2, 1, 69), new(2, 3, 1, 72),
        new(3, 0, 1, 69), new(3, 1, 1, 72), new(3, 2, 2, 77),
        new(4, 0, 1, 79), new(4, 1, 1, 76), new(4, 2, 1, 72), new(4, 3, 1, 76),
        new(5, 0, 1.5, 74), new(5, 1.5, 0.5, 71), new(5, 2, 2, 67),
        new(6, 0, 1, 69), new(6, 1, 0.5, 72), new(6, 1.5, 0.5, 74), new(6, 2, 1, 77), new(6, 3, 1, 76),
        new(7, 0, 3, 74),
        new(8, 0, 1, 72), new(8, 1, 1, 76), new(8, 2, 1.5, 81), new(8, 3.5, 0.5, 79),
        new(9, 0, 1, 77), new(9, 1, 0.5, 76), new(9, 1.5, 0.5, 74), new(9, 2, 2, 72),
        new(10, 0, 1.5, 76), new(10, 1.5, 0.5, 79), new(10, 2, 1, 76), new(10, 3, 1, 72),
        new(11, 0, 1, 74), new(11, 1, 1, 71), new(11, 2, 1, 74), new(11, 3, 1, 79),
        new(12, 0, 1.5, 81), new(12, 1.5, 0.5, 79), new(12, 2, 1, 77), new(12, 3, 1, 72),
        new(13, 0, 1, 71), new(13, 1, 1, 76), new(13, 2, 2, 79),
        new(14, 0, 1, 77), new(14, 1, 0.5, 76), new(14, 1.5, 0.5, 74), new(14, 2, 2, 69),
        new(15, 0, 1, 71), new(15, 1, 1, 74), new(15, 2, 1.5, 79), new(15, 3.5, 0.5, 74),
    ];

    public static AudioClip Render(string name, float peak)
    {
        var mix = new ClipBuffer(Bars.Length * Bar, loops: true);
        // Passed on by ref because Noise is a struct: a copy handed to each bar would play the
        // same noise in all of them.
        var noise = new Noise(0x5EED);
        for (int bar = 0; bar < Bars.Length; bar++)
        {
            double at = bar * Bar;
            var chord = Bars[bar];
            foreach (int note in (ReadOnlySpan<int>)[chord.low, chord.middle, chord.high])
                Instruments.Pad(mix, at, Bar, Waves.Hz(note), 0.22f);
            // With the 0.85, a one-beat note lets go at 0.425 s and its 0.06 s release is over
            // before the next beat at 0.5 s.
            foreach (var (beat, beats, interval) in BassLine)
                Instruments.Bass(mix, at + beat * Beat, beats * Beat * 0.85, Waves.Hz(chord.bass + interval), 0.5f);
            AddDrums(mix, at, bar, ref noise);
        }
        foreach (var tone in Melody)
            Instruments.Lead(mix, tone.bar * Bar + tone.beat * Beat, tone.beats * Beat * 0.92, Waves.Hz(tone.note), 0.4f);
        return mix.ToClip(name, peak);
    }

    static void AddDrums(ClipBuffer mix, double at, int bar, ref Noise noise)
    {
        Drums.Thump(mix, at, 110, 48, 0.55f, 0.3);
        Drums.Thump(mix, at + 2 * Beat, 110, 48, 0.55f, 0.3);
        // every other bar a pushed kick keeps the groove from standing still
        if (bar % 2 == 1) Drums.Thump(mix, at + 2.5 * Beat, 110, 48, 0.35f, 0.3);
        Drums.Hiss(mix, at + Beat, ref noise, 1800, Drums.Band.Middle, 0.28f, 22, 0.22);
        Drums.Hiss(mix, at + 3 * Beat, ref noise, 1800, Drums.Band.Middle, 0.28f, 22, 0.22);
        // Eight hats a bar, 0.25 s apart; the ones between the beats are twice as loud.
        for (int eighth = 0; eighth < 8; eighth++)
            Drums.Hiss(mix, at + eighth * Beat / 2, ref noise, 3400, Drums.Band.High, eighth % 2 == 1 ? 0.11f : 0.055f, 70, 0.06);
    }
}
