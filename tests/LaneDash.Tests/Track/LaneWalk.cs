using LaneDash.Content;
using LaneDash.Track;

namespace LaneDash.Tests.Track;

/// <summary>
/// Whether a runner can get through a block: a search over (slot, lane). Trains and slanted trains fill their
/// slot; barricades are jumped or slid under in their own lane. Between two slots the runner may move a few
/// lanes, sweeping through the later part of the slot it leaves, so every lane it crosses must be free there.
/// </summary>
static class LaneWalk
{
    public const float TopSpeed = 65f, SidewaysSpeed = 30f, ReactionTime = 0.25f;
    public const float SlotLength = 25f, BarricadeDepth = 1f;
    static readonly float LaneGap = Tuning.LanePositions[1] - Tuning.LanePositions[0];

    /// <summary>Lanes a runner can cross at top speed in what a slot leaves free after a barricade, once it has reacted.</summary>
    public static int LanesPerSlot
    {
        get
        {
            float seconds = (SlotLength - BarricadeDepth) / TopSpeed - ReactionTime;
            return Math.Max(0, (int)(seconds / (LaneGap / SidewaysSpeed)));
        }
    }

    static bool Blocks(ItemType slot) => slot is ItemType.Train or ItemType.SlantTrain;

    /// <summary>
    /// The slot before a block is free (pieces are a slot longer than blocks), and the runner may come out
    /// of the previous block in any lane, so the block must let it through from every lane it enters in.
    /// </summary>
    public static bool Survivable(IReadOnlyList<ItemType>[] lanes, int lanesPerSlot)
    {
        for (int entry = 0; entry < 3; entry++)
        {
            var reachable = new bool[3];
            for (int lane = 0; lane < 3; lane++) reachable[lane] = Math.Abs(lane - entry) <= lanesPerSlot && !Blocks(lanes[lane][0]);
            for (int s = 0; s + 1 < lanes[0].Count; s++) reachable = Step(lanes, s, reachable, lanesPerSlot);
            if (!reachable.Any(r => r)) return false;
        }
        return true;
    }

    /// <summary>Where the runner can be in slot s + 1, from where it can be in slot s.</summary>
    static bool[] Step(IReadOnlyList<ItemType>[] lanes, int s, bool[] reachable, int lanesPerSlot)
    {
        var next = new bool[3];
        for (int from = 0; from < 3; from++)
        {
            if (!reachable[from]) continue;
            for (int to = 0; to < 3; to++)
                next[to] |= Math.Abs(to - from) <= lanesPerSlot && !Blocks(lanes[to][s + 1]) && SweepFree(lanes, s, from, to);
        }
        return next;
    }

    static bool SweepFree(IReadOnlyList<ItemType>[] lanes, int slot, int from, int to)
    {
        for (int lane = Math.Min(from, to); lane <= Math.Max(from, to); lane++)
            if (Blocks(lanes[lane][slot])) return false;
        return true;
    }
}
