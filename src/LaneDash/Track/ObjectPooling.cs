using System.Numerics;
using LaneDash.Platform;

namespace LaneDash.Track;

/// <summary>
/// Hands out switched-off members for reuse and grows by one copy when none is free. Members stay children
/// of the pool's object for the life of the scene.
/// </summary>
public sealed class ObjectPooling : Component
{
    public List<Template> objectToPool = new();
    public List<GameObject> objectArrayList = new();

    /// <summary>
    /// The oldest free member, or a new one; the caller positions it and switches it on.
    /// Null only for a pool without templates.
    /// </summary>
    public GameObject? GetObject()
    {
        for (int i = 0; i < objectArrayList.Count; i++)
            if (!objectArrayList[i].activeSelf) return objectArrayList[i];
        if (objectToPool.Count == 0) return null;
        var template = objectToPool[Rng.Range(0, objectToPool.Count)];
        var member = template.Instantiate(Vector3.Zero, Quaternion.Identity, gameObject);
        objectArrayList.Add(member);
        return member;
    }
}
