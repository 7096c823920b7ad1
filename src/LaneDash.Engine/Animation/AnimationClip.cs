namespace LaneDash.Engine;

/// <summary>Poses a model's parts for a moment of the clip.</summary>
public delegate void PoseFunction(ModelRig rig, float time);

/// <summary>A procedural clip: a pose function over time, looping or played once.</summary>
public sealed class AnimationClip
{
    public readonly string name;
    public readonly float length;
    public readonly bool loop;
    /// <summary>Played once, it keeps its last pose until another clip is played, instead of falling back to the default.</summary>
    public readonly bool holdsLastPose;
    public readonly PoseFunction pose;

    public AnimationClip(string name, float length, bool loop, PoseFunction pose, bool holdsLastPose = false)
    {
        this.name = name;
        this.length = MathF.Max(length, 0.0001f);
        this.loop = loop;
        this.pose = pose;
        this.holdsLastPose = holdsLastPose;
    }
}

/// <summary>The named parts of a model, found once among its descendants.</summary>
public sealed class ModelRig
{
    readonly Dictionary<string, Transform> parts = new(StringComparer.Ordinal);
    readonly Dictionary<Transform, (System.Numerics.Vector3 pos, System.Numerics.Quaternion rot)> rest = new();

    public ModelRig(GameObject root) => Collect(root);

    void Collect(GameObject o)
    {
        parts.TryAdd(o.name, o.transform);
        rest[o.transform] = (o.transform.localPosition, o.transform.localRotation);
        foreach (var c in o.Children) Collect(c);
    }

    /// <summary>The part of that name, or null when the model has none.</summary>
    public Transform? Part(string name) => parts.TryGetValue(name, out var t) ? t : null;

    /// <summary>Puts every part back to the pose it was built with.</summary>
    public void Rest()
    {
        foreach (var (t, p) in rest)
        {
            t.localPosition = p.pos;
            t.localRotation = p.rot;
        }
    }
}
