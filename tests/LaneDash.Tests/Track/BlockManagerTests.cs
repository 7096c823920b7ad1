using System.Numerics;
using LaneDash.Content;
using LaneDash.Platform;
using LaneDash.Track;

namespace LaneDash.Tests.Track;

public class BlockManagerTests : IDisposable
{
    readonly TrackStage stage = new();

    public void Dispose() => stage.Dispose();

    static Template Named(string name) => BlockTemplate.From(name, ".", ".", ".");

    List<string> Generate(int times)
    {
        for (int i = 0; i < times; i++) stage.blocks.GenerateBlock(new Vector3(0f, 0f, 300f * i));
        return stage.blocks.blockContainer!.Children.Select(b => b.name).ToList();
    }

    [Fact]
    public void TestBlocksCycleInOrderAndTheFirstBlockWaits()
    {
        stage.blocks.testBlocks.AddRange([Named("A"), Named("B"), Named("C")]);

        Assert.Equal(["A", "B", "C", "A", "B", "C", "A"], Generate(7));
        Assert.True(stage.blocks.isFirstBlock);
    }

    [Fact]
    public void TheFirstBlockComesOnceThenRandomTemplates()
    {
        var b = stage.blocks;
        b.firstBlock = Named("First");
        b.blockTemplates = [Named("A"), Named("B"), Named("C")];
        Rng.Seed(5);
        var expected = new List<string> { "First" };
        for (int i = 0; i < 9; i++) expected.Add(b.blockTemplates[Rng.Range(0, 3)].name);
        Rng.Seed(5);

        Assert.Equal(expected, Generate(10));
        Assert.False(b.isFirstBlock);
    }

    [Fact]
    public void BlocksStandWhereAskedUnderAllBlocks()
    {
        var container = stage.blocks.blockContainer!;
        stage.blocks.GenerateBlock(new Vector3(0f, 0f, 640f));

        Assert.Equal(BlockManager.ContainerName, container.name);
        var block = Assert.Single(container.Children);
        Assert.Equal(new Vector3(0f, 0f, 640f), block.transform.position);
        Assert.Equal(Quaternion.Identity, block.transform.rotation);
        Assert.Equal(BlockTables.First.name, block.name);
    }
}
