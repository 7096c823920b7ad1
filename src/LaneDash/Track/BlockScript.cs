using System.Numerics;
using LaneDash.Flow;
using LaneDash.Platform;

namespace LaneDash.Track;

/// <summary>
/// One obstacle block: on its first frame it may mirror its layout left for right, then fills each lane
/// slot by slot from the pools. The obstacles stand in world space; the block stays behind as an empty holder.
/// </summary>
public sealed class BlockScript : Behaviour
{
    public const string Red = "Red", Green = "Green";

    public List<ItemType> leftLaneItem = new();
    public List<ItemType> centerLaneItem = new();
    public List<ItemType> rightLaneItem = new();
    public float initialTrainGap = 150f;
    public float trainLength = 25f;
    public string currentTrainType = "";

    protected override void FirstFrame()
    {
        if (Rng.value < 0.5f) (leftLaneItem, rightLaneItem) = (rightLaneItem, leftLaneItem);
        var pools = ObjectPoolingManager.instance;
        var lanes = GameManager.Instance?.lanePositions;
        if (pools != null && lanes != null && lanes.Length >= 3)
        {
            PopulateLane(pools, lanes[0], leftLaneItem);
            PopulateLane(pools, lanes[1], centerLaneItem);
            PopulateLane(pools, lanes[2], rightLaneItem);
        }
    }

    void PopulateLane(ObjectPoolingManager pools, float laneX, List<ItemType> slots)
    {
        currentTrainType = "";
        var origin = transform.position;
        for (int i = 0; i < slots.Count; i++)
        {
            var item = slots[i];
            if (item != ItemType.Train) currentTrainType = "";
            var placed = item switch
            {
                ItemType.Train => TrainCar(pools),
                ItemType.SlantTrain => pools.slantTrainPool?.GetObject(),
                ItemType.Barigade => (Rng.value < 0.5f ? pools.smallBarigadePool : pools.largeBarigadePool)?.GetObject(),
                _ => null,
            };
            if (placed == null) continue;
            placed.transform.position = origin + new Vector3(laneX, 0f, initialTrainGap + trainLength * i);
            placed.SetActive(true);
        }
    }

    /// <summary>A car of the current run's colour; the first car of a run draws the colour.</summary>
    GameObject? TrainCar(ObjectPoolingManager pools)
    {
        if (currentTrainType.Length == 0)
        {
            bool red = Rng.Range(0, 2) == 0;
            currentTrainType = red ? Red : Green;
            return (red ? pools.redTrainPool : pools.greenTrainPool)?.GetObject();
        }
        return (currentTrainType == Red ? pools.redTrainPool : pools.greenTrainPool)?.GetObject();
    }
}
