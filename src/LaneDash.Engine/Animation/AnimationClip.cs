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
    readonly List<Transform> all = [];
    readonly List<(System.Numerics.Vector3 pos, System.Numerics.Quaternion rot)> rest = [];
    // the pose a cross-fade starts from, one slot per part
    (System.Numerics.Vector3 pos, System.Numerics.Quaternion rot)[] held = [];

    public ModelRig(GameObject root)
    {
        Collect(root);
        held = new (System.Numerics.Vector3, System.Numerics.Quaternion)[all.Count];
    }

    void Collect(GameObject o)
    {
        parts.TryAdd(o.name, o.transform);
        all.Add(o.transform);
        rest.Add((o.transform.localPosition, o.transform.localRotation));
        foreach (var c in o.children) Collect(c);
    }

    /// <summary>The part of that name, or null when the model has none.</summary>
    public Transform? Part(string name) => parts.TryGetValue(name, out var t) ? t : null;

    /// <summary>Puts every part back to the pose it was built with.</summary>
    public void Rest()
    {
        for (int i = 0; i < all.Count; i++) (all[i].localPosition, all[i].localRotation) = rest[i];
    }

    /// <summary>Keeps the pose as it stands, for <see cref="BlendFromHeld"/> to fade out of.</summary>
    public void Hold()
    {
        for (int i = 0; i < all.Count; i++) held[i] = (all[i].localPosition, all[i].localRotation);
    }

    /// <summary>Mixes the held pose into the current one: 0 shows the held pose, 1 leaves the current one.</summary>
    public void BlendFromHeld(float weight)
    {
        for (int i = 0; i < all.Count; i++)
        {
            var t = all[i];
            t.localPosition = System.Numerics.Vector3.Lerp(held[i].pos, t.localPosition, weight);
            t.localRotation = System.Numerics.Quaternion.Slerp(held[i].rot, t.localRotation, weight);
        }
    }
}
