namespace LaneDash.Track;

/// <summary>What stands in one slot of a block's lane.</summary>
public enum ItemType
{
    None = 0,
    Train = 1,
    SlantTrain = 2,
    Barigade = 3,
}
