using System.Numerics;

namespace LaneDash.Engine;

[Flags]
public enum CollisionFlags { None = 0, Sides = 1, Above = 2, Below = 4 }

/// <summary>A body moved by displacements that stop at solid volumes; its own volume is what triggers touch.</summary>
public sealed class CharacterController : BoxVolume
{
    /// <summary>When off, overlaps that start are never reported, not even once detection is back on.</summary>
    public bool detectCollisions = true;
    public bool isGrounded { get; private set; }
    public CollisionFlags collisionFlags { get; private set; }
    public Vector3 velocity { get; private set; }
    /// <summary>
    /// Its box when contacts were last detected. Contacts sweep the box from there to where it is, so a fast
    /// body touches everything it passed in the frame; null while it is switched off.
    /// </summary>
    public Bounds? sweptFrom { get; internal set; }

    /// <summary>The gap a blocked move leaves to the face it met.</summary>
    public const float Skin = 0.001f;

    public CollisionFlags Move(Vector3 displacement)
    {
        var before = transform.position;
        var flags = CollisionFlags.None;
        var physics = gameObject.world.physics;
        // one axis at a time, vertical first, so landing on a floor does not stop forward motion
        flags |= MoveAxis(physics, 1, displacement.Y);
        flags |= MoveAxis(physics, 0, displacement.X);
        flags |= MoveAxis(physics, 2, displacement.Z);
        // a move without a vertical part (a frozen frame) tells nothing new about the floor
        if (displacement.Y != 0f) isGrounded = (flags & CollisionFlags.Below) != 0;
        collisionFlags = flags;
        velocity = Clock.deltaTime > 0f ? (transform.position - before) / Clock.deltaTime : Vector3.Zero;
        return flags;
    }

    CollisionFlags MoveAxis(PhysicsWorld physics, int axis, float amount)
    {
        if (amount == 0f) return CollisionFlags.None;
        var pos = transform.position;
        var moved = pos;
        Set(ref moved, axis, Get(pos, axis) + amount);
        transform.position = moved;
        var body = worldBounds;
        bool blocked = false;
        float limit = amount > 0 ? float.MaxValue : float.MinValue;
        var volumes = physics.Volumes;
        for (int i = 0; i < volumes.Count; i++)
        {
            var solid = volumes[i];
            if (solid.isTrigger || solid is CharacterController || !solid.isLive) continue;
            var b = solid.worldBounds;
            if (!body.Overlaps(b)) continue;
            blocked = true;
            // push back to the face the body came through
            float shift = amount > 0 ? Get(b.min, axis) - Get(body.max, axis) - Skin : Get(b.max, axis) - Get(body.min, axis) + Skin;
            limit = amount > 0 ? MathF.Min(limit, shift) : MathF.Max(limit, shift);
        }
        if (!blocked) return CollisionFlags.None;
        // never push further back than where the move started
        float back = amount > 0 ? MathF.Max(limit, -amount) : MathF.Min(limit, -amount);
        Set(ref moved, axis, Get(moved, axis) + back);
        transform.position = moved;
        return axis == 1 ? (amount < 0 ? CollisionFlags.Below : CollisionFlags.Above) : CollisionFlags.Sides;
    }

    static float Get(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    static void Set(ref Vector3 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else if (axis == 1) v.Y = value;
        else v.Z = value;
    }
}
