using System.Numerics;

namespace LaneDash.Track;

/// <summary>
/// Hands out switched-off members for reuse and grows by one copy when none is free. Members stay children
/// of the pool's object for the life of the scene.
/// </summary>
public sealed class ObjectPooling : Behaviour
{
    public List<Template> objectToPool = new();
    public List<GameObject> objectArrayList = new();
    /// <summary>Free members made as the scene is built, enough for the busiest stretch of track.</summary>
    public int prewarmed;

    protected override void Created() => Prewarm(prewarmed);

    /// <summary>
    /// The oldest free member, or a new one; the caller positions it and switches it on.
    /// Null only for a pool without templates.
    /// </summary>
    public GameObject? GetObject()
    {
        for (int i = 0; i < objectArrayList.Count; i++)
            if (!objectArrayList[i].activeSelf) return objectArrayList[i];
        return Grow();
    }

    /// <summary>
    /// Grows the pool to that many members, left free. Each new member is switched on and off once, so its
    /// behaviours are set up now and a run only moves it and switches it on.
    /// </summary>
    public void Prewarm(int members)
    {
        int from = objectArrayList.Count;
        while (objectArrayList.Count < members && Grow() != null) { }
        for (int i = from; i < objectArrayList.Count; i++)
        {
            objectArrayList[i].SetActive(true);
            objectArrayList[i].SetActive(false);
        }
    }

    GameObject? Grow()
    {
        if (objectToPool.Count == 0) return null;
        var template = objectToPool[Rng.Range(0, objectToPool.Count)];
        var member = template.Instantiate(Vector3.Zero, Quaternion.Identity, gameObject);
        objectArrayList.Add(member);
        return member;
    }
}
