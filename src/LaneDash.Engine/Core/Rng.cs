namespace LaneDash.Engine;

/// <summary>The one seeded generator behind all game randomness, so a seed and an input script replay a run.</summary>
public static class Rng
{
    // xorshift128+: tiny state, no allocation, same sequence on every machine
    static ulong s0, s1;

    public const int DefaultSeed = 1;

    static Rng() => Seed(DefaultSeed);

    public static int seed { get; private set; }

    public static void Seed(int value)
    {
        seed = value;
        ulong z = (ulong)(uint)value + 0x9E3779B97F4A7C15UL;
        s0 = SplitMix(ref z);
        s1 = SplitMix(ref z);
    }

    /// <summary>The generator's whole state, so a recording can start from where it stood.</summary>
    public static (ulong s0, ulong s1) state
    {
        get => (s0, s1);
        set
        {
            // an all-zero state would give zeros for ever
            if ((value.s0 | value.s1) == 0) return;
            (s0, s1) = value;
        }
    }

    static ulong SplitMix(ref ulong z)
    {
        z += 0x9E3779B97F4A7C15UL;
        ulong x = z;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }

    static ulong Next()
    {
        ulong x = s0, y = s1;
        s0 = y;
        x ^= x << 23;
        s1 = x ^ y ^ (x >> 17) ^ (y >> 26);
        return s1 + y;
    }

    /// <summary>Uniform float in [0, 1].</summary>
    public static float value => (float)((Next() >> 40) * (1.0 / ((1UL << 24) - 1)));

    /// <summary>Uniform float in [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * value;

    /// <summary>Uniform integer in [min, max); min when the range is empty.</summary>
    public static int Range(int min, int max)
    {
        if (max <= min) return min;
        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)(Next() % span));
    }
}
