/*
 * Runs the simple lane search of LaneWalk over the game's block tables, as written and with the
 * side lanes swapped, and checks the search itself on small layouts whose answer is known. The
 * opening block is held apart from the main table, so each test that covers the blocks appends it.
 */
using LaneDash.Content;
using LaneDash.Track;

namespace LaneDash.Tests.Track;

public class BlockSurvivalTests
{
    public static TheoryData<string> Blocks()
    {
        var names = new TheoryData<string> { BlockTables.First.name };
        foreach (var block in BlockTables.All) names.Add(block.name);
        return names;
    }

    static IReadOnlyList<ItemType>[] LanesOf(string name)
    {
        // Single also throws if two blocks share the name.
        var block = BlockTables.All.Append(BlockTables.First).Single(b => b.name == name);
        return [block.leftLaneItem, block.centerLaneItem, block.rightLaneItem];
    }

    [Theory]
    [MemberData(nameof(Blocks))]
    public void EveryBlockLeavesAWayThroughEitherWayRound(string name)
    {
        var lanes = LanesOf(name);
        // LaneWalk takes its slot count from the first lane, so the lanes must be equally long
        // before it is run.
        Assert.All(lanes, lane => Assert.Equal(BlockTables.Slots, lane.Count));
        Assert.True(LaneWalk.Survivable(lanes, LaneWalk.LanesPerSlot), "as written");
        Assert.True(LaneWalk.Survivable([lanes[2], lanes[1], lanes[0]], LaneWalk.LanesPerSlot), "mirrored");
    }

    [Fact]
    public void EveryBlockHasItsOwnName()
    {
        var names = BlockTables.All.Append(BlockTables.First).Select(b => b.name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    /// <summary>
    /// 24 units at speed 65 take 0.369 s; less 0.25 s to react, 0.119 s remain, and a 3.2 lane
    /// change at 30 takes 0.107 s, so one fits.
    /// </summary>
    [Fact]
    public void AtTopSpeedARunnerCrossesOneLanePerSlot() => Assert.Equal(1, LaneWalk.LanesPerSlot);

    /// <summary>
    /// In the "...T" layout only the left lane is open in slot 1 and only the right in slot 3. The
    /// train beside the runner blocks a move out of slot 1, leaving both lane changes to slot 2.
    /// </summary>
    [Theory]
    [InlineData("T", "T", "T", 1, false)]
    [InlineData("B", "B", "B", 1, true)]
    [InlineData("S", "S", ".", 1, false)] // the left lane cannot reach the right one in the run-up
    [InlineData("S", "S", ".", 2, true)]
    [InlineData("T..", ".T.", "..T", 1, false)] // each train ends just as the next lane's begins
    [InlineData("...T", ".T.T", ".T..", 1, false)] // two lanes in one slot
    [InlineData("...T", ".T.T", ".T..", 2, true)]
    [InlineData("....T", ".T..T", ".T...", 1, true)] // the same with a slot to spare
    [InlineData(".TT", "...", "TT.", 1, true)]
    public void TheWalkTellsOpenLayoutsFromClosedOnes(string left, string centre, string right, int lanesPerSlot, bool open) =>
        Assert.Equal(open, LaneWalk.Survivable([LaneSymbols.Parse(left), LaneSymbols.Parse(centre), LaneSymbols.Parse(right)], lanesPerSlot));
}
