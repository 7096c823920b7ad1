/*
 * Lays three-lane text layouts on a stage and checks which pooled objects appear, where they
 * stand, and which colour, size and mirroring the random draws give them. The draws come from the
 * shared TrackRandom.stream, so tests that predict them seed it, take the same draws themselves,
 * seed it again with the same number and only then lay. Objects stay placed from one pass of a
 * loop to the next. A pass therefore either retires them or lays its block 1000 units further on
 * and ignores what lies before it.
 */
using System.Numerics;
using LaneDash.Track;

namespace LaneDash.Tests.Track;

public class BlockScriptTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each starts on its own stage and disposes it
    /// afterwards.
    /// </summary>
    readonly TrackStage stage = new();

    public void Dispose()
    {
        stage.Dispose();
    }

    /// <summary>Which pool a slot draws from: "R" red, "G" green, "S" slanted, "b" small, "B" large.</summary>
    string Kind(ObjectPooling pool)
    {
        var p = stage.pools;
        return pool == p.redTrainPool ? "R" : pool == p.greenTrainPool ? "G" : pool == p.slantTrainPool ? "S"
            : pool == p.smallBarigadePool ? "b" : "B";
    }

    [Theory]
    [InlineData("TT.T", new[] { 0, 1, 3 }, "TTT")]
    [InlineData("TBT", new[] { 0, 1, 2 }, "TBT")]
    [InlineData(".S.B", new[] { 1, 3 }, "SB")]
    public void CentreSlotsBecomeObjectsAtTheirSlotStarts(string centre, int[] slots, string kinds)
    {
        // With both side lanes empty the mirror changes nothing, so this test needs no seed. For
        // "TT.T" the objects must stand at z 1150, 1175 and 1225.
        string empty = new('.', centre.Length);
        stage.Lay(empty, centre, empty, z: 1000f);

        var placed = stage.Placed();
        Assert.Equal(slots.Length, placed.Count);
        for (int k = 0; k < slots.Length; k++)
        {
            Assert.Equal(new Vector3(0f, 0f, 1000f + 150f + 25f * slots[k]), placed[k].at);
            string kind = Kind(placed[k].pool);
            // Colour and size are random here, so both train colours fold to 'T' and both
            // barricade sizes to 'B'.
            Assert.Equal(kinds[k], kind is "R" or "G" ? 'T' : kind is "b" ? 'B' : kind[0]);
        }
    }

    /// <summary>
    /// What the layout should become for the draws the generator will make: the mirror first, then lane by
    /// lane one colour per train run and one size per barricade.
    /// </summary>
    static List<string> Expected(string left, string centre, string right)
    {
        // This draw is taken even when the sides are equal, since leaving it out would shift every
        // later draw.
        if (TrackRandom.stream.value < 0.5f) (left, right) = (right, left);
        var kinds = new List<string>();
        foreach (var lane in new[] { left, centre, right })
        {
            // Starting each lane without a colour keeps a run from crossing into the next lane.
            string colour = "";
            foreach (char slot in lane)
            {
                // Any other slot ends the run, so "TT.T" draws twice: once for slots 0 and 1, once
                // for slot 3.
                if (slot != 'T') colour = "";
                if (slot == 'T' && colour == "") colour = TrackRandom.stream.Range(0, 2) == 0 ? "R" : "G";
                kinds.Add(slot switch { 'T' => colour, 'S' => "S", 'B' => TrackRandom.stream.value < 0.5f ? "b" : "B", _ => "." });
            }
        }
        return kinds;
    }

    /// <summary>
    /// Rebuilds the flat list that Expected returns from positions alone, so the order of Placed
    /// does not matter. With four slots a lane, an object in the centre lane's slot 2 goes to index
    /// 1 * 4 + 2 = 6. An x that matches no lane gives lane -1 and a negative index, which throws.
    /// </summary>
    List<string> Laid(int slotsPerLane)
    {
        var kinds = Enumerable.Repeat(".", 3 * slotsPerLane).ToList();
        foreach (var (pool, at) in stage.Placed())
        {
            int lane = Array.IndexOf(stage.lanes, at.X);
            int slot = (int)MathF.Round((at.Z - 150f) / 25f);
            kinds[lane * slotsPerLane + slot] = Kind(pool);
        }
        return kinds;
    }

    [Theory]
    [InlineData("....", "TT.T", "....")]
    [InlineData("...", "TBT", "...")]
    [InlineData("T", "T", "T")]
    [InlineData("TTBT", "B.TT", "STT.")]
    public void RandomDrawsComeInLayoutOrder(string left, string centre, string right)
    {
        stage.Prewarm(12);
        for (int seed = 1; seed <= 12; seed++)
        {
            stage.RetireAll();
            TrackRandom.Seed((uint)seed);
            var expected = Expected(left, centre, right);
            // Expected has used up draws, so the stream is rewound for Lay to meet the same ones.
            TrackRandom.Seed((uint)seed);

            stage.Lay(left, centre, right);

            Assert.Equal(expected, Laid(centre.Length));
        }
    }

    [Fact]
    public void EveryTrainRunHasOneColourAndColoursDoNotCarryOver()
    {
        var runColours = new HashSet<string>();
        bool redrawn = false;
        for (int seed = 1; seed <= 20; seed++)
        {
            TrackRandom.Seed((uint)seed);
            stage.Lay("TTTT.TT", "", "", z: 1000f * seed);
            // Trains of earlier seeds are still placed, at smaller z. The last slot starts only
            // 300 units in, so blocks 1000 apart do not overlap.
            var laid = stage.Placed().Where(p => p.at.Z >= 1000f * seed).Select(p => Kind(p.pool)).ToList();
            Assert.Equal(6, laid.Count);
            Assert.Single(laid.Take(4).Distinct());
            Assert.Single(laid.Skip(4).Distinct());
            runColours.Add(laid[0]);
            redrawn |= laid[0] != laid[4];
        }
        // Twenty seeds must show both colours for the first run, and at least once a second run
        // that differs from it. A fixed or carried-over colour would fail here.
        Assert.Equal(2, runColours.Count);
        Assert.True(redrawn);
    }

    [Fact]
    public void TheMirrorSwapsTheSideLanesAndKeepsTheCentre()
    {
        var seen = new HashSet<bool>();
        for (int seed = 1; seed <= 20; seed++)
        {
            TrackRandom.Seed((uint)seed);
            // Reads the mirror draw in advance; the second seeding below gives it back to Lay.
            bool mirrored = TrackRandom.stream.value < 0.5f;
            seen.Add(mirrored);
            TrackRandom.Seed((uint)seed);

            var lanes = stage.Lay("T.", ".S", "..", z: 1000f * seed);

            var laid = stage.Placed().Where(p => p.at.Z >= 1000f * seed).ToList();
            // The train is in slot 0 and the ramp in slot 1, so the train is expected first
            // whichever side it lands on.
            Assert.Equal(mirrored ? 3.2f : -3.2f, laid[0].at.X);
            Assert.Equal(0f, laid[1].at.X);
            Assert.Equal(mirrored ? [ItemType.None, ItemType.None] : [ItemType.Train, ItemType.None], lanes[0]);
            Assert.Equal([ItemType.None, ItemType.SlantTrain], lanes[1]);
            Assert.Equal(mirrored ? [ItemType.Train, ItemType.None] : [ItemType.None, ItemType.None], lanes[2]);
        }
        // Both outcomes must have come up, or one half of the conditional checks above never ran.
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void CoinRowsFollowTheMirroredListsAndLieThreeNineAndFifteenIntoTheirSlot()
    {
        for (int seed = 1; seed <= 12; seed++)
        {
            TrackRandom.Seed((uint)seed);
            var lists = stage.Lay("TTTT", "....", "BB..", z: 1000f * seed);
            stage.t.Frames(1);
            var coins = stage.pools.coinPool!.objectArrayList.Where(c => c.activeSelf && c.transform.position.Z >= 1000f * seed).ToList();
            foreach (var coin in coins)
            {
                var at = coin.transform.position;
                int lane = Array.IndexOf(stage.lanes, at.X);
                // Distance past the start of the coin's slot. With seed 1, a coin at z 1184 is 34
                // units into the slots, which makes it slot 1 and 9 units in.
                float into = (at.Z - 1000f * seed - 150f) % 25f;
                int slot = (int)((at.Z - 1000f * seed - 150f) / 25f);
                Assert.Contains(into, new[] { 3f, 9f, 15f });
                Assert.NotEqual(ItemType.Train, lists[lane][slot]); // never in a train's slot, mirrored or not
            }
            stage.RetireAll();
            // Coins are switched off here as well, so the next seed starts with none active.
            foreach (var c in stage.pools.coinPool!.objectArrayList) c.SetActive(false);
        }
    }
}
