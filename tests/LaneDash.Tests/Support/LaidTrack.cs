using LaneDash.Track;

namespace LaneDash.Tests.Support;

/// <summary>What the track has laid: every obstacle and coin by kind and place, as "KIND X Z".</summary>
static class LaidTrack
{
    /// <summary>Adds what lies on the ground beyond that distance (before a magnet can move a coin); the high coin rows
    /// of a jetpack flight are the pick-up's, not the track's.</summary>
    public static void Add(HashSet<string> laid, float beyond)
    {
        var pools = ObjectPoolingManager.instance!;
        foreach (var (name, pool) in ObstacleKinds.All.Select(k => (k.name, pool: k.pool(pools)!)).Append(("coin", pools.coinPool!)))
            foreach (var o in pool.objectArrayList)
                if (o.activeSelf && o.transform.position.Z > beyond && o.transform.position.Y < 1f)
                    laid.Add(FormattableString.Invariant($"{name} {o.transform.position.X:F2} {o.transform.position.Z:F2}"));
    }

    public static float Distance(string item) => float.Parse(item.Split(' ')[^1], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>In a stable order, up to a distance.</summary>
    public static List<string> Upto(HashSet<string> laid, float z) => laid.Where(s => Distance(s) < z).Order(StringComparer.Ordinal).ToList();
}
