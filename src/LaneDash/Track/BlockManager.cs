using System.Numerics;

namespace LaneDash.Track;

/// <summary>
/// Chooses the obstacle block for each platform piece and lays it from its layout: the obstacles and coins come
/// from the pools, so laying a block makes no object of its own.
/// </summary>
public sealed class BlockManager : Behaviour
{
    public static BlockManager? instance;

    public BlockLayout? firstBlock;
    public List<BlockLayout> blockTemplates = new();
    /// <summary>When not empty, its blocks are laid in order, over and over, instead of the two above.</summary>
    public List<BlockLayout> testBlocks = new();
    public int count;
    public bool isFirstBlock = true;

    protected override void Created() => instance = this;

    /// <summary>Lays a block at a piece's position: the mirror draw and its obstacles, then its coin rows.</summary>
    public void GenerateBlock(Vector3 pos)
    {
        var block = NextTemplate();
        if (block == null) return;
        bool mirrored = BlockScript.Lay(block, pos);
        GenerateCoinsInBlock.Lay(block, pos, mirrored);
    }

    BlockLayout? NextTemplate()
    {
        if (testBlocks.Count > 0)
        {
            var test = testBlocks[count % testBlocks.Count];
            count = (count + 1) % testBlocks.Count;
            return test;
        }
        if (isFirstBlock)
        {
            isFirstBlock = false;
            return firstBlock;
        }
        return blockTemplates.Count == 0 ? null : blockTemplates[TrackRandom.stream.Range(0, blockTemplates.Count)];
    }
}
