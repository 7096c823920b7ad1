using System.Numerics;
using LaneDash.Flow;

namespace LaneDash.Track;

/// <summary>Lays rows of three coins, at even odds, in a laid block's free and barricade slots.</summary>
public static class GenerateCoinsInBlock
{
    public const int CoinsPerRow = 3;
    public const float RowOffset = 3f;

    /// <summary>Reads the lanes as the block was laid, so no row lands in a train's slot, mirrored or not.</summary>
    public static void Lay(BlockLayout block, Vector3 origin, bool mirrored)
    {
        var left = block.Lane(0, mirrored);
        var centre = block.Lane(1, mirrored);
        var right = block.Lane(2, mirrored);
        for (int p = 0; p < left.Length; p++)
        {
            RowIfFree(block, origin, 0, left, p);
            RowIfFree(block, origin, 1, centre, p);
            RowIfFree(block, origin, 2, right, p);
        }
    }

    static void RowIfFree(BlockLayout block, Vector3 origin, int lane, ItemType[] items, int slot)
    {
        if (slot >= items.Length) return;
        var item = items[slot];
        if (item is ItemType.None or ItemType.Barigade) LayRow(block, origin, lane, slot);
    }

    static void LayRow(BlockLayout block, Vector3 origin, int lane, int slot)
    {
        if (TrackRandom.stream.value < 0.5f) return;
        var gm = GameManager.Instance;
        var pool = ObjectPoolingManager.instance?.coinPool;
        if (gm == null || pool == null) return;
        float z = origin.Z + block.trainLength * slot + block.initialTrainGap + RowOffset;
        for (int i = 0; i < CoinsPerRow; i++)
        {
            var coin = pool.GetObject();
            if (coin == null) return;
            coin.transform.position = new Vector3(gm.lanePositions[lane], 0f, z + gm.gapBetweenCoins * i);
            coin.SetActive(true);
        }
    }
}
