using LaneDash.Track;

namespace LaneDash.Content;

/// <summary>
/// The obstacle blocks, drawn as seen from above with the runner coming from the left: one line per lane
/// (left, centre, right), one symbol per 25-unit slot (see <see cref="LaneSymbols"/>). Five slots fill
/// 125 of a 150-unit piece, so a free slot lies between one block and the next. Every block is proven
/// passable (<see cref="BlockProof"/>); a lane blocked in the first slot leaves its neighbour's first slot free,
/// since a runner coming in there has a lane change to make before anything else.
/// </summary>
public static class BlockTables
{
    public const int Slots = 5;

    public static readonly BlockLayout First = BlockTemplate.From("First Block",
        "TT...",
        ".....",
        "...B.");

    public static readonly IReadOnlyList<BlockLayout> All =
    [
        BlockTemplate.From("Twin Trains",
            "TTT..",
            ".....",
            "..TTT"),
        BlockTemplate.From("Gates",
            "B...B",
            "..B..",
            "B...B"),
        BlockTemplate.From("Long Left",
            "TTTTT",
            "..B..",
            ".T..T"),
        BlockTemplate.From("Crossing",
            "TTT..",
            "...TT",
            "B...."),
        BlockTemplate.From("Ramps",
            "S....",
            ".TT..",
            "..B.S"),
        BlockTemplate.From("Zigzag",
            "..TT.",
            "T....",
            "...TT"),
        BlockTemplate.From("Squeeze",
            "TT.TT",
            ".B.B.",
            "T.TTT"),
        BlockTemplate.From("Yards",
            "..STT",
            "T..B.",
            ".B..T"),
        BlockTemplate.From("Barriers",
            ".B.TT",
            "..B.B",
            "TT..."),
        BlockTemplate.From("Corridor",
            "TTTTT",
            ".B.B.",
            "TTTTT"),
        BlockTemplate.From("Switch",
            ".TTTT",
            "..B..",
            "TT.TT"),
        BlockTemplate.From("Drift",
            "...ST",
            ".S...",
            "T..S."),
        BlockTemplate.From("Chicane",
            "T....",
            "..TT.",
            "B.TTT"),
    ];
}
