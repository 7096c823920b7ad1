using LaneDash.Track;

namespace LaneDash.Content;

/// <summary>
/// Reads a hand-written lane, one symbol per slot: "." empty, "T" train car, "S" slanted train,
/// "B" barricade (low or raised, drawn when the block is laid).
/// </summary>
public static class LaneSymbols
{
    public static ItemType[] Parse(string lane)
    {
        var slots = new ItemType[lane.Length];
        for (int i = 0; i < lane.Length; i++)
            slots[i] = lane[i] switch
            {
                '.' => ItemType.None,
                'T' => ItemType.Train,
                'S' => ItemType.SlantTrain,
                'B' => ItemType.Barigade,
                _ => throw new ArgumentException($"Unknown slot symbol '{lane[i]}' in lane \"{lane}\"", nameof(lane)),
            };
        return slots;
    }
}
