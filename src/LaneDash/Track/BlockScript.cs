using System.Numerics;
using LaneDash.Flow;

namespace LaneDash.Track;

/// <summary>
/// Lays a block's obstacles, lane by lane and slot by slot, from the pools. The obstacles stand in world space
/// and go back to their pools on their own once passed, so nothing of the block is kept.
/// </summary>
public static class BlockScript
{
    /// <summary>Draws whether the block is mirrored, then places its obstacles; returns the mirror draw for its coin rows.</summary>
    public static bool Lay(BlockLayout block, Vector3 origin) => Lay(block, origin, TrackRandom.stream.value < 0.5f);

    /// <summary>Places the obstacles of one of the block's two images.</summary>
    public static bool Lay(BlockLayout block, Vector3 origin, bool mirrored)
    {
        var pools = ObjectPoolingManager.instance;
        var lanes = GameManager.Instance?.lanePositions;
        if (pools == null || lanes == null || lanes.Length < 3) return mirrored;
        for (int lane = 0; lane < 3; lane++)
            PopulateLane(pools, block, origin, lanes[lane], block.Lane(lane, mirrored));
        return mirrored;
    }

    enum TrainColour { None, Red, Green }

    static void PopulateLane(ObjectPoolingManager pools, BlockLayout block, Vector3 origin, float laneX, ItemType[] slots)
    {
        // consecutive train slots make one train of one colour; anything else ends it
        var colour = TrainColour.None;
        for (int i = 0; i < slots.Length; i++)
        {
            var item = slots[i];
            if (item != ItemType.Train) colour = TrainColour.None;
            var placed = item switch
            {
                ItemType.Train => TrainCar(pools, ref colour),
                ItemType.SlantTrain => pools.slantTrainPool?.GetObject(),
                ItemType.Barigade => (TrackRandom.stream.value < 0.5f ? pools.smallBarigadePool : pools.largeBarigadePool)?.GetObject(),
                _ => null,
            };
            if (placed == null) continue;
            placed.transform.position = origin + new Vector3(laneX, 0f, block.initialTrainGap + block.trainLength * i);
            placed.SetActive(true);
        }
    }

    /// <summary>A car of the current run's colour; the first car of a run draws the colour.</summary>
    static GameObject? TrainCar(ObjectPoolingManager pools, ref TrainColour colour)
    {
        if (colour == TrainColour.None) colour = TrackRandom.stream.Range(0, 2) == 0 ? TrainColour.Red : TrainColour.Green;
        return (colour == TrainColour.Red ? pools.redTrainPool : pools.greenTrainPool)?.GetObject();
    }
}
