using LaneDash.Track;

namespace LaneDash.Content;

/// <summary>The play scene's pools and block manager, filled with the track's templates.</summary>
public static class TrackScene
{
    /// <summary>
    /// Blocks whose obstacles can be out at once: one per piece of the chain, the old block of the piece just
    /// moved (it lies ahead of that piece), and the last of the block before, up to a second behind the camera.
    /// </summary>
    public const int BlocksOut = 6;

    public static void Build()
    {
        var pools = new GameObject("Object Pools");
        var manager = pools.AddComponent<ObjectPoolingManager>();
        int coins = BlocksOut * GenerateCoinsInBlock.CoinsPerRow * Most(b => b.Count(ItemType.None, ItemType.Barigade))
            + UpperCoinsScript.RowsAtOnce * Tuning.NumberOfUpperCoins;
        manager.coinPool = Pool(pools, "Coins", TrackTemplates.Coin, coins);
        // a train's colour and a barricade's size are drawn, so each pool may have to serve every slot of its item
        foreach (var kind in ObstacleKinds.All)
            kind.pool(manager) = Pool(pools, kind.name + "s", kind.model, BlocksOut * Most(b => b.Count(kind.item)));

        var blocks = new GameObject("Block Manager").AddComponent<BlockManager>();
        blocks.firstBlock = BlockTables.First;
        blocks.blockTemplates.AddRange(BlockTables.All);
    }

    static int Most(Func<BlockLayout, int> count) => BlockTables.All.Append(BlockTables.First).Max(count);

    static ObjectPooling Pool(GameObject parent, string name, Template template, int prewarmed)
    {
        var pool = new GameObject(name, parent).AddComponent<ObjectPooling>();
        pool.objectToPool.Add(template);
        pool.prewarmed = prewarmed;
        return pool;
    }
}
