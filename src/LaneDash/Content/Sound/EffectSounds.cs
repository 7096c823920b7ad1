namespace LaneDash.Content;

/// <summary>The short sounds of the game, each made from the voices and a filter.</summary>
static class EffectSounds
{
    const double Step = 1.0 / ClipBuffer.Rate;

    public static AudioClip ButtonClick(string name, float peak)
    {
        const double length = 0.05;
        var mix = new ClipBuffer(length, loops: false);
        var noise = new Noise(0xC11C);
        Drums.Hiss(mix, 0, ref noise, 3000, Drums.Band.High, 0.4f, 250, length);
        for (int i = 0; i < ClipBuffer.At(length); i++)
        {
            double t = i * Step;
            mix.Add(i, Waves.Sine(1900 * t) * Envelope.Strike(t, 90, length));
        }
        return mix.ToClip(name, peak);
    }

    /// <summary>Filtered noise whose band sweeps from one frequency to another: rising for a dodge, falling for a slide.</summary>
    public static AudioClip Swish(string name, float peak, double length, double fromHz, double toHz, uint seed)
    {
        var mix = new ClipBuffer(length, loops: false);
        var noise = new Noise(seed);
        var filter = new StateVariableFilter();
        for (int i = 0; i < ClipBuffer.At(length); i++)
        {
            double x = i * Step / length;
            filter.Step(noise.Next(), fromHz * Math.Pow(toHz / fromHz, x), 0.5f);
            mix.Add(i, filter.band * Envelope.Swell(i * Step, length, 0.35));
        }
        return mix.ToClip(name, peak);
    }

    public static AudioClip JumpChirp(string name, float peak)
    {
        const double length = 0.22, fromHz = 380, toHz = 1000;
        var mix = new ClipBuffer(length, loops: false);
        double phase = 0;
        for (int i = 0; i < ClipBuffer.At(length); i++)
        {
            double t = i * Step;
            float wave = Waves.Sine(phase) + 0.35f * Waves.Sine(2 * phase);
            mix.Add(i, wave * Envelope.Strike(t, 7, length));
            phase += fromHz * Math.Pow(toHz / fromHz, Math.Sqrt(t / length)) * Step;
        }
        return mix.ToClip(name, peak);
    }

    /// <param name="step">notes up the major scale from the plain ding, for a quick run of coins</param>
    public static AudioClip CoinDing(string name, float peak, int step = 0)
    {
        ReadOnlySpan<int> scale = [0, 2, 4, 5, 7, 9, 11];
        int note = 93 + 12 * (step / scale.Length) + scale[step % scale.Length];
        var mix = new ClipBuffer(0.4, loops: false);
        Instruments.Bell(mix, 0, Waves.Hz(note), 1.5, 1f, 0.4);
        return mix.ToClip(name, peak);
    }

    /// <summary>C, E, G, C climbing fast: something good was picked up.</summary>
    public static AudioClip PickUpSparkle(string name, float peak)
    {
        ReadOnlySpan<int> notes = [84, 88, 91, 96];
        const double gap = 0.055, ring = 0.3;
        var mix = new ClipBuffer(gap * (notes.Length - 1) + ring, loops: false);
        for (int n = 0; n < notes.Length; n++)
            Instruments.Bell(mix, n * gap, Waves.Hz(notes[n]), 2.0, 0.6f + 0.15f * n, ring);
        return mix.ToClip(name, peak);
    }

    /// <summary>Three quick brass notes up to a held C major chord.</summary>
    public static AudioClip HighScoreFanfare(string name, float peak)
    {
        const double pickup = 0.12, spacing = 0.14, hold = 0.9;
        var mix = new ClipBuffer(3 * spacing + hold + 0.2, loops: false);
        ReadOnlySpan<int> climb = [67, 72, 76];
        for (int n = 0; n < climb.Length; n++) Instruments.Brass(mix, n * spacing, pickup, Waves.Hz(climb[n]), 0.8f);
        foreach (int note in (ReadOnlySpan<int>)[72, 76, 79])
            Instruments.Brass(mix, 3 * spacing, hold, Waves.Hz(note), note == 79 ? 0.8f : 0.45f);
        return mix.ToClip(name, peak);
    }

    /// <summary>A heavy low blow with a crunch of noise and a dull metal ring: the runner hit something.</summary>
    public static AudioClip CrashThud(string name, float peak)
    {
        const double length = 0.6;
        var mix = new ClipBuffer(length, loops: false);
        var noise = new Noise(0xC4A5);
        Drums.Thump(mix, 0, 120, 38, 1f, 0.45);
        Drums.Hiss(mix, 0, ref noise, 1800, Drums.Band.Low, 0.7f, 22, 0.25);
        Instruments.Bell(mix, 0.01, Waves.Hz(45), 2.76, 0.3f, length - 0.01);
        return mix.ToClip(name, peak);
    }

    /// <summary>The roar of the jetpack as a seamless loop: low filtered noise with a rumble under it, its tail faded over its start.</summary>
    public static AudioClip JetThrust(string name, float peak)
    {
        const double length = 1.2, fade = 0.2;
        var mix = new ClipBuffer(length, loops: true);
        var noise = new Noise(0x7E75);
        var filter = new StateVariableFilter();
        int body = ClipBuffer.At(length), tail = ClipBuffer.At(fade);
        for (int i = 0; i < body + tail; i++)
        {
            filter.Step(noise.Next(), 520, 0.6f);
            double t = i * Step;
            float weight = i < tail ? (float)i / tail : i >= body ? 1f - (float)(i - body) / tail : 1f;
            mix.Add(i, weight * (filter.low + 0.35f * Waves.Sine(55 * t)));
        }
        return mix.ToClip(name, peak);
    }

    /// <summary>A rising swish into a bright chord: the run just got faster.</summary>
    public static AudioClip TierChime(string name, float peak)
    {
        const double length = 0.7;
        var mix = new ClipBuffer(length, loops: false);
        var noise = new Noise(0x71E2);
        var filter = new StateVariableFilter();
        for (int i = 0; i < ClipBuffer.At(0.3); i++)
        {
            filter.Step(noise.Next(), 600 * Math.Pow(8, i * Step / 0.3), 0.5f);
            mix.Add(i, 0.6f * filter.band * Envelope.Swell(i * Step, 0.3, 0.8));
        }
        foreach (int note in (ReadOnlySpan<int>)[79, 83, 86])
            Instruments.Bell(mix, 0.25, Waves.Hz(note), 2.0, 0.5f, length - 0.25);
        return mix.ToClip(name, peak);
    }

    /// <summary>Four soft footfalls at a running cadence, alternating feet, as a seamless loop.</summary>
    public static AudioClip Footsteps(string name, float peak)
    {
        const double stride = 0.34, length = 0.2;
        var mix = new ClipBuffer(4 * stride, loops: true);
        var noise = new Noise(0xF007);
        for (int step = 0; step < 4; step++)
        {
            float foot = step % 2 == 0 ? 1f : 0.82f;
            Drums.Thump(mix, step * stride, 95, 55, foot, length);
            Drums.Hiss(mix, step * stride, ref noise, 700, Drums.Band.Low, 0.6f * foot, 40, length / 2);
        }
        return mix.ToClip(name, peak);
    }
}
