/*
 * Turns a pitch in hertz and a start in seconds into samples, which each voice adds to what the
 * buffer already holds, so notes may overlap. The voices with a held time run for that time plus
 * their release, just long enough for Envelope.Level to reach zero; Bell has no held part and
 * fades out by its given length. Levels only balance notes within a clip, as ToClip rescales the
 * sum.
 */
namespace LaneDash.Content;

/// <summary>Pitched voices that add one note into a buffer.</summary>
static class Instruments
{
    const double Step = 1.0 / ClipBuffer.Rate;

    /// <summary>
    /// With a decay of zero, Rise goes straight from the 0.3 s attack to the sustain level and
    /// never divides by the decay.
    /// </summary>
    static readonly Envelope PadShape = new(0.3, 0.0, 1.0, 0.6);
    /// <summary>
    /// A note shorter than attack plus decay releases from wherever it has got to: held for 0.2125
    /// s, the bass is at 1 - 0.45 * 0.2065 / 0.25, about 0.63, not yet 0.55.
    /// </summary>
    static readonly Envelope BassShape = new(0.006, 0.25, 0.55, 0.06);
    static readonly Envelope LeadShape = new(0.02, 0.25, 0.65, 0.15);
    static readonly Envelope BrassShape = new(0.03, 0.12, 0.8, 0.15);
    /// <summary>
    /// Entry h is the strength of harmonic h + 1. The sixth has to stay under half the sample rate,
    /// 11025 Hz, so a note above about 1837 Hz would alias.
    /// </summary>
    static readonly float[] BrassHarmonics = [1f, 0.6f, 0.45f, 0.3f, 0.2f, 0.12f];

    /// <summary>Two slightly detuned triangles: a soft, wide chord tone.</summary>
    public static void Pad(ClipBuffer into, double start, double held, double hz, float level)
    {
        int from = ClipBuffer.At(start), count = ClipBuffer.At(held + PadShape.release);
        for (int i = 0; i < count; i++)
        {
            double t = i * Step;
            // The 0.4% detune lets the two waves drift in and out of step, about once a second at
            // middle C (261.6 * 0.004 = 1.05 Hz).
            float wave = Waves.Triangle(hz * t) + Waves.Triangle(hz * 1.004 * t);
            into.Add(from + i, 0.5f * level * wave * PadShape.Level(t, held));
        }
    }

    /// <summary>A round plucked bass: sine with a touch of its octave.</summary>
    public static void Bass(ClipBuffer into, double start, double held, double hz, float level)
    {
        int from = ClipBuffer.At(start), count = ClipBuffer.At(held + BassShape.release);
        for (int i = 0; i < count; i++)
        {
            double t = i * Step;
            float wave = Waves.Sine(hz * t) + 0.3f * Waves.Sine(2.0 * hz * t);
            into.Add(from + i, level * wave * BassShape.Level(t, held));
        }
    }

    /// <summary>A soft flute-like lead whose gentle vibrato comes in once the note has settled.</summary>
    public static void Lead(ClipBuffer into, double start, double held, double hz, float level)
    {
        int from = ClipBuffer.At(start), count = ClipBuffer.At(held + LeadShape.release);
        double phase = 0.0;
        for (int i = 0; i < count; i++)
        {
            double t = i * Step;
            // The depth is zero until 0.2 s, then grows to its full 0.4% at 0.45 s.
            double vibrato = 1.0 + 0.004 * Math.Min(1.0, Math.Max(0.0, t - 0.2) * 4.0) * Waves.Sine(5.0 * t);
            float wave = Waves.Sine(phase) + 0.2f * Waves.Sine(2.0 * phase) + 0.08f * Waves.Sine(3.0 * phase);
            into.Add(from + i, level * wave * LeadShape.Level(t, held));
            // Summed sample by sample because the pitch changes; hz * vibrato * t would swing
            // wider the longer the note lasts.
            phase += hz * vibrato * Step;
        }
    }

    /// <summary>A bright struck tone with a quicker upper partial, for dings and sparkles.</summary>
    public static void Bell(ClipBuffer into, double start, double hz, double upperRatio, float level, double length)
    {
        int from = ClipBuffer.At(start), count = ClipBuffer.At(length);
        for (int i = 0; i < count; i++)
        {
            double t = i * Step;
            float body = Waves.Sine(hz * t) * Envelope.Strike(t, 9.0, length);
            // Falls faster than the body: after 0.1 s the body is at 0.41 and this at 0.6 * 0.20 =
            // 0.12.
            float shine = 0.6f * Waves.Sine(hz * upperRatio * t) * Envelope.Strike(t, 16.0, length);
            into.Add(from + i, level * (body + shine));
        }
    }

    /// <summary>A brass-like tone from falling harmonics.</summary>
    public static void Brass(ClipBuffer into, double start, double held, double hz, float level)
    {
        int from = ClipBuffer.At(start), count = ClipBuffer.At(held + BrassShape.release);
        for (int i = 0; i < count; i++)
        {
            double t = i * Step;
            float wave = 0f;
            for (int h = 0; h < BrassHarmonics.Length; h++) wave += BrassHarmonics[h] * Waves.Sine((h + 1) * hz * t);
            into.Add(from + i, level * wave * BrassShape.Level(t, held));
        }
    }
}
