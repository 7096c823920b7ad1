/*
 * Stores each scene object's local position, rotation and scale, and derives its world matrix and
 * world rotation on demand. Setters, including the world-space ones, end in a local value and mark
 * the object and its descendants stale; reading a world value recomputes it, pulling fresh values
 * from the parent chain first. The parent link and child list belong to the GameObject, which must
 * call ParentChanged after changing them.
 */
using System.Numerics;

namespace LaneDash.Engine;

public enum Space { Self, World }

/// <summary>
/// Position, rotation and scale of a scene object, local to its parent. World values are cached and
/// recomputed only after this transform or an ancestor changed.
/// </summary>
public sealed class Transform
{
    public readonly GameObject gameObject;
    Vector3 localPos;
    Quaternion localRot = Quaternion.Identity;
    Vector3 localScl = Vector3.One;
    Matrix4x4 world = Matrix4x4.Identity;
    Quaternion worldRot = Quaternion.Identity;
    /// <summary>
    /// While this is set, every descendant's flag is set too; MarkDirty relies on that to stop
    /// early.
    /// </summary>
    bool dirty = true;

    internal Transform(GameObject owner) => gameObject = owner;

    public Transform? parent => gameObject.parent?.transform;

    public Vector3 localPosition
    {
        get => localPos;
        set { localPos = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => localRot;
        // Normalizing here keeps rounding error from building up over repeated Rotate calls.
        set { localRot = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => localScl;
        set { localScl = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        get => Euler.ToDegrees(localRot);
        set => localRotation = Euler.FromDegrees(value);
    }

    public Matrix4x4 localToWorld
    {
        get { Refresh(); return world; }
    }

    public Vector3 position
    {
        get { Refresh(); return world.Translation; }
        set
        {
            var p = parent;
            if (p == null) { localPosition = value; return; }
            // The parent's inverse matrix undoes its scale too: under an unrotated parent at x =
            // 10 with scale 2, world x = 14 is stored as local x = 2.
            Matrix4x4.Invert(p.localToWorld, out var inv);
            localPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion rotation
    {
        get { Refresh(); return worldRot; }
        set
        {
            var p = parent;
            // World rotation is parent * local, so the parent's inverse goes on the left.
            localRotation = p == null ? value : Quaternion.Inverse(p.rotation) * value;
        }
    }

    public Vector3 eulerAngles
    {
        get => Euler.ToDegrees(rotation);
        set => rotation = Euler.FromDegrees(value);
    }

    /// <summary>Scale in world terms, ignoring any skew a rotated parent might add.</summary>
    public Vector3 lossyScale => parent == null ? localScl : parent.lossyScale * localScl;

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    /// <summary>Turns a direction from this transform's axes into world axes (no scale, no translation).</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, rotation);

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, localToWorld);

    public void Translate(Vector3 delta, Space relativeTo = Space.Self)
    {
        if (relativeTo == Space.Self) delta = TransformDirection(delta);
        // The delta is in world units even for Self, so a parent's scale does not stretch the
        // move.
        position += delta;
    }

    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        var turn = Euler.FromDegrees(eulerDegrees);
        // The right-hand factor applies first, so this turns about the object's own axes; the
        // other branch turns about the world's.
        if (relativeTo == Space.Self) localRotation = localRot * turn;
        else rotation = turn * rotation;
    }

    public void SetPositionAndRotation(Vector3 pos, Quaternion rot)
    {
        rotation = rot;
        position = pos;
    }

    void MarkDirty()
    {
        if (dirty) return;
        dirty = true;
        var kids = gameObject.childList;
        for (int i = 0; i < kids.Count; i++) kids[i].transform.MarkDirty();
    }

    internal void ParentChanged()
    {
        // Cleared so that MarkDirty does not return early and walks the subtree.
        dirty = false;
        MarkDirty();
    }

    void Refresh()
    {
        if (!dirty) return;
        var local = Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(localRot)
                    * Matrix4x4.CreateTranslation(localPos);
        var p = parent;
        if (p == null)
        {
            world = local;
            worldRot = localRot;
        }
        else
        {
            // Matrices here use row vectors, so local comes first; the quaternion product below
            // runs the other way round.
            world = local * p.localToWorld;
            worldRot = p.rotation * localRot;
        }
        dirty = false;
    }
}
