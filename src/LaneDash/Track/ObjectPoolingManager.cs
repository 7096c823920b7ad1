namespace LaneDash.Track;

/// <summary>Holds the six pools of the play scene where blocks, coin rows and contacts can reach them.</summary>
public sealed class ObjectPoolingManager : Behaviour
{
    public static ObjectPoolingManager? instance;

    public ObjectPooling? coinPool;
    public ObjectPooling? redTrainPool;
    public ObjectPooling? greenTrainPool;
    public ObjectPooling? slantTrainPool;
    public ObjectPooling? smallBarigadePool;
    public ObjectPooling? largeBarigadePool;

    protected override void Created() => instance = this;

    /// <summary>Hands the obstacles that reach into the zone back to their pools.</summary>
    public void ClearObstacles(in Bounds zone)
    {
        foreach (var kind in ObstacleKinds.All) Clear(kind.pool(this), zone);
    }

    static void Clear(ObjectPooling? pool, in Bounds zone)
    {
        if (pool == null) return;
        foreach (var member in pool.objectArrayList)
        {
            if (!member.activeSelf) continue;
            var volume = member.GetComponent<BoxVolume>();
            if (volume != null && volume.worldBounds.Overlaps(zone)) member.SetActive(false);
        }
    }
}
