using System.Numerics;
using LaneDash.Flow;
using LaneDash.Platform;

namespace LaneDash.Track;

/// <summary>Lays rows of three coins, at even odds, in a block's free and barricade slots.</summary>
public sealed class GenerateCoinsInBlock : Behaviour
{
    public const int CoinsPerRow = 3;
    public const float RowOffset = 3f;

    public BlockScript? myBlockScript;
    public List<ItemType>? leftLaneItem, centerLaneItem, rightLaneItem;

    // after the block's own first frame, so its mirror draw is done and no row lands in a train's slot
    public override int FirstFrameOrder => 10;

    protected override void FirstFrame()
    {
        myBlockScript = GetComponent<BlockScript>();
        if (myBlockScript == null) return;
        leftLaneItem = myBlockScript.leftLaneItem;
        centerLaneItem = myBlockScript.centerLaneItem;
        rightLaneItem = myBlockScript.rightLaneItem;
        for (int p = 0; p < leftLaneItem.Count; p++)
        {
            RowIfFree(0, leftLaneItem, p);
            RowIfFree(1, centerLaneItem, p);
            RowIfFree(2, rightLaneItem, p);
        }
        // a laid block has nothing left to do: its obstacles and coins belong to their pools now
        GameObject.Destroy(gameObject);
    }

    void RowIfFree(int lane, List<ItemType> items, int slot)
    {
        if (slot >= items.Count) return;
        var item = items[slot];
        if (item is ItemType.None or ItemType.Barigade) LayRow(lane, slot);
    }

    void LayRow(int lane, int slot)
    {
        if (Rng.value < 0.5f) return;
        var gm = GameManager.Instance;
        var pool = ObjectPoolingManager.instance?.coinPool;
        if (gm == null || pool == null || myBlockScript == null) return;
        float z = transform.position.Z + myBlockScript.trainLength * slot + myBlockScript.initialTrainGap + RowOffset;
        for (int i = 0; i < CoinsPerRow; i++)
        {
            var coin = pool.GetObject();
            if (coin == null) return;
            coin.transform.position = new Vector3(gm.lanePositions[lane], 0f, z + gm.gapBetweenCoins * i);
            coin.SetActive(true);
        }
    }
}
