/*
 * Tests the block check two ways: as the game's own process over the shipped blocks, and by
 * calling BlockCheck.Run on two made-up layouts.
 */
using LaneDash.Content;
using LaneDash.Proof;

namespace LaneDash.Tests.Track;

public class BlockCheckTests
{
    [Fact]
    public void The_executable_prints_every_shipped_blocks_verdict_and_exits_0()
    {
        using var game = GameProcess.Start("--check-blocks");
        int exitCode = game.WaitForExit(TimeSpan.FromMinutes(2));

        Assert.True(exitCode == 0, game.Output);
        foreach (var block in BlockCheck.Shipped) Assert.Contains($"{block.name}: a way through at every tier", game.Output);
        Assert.Contains($"{BlockCheck.Shipped.Count} blocks, 0 without a way through", game.Output);
    }

    [Fact]
    public void A_block_with_no_way_through_is_named_with_where_it_fails_and_the_check_exits_1()
    {
        var open = BlockTemplate.From("Open", ".....", ".....", ".....");
        // T at index 2 in all three lanes closes the track there, so the verdict says slot 2,
        // counting from 0.
        var wall = BlockTemplate.From("Wall", "..T..", "..T..", "..T..");
        var output = new StringWriter();

        Assert.Equal(1, BlockCheck.Run(output, [open, wall]));
        // TrimEnd keeps a closing line break from adding an empty fourth entry to the split.
        Assert.Equal(["Open: a way through at every tier", "Wall: no way through at tier 0 (35 units a second) in slot 2, entering in lane 0",
            "2 blocks, 1 without a way through"], output.ToString().TrimEnd().Split(Environment.NewLine));
    }
}
