namespace LaneDash.Engine;

/// <summary>The seeded generator behind the game's randomness, so a seed and an input script replay a run.</summary>
public static class Rng
{
    public const int DefaultSeed = 1;

    static readonly RandomStream stream = new((uint)DefaultSeed);

    public static int seed { get; private set; } = DefaultSeed;

    public static void Seed(int value)
    {
        seed = value;
        stream.Seed((uint)value);
    }

    /// <summary>The generator's whole state, so a recording can start from where it stood.</summary>
    public static (ulong s0, ulong s1) state
    {
        get => stream.state;
        set => stream.state = value;
    }

    /// <summary>Uniform float in [0, 1].</summary>
    public static float value => stream.value;

    /// <summary>Uniform float in [min, max].</summary>
    public static float Range(float min, float max) => stream.Range(min, max);

    /// <summary>Uniform integer in [min, max); min when the range is empty.</summary>
    public static int Range(int min, int max) => stream.Range(min, max);
}
