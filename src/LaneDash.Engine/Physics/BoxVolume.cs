using System.Numerics;

namespace LaneDash.Engine;

/// <summary>An axis-aligned box on an object, in its local terms; a trigger reports contacts, a solid one blocks controllers.</summary>
public class BoxVolume : Component
{
    public Vector3 center;
    public Vector3 size = Vector3.One;
    public bool isTrigger;
    public bool enabled = true;
    internal int id;

    protected override void Attached() => gameObject.world.physics.Add(this);
    internal override void Dispose() => gameObject.world.physics.Remove(this);

    // switching off ends its overlaps at once, so switching on again in place is a new contact
    internal override void HierarchyDeactivated() => gameObject.world.physics.EndOverlaps(this);

    internal bool isLive => enabled && gameObject.activeInHierarchy && !gameObject.isDestroyed;

    /// <summary>World-space bounds: rotation and scale of the object widen the box to stay axis-aligned.</summary>
    public Bounds worldBounds
    {
        get
        {
            var m = transform.localToWorld;
            var c = Vector3.Transform(center, m);
            var h = size * 0.5f;
            var e = new Vector3(
                MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
                MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
                MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
            return new Bounds(c - e, c + e);
        }
    }
}

public readonly record struct Bounds(Vector3 min, Vector3 max)
{
    public Vector3 center => (min + max) * 0.5f;
    public Vector3 size => max - min;

    public bool Overlaps(in Bounds o) =>
        min.X < o.max.X && max.X > o.min.X &&
        min.Y < o.max.Y && max.Y > o.min.Y &&
        min.Z < o.max.Z && max.Z > o.min.Z;

    public Bounds Encapsulate(in Bounds o) => new(Vector3.Min(min, o.min), Vector3.Max(max, o.max));

    /// <summary>Whether this box, moved in a straight line until it lies at <paramref name="to"/>, overlaps the other on the way.</summary>
    public bool SweepOverlaps(in Bounds to, in Bounds other)
    {
        var half = to.size * 0.5f;
        Vector3 low = other.min - half, high = other.max + half, from = center, path = to.center - from;
        float enter = 0f, exit = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float p = from[axis], d = path[axis];
            if (d == 0f)
            {
                if (p <= low[axis] || p >= high[axis]) return false;
                continue;
            }
            float t1 = (low[axis] - p) / d, t2 = (high[axis] - p) / d;
            enter = MathF.Max(enter, MathF.Min(t1, t2));
            exit = MathF.Min(exit, MathF.Max(t1, t2));
            if (enter >= exit) return false;
        }
        return true;
    }
}
