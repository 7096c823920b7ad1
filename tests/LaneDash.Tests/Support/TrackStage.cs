using System.Numerics;
using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Track;

namespace LaneDash.Tests.Support;

/// <summary>A world holding the game manager's lanes and the track's pools and block manager.</summary>
sealed class TrackStage : IDisposable
{
    public readonly TestWorld t;

    public TrackStage()
    {
        t = new TestWorld(() =>
        {
            Tuning.ApplyTo(new GameObject("GameManager") { tag = GameManager.Tag }.AddComponent<GameManager>());
            TrackScene.Build();
        });
        t.Frames(1);
    }

    public ObjectPoolingManager pools => ObjectPoolingManager.instance!;
    public BlockManager blocks => BlockManager.instance!;
    public float[] lanes => GameManager.Instance!.lanePositions;

    /// <summary>Lays a block from three written lanes, its obstacles then its coins; gives its lanes as laid.</summary>
    public ItemType[][] Lay(string left, string centre, string right, float z = 0f)
    {
        var block = BlockTemplate.From("Test Block", left, centre, right);
        var origin = new Vector3(0f, 0f, z);
        bool mirrored = BlockScript.Lay(block, origin);
        GenerateCoinsInBlock.Lay(block, origin, mirrored);
        return [block.Lane(0, mirrored), block.Lane(1, mirrored), block.Lane(2, mirrored)];
    }

    public ObjectPooling[] ObstaclePools => [.. ObstacleKinds.All.Select(k => k.pool(pools)!)];

    /// <summary>Makes sure every obstacle pool has that many free members, so laying blocks makes no copies.</summary>
    public void Prewarm(int members)
    {
        foreach (var pool in ObstaclePools) pool.Prewarm(members);
    }

    public void RetireAll()
    {
        foreach (var pool in ObstaclePools) Retire(pool);
    }

    static void Retire(ObjectPooling pool)
    {
        foreach (var member in pool.objectArrayList) member.SetActive(false);
    }

    /// <summary>Every obstacle switched on, with the pool it came from, ordered along the track then across it.</summary>
    public List<(ObjectPooling pool, Vector3 at)> Placed()
    {
        var placed = new List<(ObjectPooling pool, Vector3 at)>();
        foreach (var pool in ObstaclePools)
            foreach (var member in pool.objectArrayList)
                if (member.activeSelf) placed.Add((pool, member.transform.position));
        placed.Sort((a, b) => a.at.Z != b.at.Z ? a.at.Z.CompareTo(b.at.Z) : a.at.X.CompareTo(b.at.X));
        return placed;
    }

    public void Dispose() => t.Dispose();
}
