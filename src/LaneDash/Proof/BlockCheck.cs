using LaneDash.Content;
using LaneDash.Track;

namespace LaneDash.Proof;

/// <summary>The block proof over the shipped blocks, as a content author runs it: one verdict a block.</summary>
public static class BlockCheck
{
    public static IReadOnlyList<BlockLayout> Shipped { get; } = [BlockTables.First, .. BlockTables.All];

    /// <summary>The shortest free stretch any shipped block leaves before this one.</summary>
    public static float RunUp(BlockLayout block) => Shipped.Min(before => BlockProofRules.FreeStretch(before, block));

    /// <summary>Each block's verdict, in order; the blocks are proven side by side.</summary>
    public static IReadOnlyList<(BlockLayout block, BlockFailure? failure)> Prove(IReadOnlyList<BlockLayout> blocks)
    {
        var proof = new BlockProof(BlockProofRules.FromGame());
        return blocks.AsParallel().AsOrdered().Select(b => (b, proof.Check(b, RunUp(b)))).ToList();
    }

    public static string Verdict(BlockLayout block, BlockFailure? failure) => failure == null
        ? $"{block.name}: a way through at every tier"
        : $"{block.name}: no way through at tier {failure.tier} ({failure.speed:0.#} units a second) in slot {failure.slot}, " +
          $"entering in lane {failure.entryLane}{(failure.mirrored ? ", mirrored" : "")}" +
          (failure.barricades.Length > 0 ? $", barricades {failure.barricades}" : "");

    /// <summary>Prints every block's verdict; 0 when all have a way through, 1 otherwise.</summary>
    public static int Run(TextWriter output, IReadOnlyList<BlockLayout> blocks)
    {
        var results = Prove(blocks);
        foreach (var (block, failure) in results) output.WriteLine(Verdict(block, failure));
        int failing = results.Count(r => r.failure != null);
        output.WriteLine($"{results.Count} blocks, {failing} without a way through");
        return failing == 0 ? 0 : 1;
    }
}
