using System.Numerics;
using LaneDash.Content;
using LaneDash.Track;

namespace LaneDash.Tests.Track;

public class BlockManagerTests : IDisposable
{
    readonly TrackStage stage = new();
    const float Apart = 300f;
    const int MostBlocks = 10;

    // enough free members that no new one draws its look in the middle of a test's numbers
    public BlockManagerTests() => stage.pools.slantTrainPool!.Prewarm(MostBlocks * 3 * Names.Length);

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Layouts told apart by their length: slanted trains in every slot of every lane, so laying one draws
    /// nothing but its mirror.
    /// </summary>
    static readonly string[] Names = ["First", "A", "B", "C"];

    static BlockLayout Named(string name)
    {
        string lane = new('S', Array.IndexOf(Names, name) + 1);
        return BlockTemplate.From(name, lane, lane, lane);
    }

    /// <summary>Asks for blocks one after another along the track, then reads which layout each piece got.</summary>
    List<string> Generate(int times)
    {
        for (int i = 0; i < times; i++) stage.blocks.GenerateBlock(new Vector3(0f, 0f, Apart * i));
        return stage.Placed().GroupBy(p => (int)(p.at.Z / Apart)).OrderBy(g => g.Key).Select(g => Names[g.Count() / 3 - 1]).ToList();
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
        TrackRandom.Seed(5);
        var expected = new List<string> { "First" };
        _ = TrackRandom.stream.value; // each block's mirror draw follows its choice
        for (int i = 0; i < 9; i++)
        {
            expected.Add(b.blockTemplates[TrackRandom.stream.Range(0, 3)].name);
            _ = TrackRandom.stream.value;
        }
        TrackRandom.Seed(5);

        Assert.Equal(expected, Generate(MostBlocks));
        Assert.False(b.isFirstBlock);
    }

    [Fact]
    public void ABlockIsLaidAtOnceWhereAsked()
    {
        stage.blocks.GenerateBlock(new Vector3(0f, 0f, 640f));

        // the first block: two cars in one lane, a barricade in the other side lane
        var laid = stage.Placed();
        Assert.Equal([790f, 815f, 865f], laid.Select(p => p.at.Z));
        Assert.Equal(laid[0].at.X, laid[1].at.X);
        Assert.Equal(-laid[0].at.X, laid[2].at.X);
        Assert.All(laid, p => Assert.Equal(0f, p.at.Y));
    }
}
