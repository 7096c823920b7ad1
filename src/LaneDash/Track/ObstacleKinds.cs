using LaneDash.Content;
using Tags = LaneDash.Runner.PlayerCollisionDetector.Tags;

namespace LaneDash.Track;

/// <summary>The one table of the track's obstacles; a new kind of obstacle is a new row here.</summary>
public static class ObstacleKinds
{
    static readonly Bounds[] TrainSides = [TrainModels.SideTrigger(-1f), TrainModels.SideTrigger(1f)];

    public static readonly ObstacleKind RedTrain = new()
    {
        item = ItemType.Train,
        pool = m => ref m.redTrainPool,
        model = TrackTemplates.RedTrain,
        box = TrainModels.CarTrigger,
        sides = TrainSides,
        tag = Tags.Train,
        clearedBy = ClearedBy.LaneChange,
        reportKey = "redTrain",
        look = "red",
    };

    public static readonly ObstacleKind GreenTrain = new()
    {
        item = ItemType.Train,
        pool = m => ref m.greenTrainPool,
        model = TrackTemplates.GreenTrain,
        box = TrainModels.CarTrigger,
        sides = TrainSides,
        tag = Tags.Train,
        clearedBy = ClearedBy.LaneChange,
        reportKey = "greenTrain",
        look = "green",
    };

    public static readonly ObstacleKind SlantedTrain = new()
    {
        item = ItemType.SlantTrain,
        pool = m => ref m.slantTrainPool,
        model = TrackTemplates.SlantedTrain,
        box = TrainModels.CarTrigger,
        sides = TrainSides,
        tag = Tags.Train,
        clearedBy = ClearedBy.LaneChange,
        reportKey = "slantTrain",
        look = "slanted",
    };

    public static readonly ObstacleKind SmallBarricade = new()
    {
        item = ItemType.Barigade,
        pool = m => ref m.smallBarigadePool,
        model = TrackTemplates.SmallBarricade,
        box = BarricadeModels.SmallTrigger,
        sides = [],
        tag = Tags.SmallBarigade,
        clearedBy = ClearedBy.Jump,
        reportKey = "smallBarigade",
        look = "low",
    };

    public static readonly ObstacleKind LargeBarricade = new()
    {
        item = ItemType.Barigade,
        pool = m => ref m.largeBarigadePool,
        model = TrackTemplates.LargeBarricade,
        box = BarricadeModels.LargeTrigger,
        sides = [],
        tag = Tags.LargeBarigade,
        clearedBy = ClearedBy.Slide,
        reportKey = "largeBarigade",
        look = "raised",
    };

    /// <summary>In the order the pools are built and reported; of the kinds one slot may hold, the proof tries them in this order.</summary>
    public static readonly IReadOnlyList<ObstacleKind> All = [RedTrain, GreenTrain, SlantedTrain, SmallBarricade, LargeBarricade];

    /// <summary>The kind a contact's tag names; kinds that share a tag are touched alike. Null for anything else.</summary>
    public static ObstacleKind? Tagged(string tag)
    {
        for (int i = 0; i < All.Count; i++)
            if (All[i].tag == tag) return All[i];
        return null;
    }
}
