namespace LaneDash.Track;

/// <summary>
/// A hand-authored obstacle block: the slots of the left, centre and right lanes. Every block laid from it
/// reads the same lists, so they are never written once built.
/// </summary>
public sealed class BlockLayout(string name, ItemType[] left, ItemType[] centre, ItemType[] right)
{
    public readonly string name = name;
    public readonly ItemType[] leftLaneItem = left, centerLaneItem = centre, rightLaneItem = right;
    public float initialTrainGap = 150f;
    public float trainLength = 25f;

    /// <summary>The slots of a lane as laid: a mirrored block swaps the side lanes and keeps the centre.</summary>
    public ItemType[] Lane(int lane, bool mirrored) => lane switch
    {
        0 => mirrored ? rightLaneItem : leftLaneItem,
        1 => centerLaneItem,
        _ => mirrored ? leftLaneItem : rightLaneItem,
    };

    /// <summary>Slots of the whole block that hold one of the given items.</summary>
    public int Count(ItemType item, ItemType orItem) => Count(leftLaneItem, item, orItem) + Count(centerLaneItem, item, orItem) + Count(rightLaneItem, item, orItem);

    public int Count(ItemType item) => Count(item, item);

    static int Count(ItemType[] lane, ItemType item, ItemType orItem)
    {
        int n = 0;
        foreach (var slot in lane)
            if (slot == item || slot == orItem) n++;
        return n;
    }
}
