/*
 * Lets the autopilot run shipped blocks in the real game, as a check on what the block proof
 * claims about them. A run lays several copies of one block on an otherwise empty track, sets the
 * speed of a tier and steps until the pilot is past the last copy or the game is over. One block
 * that the proof rejects is run as well, and there the pilot has to fail.
 */
using System.Numerics;
using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Proof;
using LaneDash.Runner;
using LaneDash.Track;

namespace LaneDash.Tests.Track;

/// <summary>The autopilot on a track of one block over and over, at a tier's speed, in one of the block's images.</summary>
public class PilotCrossCheckTests
{
    /// <summary>
    /// More than one copy, so that the later ones meet the pilot in whatever lane and pose the one
    /// before left it.
    /// </summary>
    const int Copies = 3;
    const float FirstBlockAt = 80f;

    public static TheoryData<string, int, bool> ShippedEveryTierEitherWayRound()
    {
        var cases = new TheoryData<string, int, bool>();
        foreach (var block in BlockCheck.Shipped)
            for (int tier = 0; tier < BlockProofRules.FromGame().tierSpeeds.Length; tier++)
                foreach (bool mirrored in (bool[])[false, true])
                    cases.Add(block.name, tier, mirrored);
        return cases;
    }

    /// <summary>True if the pilot gets past every copy of the block.</summary>
    static bool PilotSurvives(BlockLayout block, int tier, bool mirrored)
    {
        using var run = new RunFixture(obstacles: false);
        AutoPilot.Attach();
        run.runner.speed = BlockProofRules.FromGame().tierSpeeds[tier];
        for (int i = 0; i < Copies; i++) BlockScript.Lay(block, new Vector3(0f, 0f, FirstBlockAt + PlatformPieces.Length * i), mirrored);
        // Far end of the last copy: its start, two platform lengths after the first block, plus
        // the gap before its slots and the length of them all.
        float end = FirstBlockAt + PlatformPieces.Length * (Copies - 1) + block.initialTrainGap + block.trainLength * BlockProofRules.SlotCount(block);
        while (run.position.Z < end)
        {
            run.Frames(1);
            if (Game.gameState == Game.GameState.GameOver) return false;
        }
        return true;
    }

    [Theory]
    [MemberData(nameof(ShippedEveryTierEitherWayRound))]
    public void The_pilot_gets_through_every_shipped_block_at_every_tier_either_way_round(string name, int tier, bool mirrored) =>
        Assert.True(PilotSurvives(BlockCheck.Shipped.Single(b => b.name == name), tier, mirrored));

    [Fact]
    public void A_block_the_proof_rejects_is_one_the_pilot_fails()
    {
        var block = BlockTemplate.From("Barricade Corridor", "TTTTT", "BBBBB", "TTTTT");
        // A result other than null is the proof's rejection; without it the failed run below would
        // say nothing about the proof.
        Assert.NotNull(new BlockProof(BlockProofRules.FromGame()).Check(block, block.trainLength));
        Assert.False(PilotSurvives(block, 3, false));
    }
}
