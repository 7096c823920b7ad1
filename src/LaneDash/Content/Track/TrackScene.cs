using LaneDash.Platform;
using LaneDash.Track;

namespace LaneDash.Content;

/// <summary>The play scene's pools and block manager, filled with the track's templates.</summary>
public static class TrackScene
{
    public static void Build()
    {
        var pools = new GameObject("Object Pools");
        var manager = pools.AddComponent<ObjectPoolingManager>();
        manager.coinPool = Pool(pools, "Coins", TrackTemplates.Coin);
        manager.redTrainPool = Pool(pools, "Red Trains", TrackTemplates.RedTrain);
        manager.greenTrainPool = Pool(pools, "Green Trains", TrackTemplates.GreenTrain);
        manager.slantTrainPool = Pool(pools, "Slanted Trains", TrackTemplates.SlantedTrain);
        manager.smallBarigadePool = Pool(pools, "Small Barricades", TrackTemplates.SmallBarricade);
        manager.largeBarigadePool = Pool(pools, "Large Barricades", TrackTemplates.LargeBarricade);

        var blocks = new GameObject("Block Manager").AddComponent<BlockManager>();
        blocks.firstBlock = BlockTables.First;
        blocks.blockTemplates.AddRange(BlockTables.All);
    }

    static ObjectPooling Pool(GameObject parent, string name, Template template)
    {
        var pool = new GameObject(name, parent).AddComponent<ObjectPooling>();
        pool.objectToPool.Add(template);
        return pool;
    }
}
