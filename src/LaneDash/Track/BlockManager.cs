using System.Numerics;
using LaneDash.Platform;

namespace LaneDash.Track;

/// <summary>Chooses the obstacle block for each platform piece and lays it under "All Blocks".</summary>
public sealed class BlockManager : Behaviour
{
    public const string ContainerName = "All Blocks";

    public static BlockManager? instance;

    public Template? firstBlock;
    public List<Template> blockTemplates = new();
    /// <summary>When not empty, its blocks are laid in order, over and over, instead of the two above.</summary>
    public List<Template> testBlocks = new();
    public GameObject? blockContainer;
    public int count;
    public bool isFirstBlock = true;

    protected override void Created()
    {
        instance = this;
        blockContainer = new GameObject(ContainerName);
    }

    public void GenerateBlock(Vector3 pos)
    {
        var template = NextTemplate();
        if (template == null) return;
        var block = template.Instantiate(pos, Quaternion.Identity);
        block.SetParent(blockContainer, true);
    }

    Template? NextTemplate()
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
        return blockTemplates.Count == 0 ? null : blockTemplates[Rng.Range(0, blockTemplates.Count)];
    }
}
