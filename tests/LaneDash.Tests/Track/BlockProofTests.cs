using LaneDash.Content;
using LaneDash.Proof;
using LaneDash.Track;

namespace LaneDash.Tests.Track;

public class BlockProofTests
{
    static readonly BlockProof Proof = new(BlockProofRules.FromGame());

    public static TheoryData<string> Shipped() => new(BlockCheck.Shipped.Select(b => b.name));

    static BlockLayout Named(string name) => BlockCheck.Shipped.Single(b => b.name == name);

    [Theory]
    [MemberData(nameof(Shipped))]
    public void EveryShippedBlockHasAWayThroughAtEveryTierFromEveryLaneEitherWayRound(string name)
    {
        var block = Named(name);
        Assert.All([block.leftLaneItem, block.centerLaneItem, block.rightLaneItem], lane => Assert.Equal(BlockTables.Slots, lane.Length));
        var failure = Proof.Check(block, BlockCheck.RunUp(block));
        Assert.True(failure == null, BlockCheck.Verdict(block, failure));
    }

    [Fact]
    public void EveryBlockHasItsOwnName() =>
        Assert.Equal(BlockCheck.Shipped.Count, BlockCheck.Shipped.Select(b => b.name).Distinct().Count());

    [Fact]
    public void AFreeSlotLiesBetweenEveryBlockAndAnyThatCanFollowIt()
    {
        foreach (var before in BlockCheck.Shipped)
            foreach (var after in BlockTables.All)
                Assert.True(BlockProofRules.FreeStretch(before, after) >= after.trainLength, $"{before.name} then {after.name}");
        // the stretch is what the piece leaves: a block a slot longer would leave none
        var longer = BlockTemplate.From("Long", "......", "......", "......");
        Assert.Equal(0f, BlockProofRules.FreeStretch(longer, BlockTables.First));
    }

    /// <summary>Verdicts as "tier T slot S" for the first place with no way through, or "through".</summary>
    [Theory]
    [InlineData("T", "T", "T", "tier 0 slot 0")] // a full wall
    [InlineData("T....", "T....", "T....", "tier 0 slot 0")]
    [InlineData("T..", ".T.", "..T", "tier 0 slot 2")] // each train ends just as the next lane's begins
    [InlineData("T.TTT", "..T..", "TT.TT", "tier 0 slot 2")]
    [InlineData("S", "S", ".", "tier 2 slot 0")] // two lane changes and a reaction between them in the run-up
    [InlineData("TTTTT", "BBBBB", "TTTTT", "tier 2 slot 0")] // from a side lane, a barricade right after the lane change
    [InlineData("TTTTT", "B....", "TTTTT", "tier 2 slot 0")]
    [InlineData("TT.TT", "B..B.", "T.TTT", "tier 2 slot 0")] // a block once shipped like this
    [InlineData("B", "B", "B", "through")] // every lane's barricade can be jumped or slid under
    [InlineData("TTTTT", ".BBBB", "TTTTT", "through")] // with a free slot to change lanes in, a row of barricades is fine
    [InlineData("TTTTT", ".BB..", "TTTTT", "through")] // one jump clears a low and a raised barricade a slot apart
    [InlineData("...T", ".T.T", ".T..", "through")] // two lane changes within a slot, a reaction apart
    [InlineData(".TT", "...", "TT.", "through")]
    [InlineData("...", ".T.", "...", "through")]
    public void TheProofFindsTheFirstPlaceWithNoWayThrough(string left, string centre, string right, string expected)
    {
        var block = BlockTemplate.From("Test", left, centre, right);
        var failure = Proof.Check(block, block.trainLength);
        Assert.Equal(expected, failure == null ? "through" : $"tier {failure.tier} slot {failure.slot}");
    }

    /// <summary>The same proof on other numbers: with the game's own, each of these blocks has a way through.</summary>
    [Theory]
    [InlineData("a faster top tier", "Twin Trains", "tier 4 slot 0")]
    [InlineData("a slower player", "Twin Trains", "tier 3 slot 0")]
    [InlineData("slower lane changes", "Twin Trains", "tier 3 slot 0")]
    [InlineData("a jump too low for a low barricade", "All Low", "tier 0 slot 0")]
    [InlineData("a low barricade as tall as a train", "All Low", "tier 0 slot 0")]
    // neither a jump nor a slide gets past a raised one, so a runner that does neither must not either
    [InlineData("a jump and a slide too short for a raised barricade", "All Barricades", "tier 0 slot 0")]
    public void TheProofRunsOnTheNumbersItIsGiven(string change, string name, string expected)
    {
        var rules = BlockProofRules.FromGame();
        switch (change)
        {
            case "a faster top tier": rules.tierSpeeds = [.. rules.tierSpeeds, 90f]; break;
            case "a slower player": rules.reactionSeconds = 0.4f; break;
            case "slower lane changes": rules.sidewaysSpeed = 15f; break;
            case "a jump too low for a low barricade": rules.jumpSpeed = 12f; break;
            case "a low barricade as tall as a train":
                rules.obstacles = [.. rules.obstacles.Select(k => k == ObstacleKinds.SmallBarricade ? k with { box = ObstacleKinds.RedTrain.box } : k)];
                break;
            case "a jump and a slide too short for a raised barricade":
                rules.jumpSpeed = 25f; // a peak of 2.6: over a low barricade, never over a raised one
                rules.slideSeconds = 0f;
                break;
        }
        var block = name.StartsWith("All ", StringComparison.Ordinal) ? BlockTemplate.From(name, "B", "B", "B") : Named(name);
        Assert.Null(Proof.Check(block, BlockCheck.RunUp(block)));
        var failure = new BlockProof(rules).Check(block, BlockCheck.RunUp(block));
        Assert.Equal(expected, failure == null ? "through" : $"tier {failure.tier} slot {failure.slot}");
    }

    /// <summary>
    /// A lane change on the ground ends a slide 0.2 s later. Where every barricade is raised and a jump cannot
    /// clear one, the way through this block needs a slide that lasts through a lane change.
    /// </summary>
    [Fact]
    public void ALaneChangeThatEndsASlideLeavesABlockThatNeedsTheSlideNoWayThrough()
    {
        var rules = BlockProofRules.FromGame();
        rules.obstacles = [.. rules.obstacles.Where(k => k != ObstacleKinds.SmallBarricade)];
        rules.jumpSpeed = 24.5f;
        var block = BlockTemplate.From("Raised", "..T", "T.T", "BBB");
        var failure = new BlockProof(rules).Check(block, block.trainLength);
        Assert.Equal("tier 3 slot 2", failure == null ? "through" : $"tier {failure.tier} slot {failure.slot}");
        rules.laneChangeRunSeconds = 10f; // as if a lane change left the slide its own time
        Assert.Null(new BlockProof(rules).Check(block, block.trainLength));
    }

    [Fact]
    public void AFailureNamesTheTierItsSpeedTheLaneTheImageAndTheBarricadesOfTheWayThatGotFurthest()
    {
        var block = BlockTemplate.From("Squeezed", "TTTTT", "B....", ".....");
        var failure = Proof.Check(block, block.trainLength);
        Assert.Equal(new BlockFailure(2, 50f, 0, 0, false, "low"), failure);
        Assert.Equal("Squeezed: no way through at tier 2 (50 units a second) in slot 0, entering in lane 0, barricades low",
            BlockCheck.Verdict(block, failure));
    }
}
