namespace LaneDash.Engine;

/// <summary>
/// Trigger contacts by sweep and prune along the track axis (z); a character controller's box is swept over its
/// movement since the last detection, so no speed carries it past a thin volume. A pair is reported once when it starts
/// to overlap; switching an object off ends its overlaps.
/// </summary>
public sealed class PhysicsWorld
{
    readonly List<BoxVolume> volumes = new(512);
    Entry[] live = new Entry[512];
    int liveCount;
    HashSet<long> overlapping = new(512), previous = new(512);
    readonly List<(BoxVolume a, BoxVolume b)> started = new(32);
    readonly List<Behaviour> receivers = new(8);
    int nextId;

    // kept small, as the whole array is sorted every frame
    struct Entry
    {
        public BoxVolume volume;
        /// <summary>Everything it covered since the last detection: its box, or round a moving body's whole sweep.</summary>
        public Bounds bounds;
        /// <summary>Index of a moving body's sweep, or -1.</summary>
        public int sweep;
    }

    readonly List<(Bounds from, Bounds to)> sweeps = new(4);
    readonly List<CharacterController> bodies = new(4);

    internal List<BoxVolume> Volumes => volumes;
    public int overlapCount => overlapping.Count;

    internal void Add(BoxVolume v)
    {
        v.id = ++nextId;
        volumes.Add(v);
    }

    internal void Remove(BoxVolume v)
    {
        volumes.Remove(v);
        EndOverlaps(v);
    }

    readonly List<long> ended = new(16);

    internal void EndOverlaps(BoxVolume v)
    {
        ended.Clear();
        foreach (long key in overlapping)
            if ((int)(key >> 32) == v.id || (int)key == v.id) ended.Add(key);
        for (int i = 0; i < ended.Count; i++) overlapping.Remove(ended[i]);
    }

    internal void DetectContacts(World world)
    {
        Gather();
        SortByMinZ();
        (previous, overlapping) = (overlapping, previous);
        overlapping.Clear();
        started.Clear();
        for (int i = 0; i < liveCount; i++)
        {
            ref var a = ref live[i];
            for (int j = i + 1; j < liveCount; j++)
            {
                ref var b = ref live[j];
                if (b.bounds.min.Z >= a.bounds.max.Z) break;
                if (!a.volume.isTrigger && !b.volume.isTrigger) continue;
                if (!Touch(a, b)) continue;
                long key = Key(a.volume.id, b.volume.id);
                overlapping.Add(key);
                if (previous.Contains(key)) continue;
                if (Silenced(a.volume) || Silenced(b.volume)) continue;
                started.Add((a.volume, b.volume));
            }
        }
        for (int i = 0; i < started.Count; i++)
        {
            var (a, b) = started[i];
            Deliver(world, a, b);
            Deliver(world, b, a);
        }
        // after the contacts, which may have moved a body
        for (int i = 0; i < bodies.Count; i++) bodies[i].sweptFrom = bodies[i].isLive ? bodies[i].worldBounds : null;
    }

    // two bodies never pair, as neither is a trigger, so at most one side sweeps
    bool Touch(in Entry a, in Entry b)
    {
        if (!a.bounds.Overlaps(b.bounds)) return false;
        if (a.sweep >= 0) return sweeps[a.sweep].from.SweepOverlaps(sweeps[a.sweep].to, b.bounds);
        if (b.sweep >= 0) return sweeps[b.sweep].from.SweepOverlaps(sweeps[b.sweep].to, a.bounds);
        return true;
    }

    static bool Silenced(BoxVolume v) => v is CharacterController c && !c.detectCollisions;

    static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    void Deliver(World world, BoxVolume to, BoxVolume from)
    {
        // an earlier contact of this frame may have switched either side off
        if (!to.isLive || !from.isLive) return;
        receivers.Clear();
        var comps = to.gameObject.componentList;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour beh && beh.isActiveAndEnabled) receivers.Add(beh);
        for (int i = 0; i < receivers.Count; i++) world.DeliverContact(receivers[i], from.gameObject);
    }

    void Gather()
    {
        liveCount = 0;
        sweeps.Clear();
        bodies.Clear();
        for (int i = 0; i < volumes.Count; i++)
        {
            var v = volumes[i];
            if (!v.isLive)
            {
                if (v is CharacterController gone) gone.sweptFrom = null;
                continue;
            }
            if (liveCount == live.Length) Array.Resize(ref live, live.Length * 2);
            var now = v.worldBounds;
            ref var e = ref live[liveCount++];
            e.volume = v;
            e.bounds = now;
            e.sweep = -1;
            if (v is not CharacterController body) continue;
            bodies.Add(body);
            if (body.sweptFrom is not { } from || from == now) continue;
            e.sweep = sweeps.Count;
            sweeps.Add((from, now));
            e.bounds = from.Encapsulate(now);
        }
    }

    // a cached delegate: sorting through a comparer object would wrap it in a new delegate every frame
    static readonly Comparison<Entry> ByMinZ = static (a, b) =>
    {
        int c = a.bounds.min.Z.CompareTo(b.bounds.min.Z);
        return c != 0 ? c : a.volume.id.CompareTo(b.volume.id);
    };

    void SortByMinZ() => live.AsSpan(0, liveCount).Sort(ByMinZ);
}
