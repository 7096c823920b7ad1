namespace LaneDash.Content;

/// <summary>White noise from a fixed seed, so every launch makes the same sounds.</summary>
struct Noise(uint seed)
{
    uint state = seed == 0 ? 1u : seed;

    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state * (2f / uint.MaxValue) - 1f;
    }
}
