using System.Numerics;

namespace LaneDash.Track;

/// <summary>
/// The pick-up templates the run screen's timer chooses from, each with a pool of its own, so a pick-up that
/// was collected or left behind is laid again instead of a new copy.
/// </summary>
public sealed class PowerUpGenerator : Behaviour
{
    /// <summary>One is laid every fifteen seconds; a second of the same kind can be out before the first is passed.</summary>
    public const int PrewarmedPerKind = 2;

    public static PowerUpGenerator? instance;

    public List<Template> powerUps = new();
    readonly List<ObjectPooling> pools = new();

    protected override void Created()
    {
        instance = this;
        for (int kind = 0; kind < powerUps.Count; kind++) PoolOf(kind);
    }

    /// <summary>Lays a pick-up of that template at a point and switches it on.</summary>
    public GameObject? Lay(Template template, Vector3 at)
    {
        int kind = KindOf(template);
        if (kind < 0)
        {
            World.ReportProblem($"Pick-up {template.name} is not one of the scene's pick-ups; it is not laid");
            return null;
        }
        var pickUp = PoolOf(kind).GetObject();
        if (pickUp == null) return null;
        pickUp.transform.position = at;
        pickUp.SetActive(true);
        return pickUp;
    }

    // by reference: the list's own search would make the type's default comparer on the first pick-up of the launch
    int KindOf(Template template)
    {
        for (int kind = 0; kind < powerUps.Count; kind++)
            if (ReferenceEquals(powerUps[kind], template)) return kind;
        return -1;
    }

    ObjectPooling PoolOf(int kind)
    {
        while (pools.Count <= kind)
        {
            var template = powerUps[pools.Count];
            var pool = new GameObject(template.name, gameObject).AddComponent<ObjectPooling>();
            pool.objectToPool.Add(template);
            pool.Prewarm(PrewarmedPerKind);
            pools.Add(pool);
        }
        return pools[kind];
    }
}
