namespace LaneDash.Track;

/// <summary>
/// The track's own stream of draws: which block comes next, its mirror image, its barricade heights, its train
/// colours and its coin rows. Nothing else draws from it, so a seed lays the same track whatever the runner does.
/// </summary>
public static class TrackRandom
{
    public static readonly RandomStream stream = new(0);

    /// <summary>The seed the current track is laid from: a run's identity for its ghost and its proof.</summary>
    public static ulong seed { get; private set; }

    public static void Seed(ulong value)
    {
        seed = value;
        stream.Seed(value);
    }

    /// <summary>The seed a scene load's runs play on, made from the game's generator as the load found it, without drawing from it.</summary>
    public static ulong FromGenerator()
    {
        var (s0, s1) = Rng.state;
        return RandomStream.Mix(s0 ^ RandomStream.Mix(s1));
    }
}
