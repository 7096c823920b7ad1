using LaneDash.Platform;
using LaneDash.Track;

namespace LaneDash.Content;

/// <summary>
/// The obstacle blocks, drawn as seen from above with the runner coming from the left: one line per lane
/// (left, centre, right), one symbol per 25-unit slot (see <see cref="LaneSymbols"/>). Every block leaves a
/// way through for a runner who moves one lane per slot at top speed, in either mirror image.
/// </summary>
public static class BlockTables
{
    public static readonly Template First = Block("First Block",
        "TT....",
        "......",
        "...B..");

    public static readonly IReadOnlyList<Template> All =
    [
        Block("Twin Trains",
            "TTTT..",
            "......",
            "..TTTT"),
        Block("Gates",
            "B...B.",
            "..B...",
            "B...B."),
        Block("Long Left",
            "TTTTTT",
            "..B...",
            ".T..T."),
        Block("Crossing",
            "TTT...",
            "....TT",
            "B....."),
        Block("Ramps",
            "S.....",
            "..TTT.",
            "..B..S"),
        Block("Zigzag",
            "..TT..",
            "TT...T",
            "...TTT"),
        Block("Squeeze",
            "TTT.TT",
            "B..B..",
            "TT.TTT"),
        Block("Yards",
            "S.TT..",
            "TT..B.",
            "..B.TT"),
        Block("Barriers",
            ".B.TT.",
            "B.B..B",
            "TT..B."),
        Block("Corridor",
            "TTTTTT",
            "B.B.B.",
            "TTTTTT"),
        Block("Switch",
            "..TTTT",
            "T...B.",
            "TT..TT"),
        Block("Drift",
            "...STT",
            ".S....",
            "TT..S."),
        Block("Chicane",
            "TT....",
            "...TT.",
            "B..TTT"),
    ];

    static Template Block(string name, string left, string centre, string right)
    {
        var lanes = (LaneSymbols.Parse(left), LaneSymbols.Parse(centre), LaneSymbols.Parse(right));
        return new Template(name, () =>
        {
            var block = new GameObject(name);
            var script = block.AddComponent<BlockScript>();
            // each copy gets lists of its own, since laying a block may swap them
            script.leftLaneItem = new List<ItemType>(lanes.Item1);
            script.centerLaneItem = new List<ItemType>(lanes.Item2);
            script.rightLaneItem = new List<ItemType>(lanes.Item3);
            return block;
        });
    }
}
