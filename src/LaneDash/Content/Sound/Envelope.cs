namespace LaneDash.Content;

/// <summary>Attack, decay to a sustain level while held, then a linear release.</summary>
readonly record struct Envelope(double attack, double decay, double sustain, double release)
{
    const double StrikeAttack = 0.002, StrikeFade = 0.01;

    public float Level(double t, double held)
    {
        double level = Rise(Math.Min(t, held));
        if (t > held) level *= Math.Max(0.0, 1.0 - (t - held) / release);
        return (float)level;
    }

    double Rise(double t)
    {
        if (t < attack) return t / attack;
        t -= attack;
        return t < decay ? 1.0 - (1.0 - sustain) * t / decay : sustain;
    }

    /// <summary>A struck sound: near-instant attack, exponential fall, faded to exactly zero by its end.</summary>
    public static float Strike(double t, double fallRate, double length)
    {
        if (t >= length) return 0f;
        double edge = Math.Min(1.0, Math.Min(t / StrikeAttack, (length - t) / StrikeFade));
        return (float)(Math.Exp(-fallRate * t) * edge);
    }

    /// <summary>A smooth rise and fall over the whole length, for swishes.</summary>
    public static float Swell(double t, double length, double peakAt)
    {
        double x = t / length;
        if (x <= 0.0 || x >= 1.0) return 0f;
        double s = x < peakAt ? x / peakAt : (1.0 - x) / (1.0 - peakAt);
        return (float)(s * s * (3.0 - 2.0 * s));
    }
}
