namespace LaneDash.Engine;

/// <summary>
/// A seeded stream of random numbers: xorshift128+, a tiny state, no allocation, the same sequence on every
/// machine. The game keeps more than one, so that what one part draws cannot shift what another meets.
/// </summary>
public sealed class RandomStream
{
    ulong s0, s1;

    public RandomStream(ulong seed) => Seed(seed);

    public void Seed(ulong seed)
    {
        ulong z = seed + 0x9E3779B97F4A7C15UL;
        s0 = SplitMix(ref z);
        s1 = SplitMix(ref z);
    }

    /// <summary>The whole state, so a recording can start from where it stood.</summary>
    public (ulong s0, ulong s1) state
    {
        get => (s0, s1);
        set
        {
            // an all-zero state would give zeros for ever
            if ((value.s0 | value.s1) == 0) return;
            (s0, s1) = value;
        }
    }

    /// <summary>A 64-bit mix of a value, spread over every bit: a seed made from another seed or a state.</summary>
    public static ulong Mix(ulong value)
    {
        ulong z = value;
        return SplitMix(ref z);
    }

    static ulong SplitMix(ref ulong z)
    {
        z += 0x9E3779B97F4A7C15UL;
        ulong x = z;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }

    ulong Next()
    {
        ulong x = s0, y = s1;
        s0 = y;
        x ^= x << 23;
        s1 = x ^ y ^ (x >> 17) ^ (y >> 26);
        return s1 + y;
    }

    /// <summary>Uniform float in [0, 1].</summary>
    public float value => (float)((Next() >> 40) * (1.0 / ((1UL << 24) - 1)));

    /// <summary>Uniform float in [min, max].</summary>
    public float Range(float min, float max) => min + (max - min) * value;

    /// <summary>Uniform integer in [min, max); min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)(Next() % span));
    }
}
