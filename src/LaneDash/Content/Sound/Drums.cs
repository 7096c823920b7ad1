namespace LaneDash.Content;

/// <summary>Unpitched hits that add one stroke into a buffer.</summary>
static class Drums
{
    const double Step = 1.0 / ClipBuffer.Rate;

    /// <summary>A sine whose pitch drops fast: the weight of a kick or a footfall.</summary>
    public static void Thump(ClipBuffer into, double start, double fromHz, double toHz, float level, double length)
    {
        int from = ClipBuffer.At(start), count = ClipBuffer.At(length);
        double phase = 0.0;
        for (int i = 0; i < count; i++)
        {
            double t = i * Step;
            into.Add(from + i, level * Waves.Sine(phase) * Envelope.Strike(t, 14.0, length));
            phase += (toHz + (fromHz - toHz) * Math.Exp(-30.0 * t)) * Step;
        }
    }

    /// <summary>Noise through a fixed filter band; high for hats, middle for a snare, low for grit underfoot.</summary>
    public static void Hiss(ClipBuffer into, double start, ref Noise noise, double cutoffHz, Band band,
        float level, double fallRate, double length)
    {
        int from = ClipBuffer.At(start), count = ClipBuffer.At(length);
        var filter = new StateVariableFilter();
        for (int i = 0; i < count; i++)
        {
            filter.Step(noise.Next(), cutoffHz, 0.8f);
            float shaped = band switch { Band.Low => filter.low, Band.Middle => filter.band, _ => filter.high };
            into.Add(from + i, level * shaped * Envelope.Strike(i * Step, fallRate, length));
        }
    }

    public enum Band { Low, Middle, High }
}
