/*
 * Plays long seeded sessions without a window and checks that the game stays sound. The first test
 * lets SoakPlayer play an hour, then reads its SoakTally for visits, stack depth, scene size and
 * heap growth. The second makes a session fail on purpose and verifies the replay that
 * FaultReplays.Keep leaves behind. Both run the session inside Keep, which must happen while the
 * session is alive, since the replay is cut from its current run.
 */
using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Screens;
using LaneDash.Tests.Replays;
using LaneDash.Track;
using Xunit.Abstractions;
using Xunit.Sdk;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Tests.Soak;

public class SoakTests(ITestOutputHelper output)
{
    // the menu, the selection and the menu its home button pushes again, the run, the game over and its new-best panel
    const int SteadyDepth = 6;
    const int AFew = 3;
    // savings that let the hour buy a runner as well as upgrades; the profile is a first launch otherwise
    const int CoinsBroughtAlong = 3000;

    /// <summary>
    /// Counts the members of the coin pool and of every obstacle pool. The manager is looked up on
    /// each call, as the scene is loaded many times between the two counts.
    /// </summary>
    static int PoolMembers()
    {
        var m = ObjectPoolingManager.instance!;
        return ObstacleKinds.All.Select(k => k.pool(m)).Prepend(m.coinPool)
            .Sum(p => p!.objectArrayList.Count);
    }

    [Fact]
    public void An_hour_of_autoplay_with_restarts_and_trips_through_the_menus_raises_nothing_and_keeps_the_scene_and_the_heap_flat()
    {
        using var dir = new TempDirectory();
        // The store is disposed before the session starts on the same directory, so the coins are
        // saved by the time the game reads them.
        using (var store = new PreferenceStore(Path.Combine(dir.Path, PreferenceStore.FileName)))
            store.SetInt(StoredKeys.Coins, CoinsBroughtAlong);
        Assert.True(LaunchOptions.TryParse(["--headless", "--autoplay", "--seed", "5", "--data-dir", dir.Path], LaneDashGame.Entry.switches, out var o, out _));
        using var s = new GameSession(o, new RecordingAudioBackend(), new RecordingLinkOpener(), LaneDashGame.Entry);
        int builtMembers = PoolMembers(); // the pools are filled for the busiest stretch as the scene is built
        var player = new SoakPlayer(s, seed: 5);
        // The checks after Play are inside as well, so a wrong count also leaves a replay and not
        // only a fault during play.
        FaultReplays.Keep("soak-seed5", () =>
        {
            player.Play();

            var t = player.tally;
            var visits = new Dictionary<string, int>
            {
                ["restart"] = t.restarts, ["home"] = t.homeLoads.Count, ["fold-out"] = t.foldOuts, ["settings"] = t.settings,
                ["store"] = t.Entered(GameState.STORE), ["character selection"] = t.Entered(GameState.CharacterSelection),
                ["pause"] = t.Entered(GameState.PAUSEMENU),
            };
            // Both readings follow a forced collection, so they compare what is still referenced
            // and not garbage waiting to be freed. The result may be negative, hence the open
            // lower bound below.
            long heapGrowth = GC.GetTotalMemory(forceFullCollection: true) - t.heapAtFive;
            output.WriteLine($"{string.Join(", ", visits.Select(v => $"{v.Key} {v.Value}"))}; upgrades {player.upgradesBought}, " +
                $"runners bought {player.runnersBought}, switched {player.runnerSwitches}; deepest stack {t.deepestStack}; " +
                $"objects at home {string.Join(" ", t.homeLoads.Select(l => l.objects).Distinct())}; heap growth {heapGrowth / 1024} KiB");

            Assert.All(visits, v => Assert.True(v.Value >= AFew, $"{v.Key} came {v.Value} times in the hour"));
            Assert.True(player.upgradesBought >= 1 && player.runnerSwitches >= 1,
                $"{player.upgradesBought} upgrades bought, {player.runnerSwitches} runner switches");
            Assert.InRange(t.deepestStack, 1, SteadyDepth);
            // A pool that grew during play was built too small for the busiest stretch.
            Assert.Equal(builtMembers, PoolMembers());
            Assert.InRange(SoakTally.TopLevel(s.world), t.topLevelAtFive - 8, t.topLevelAtFive + 8); // pick-ups come and go
            var homes = t.HomeLoadsAfterFive.ToArray();
            Assert.True(homes.Length >= AFew);
            // Each trip home loads the same scene, so a differing count means objects were left
            // over or lost.
            Assert.All(homes, n => Assert.Equal(homes[0], n));
            Assert.InRange(heapGrowth, long.MinValue, 2L * 1024 * 1024);
        });
    }

    [Fact]
    public void A_soak_that_fails_leaves_the_replay_of_its_current_run_which_verifies_to_where_it_failed()
    {
        using var dir = new TempDirectory();
        Assert.True(LaunchOptions.TryParse(["--headless", "--autoplay", "--seed", "7", "--data-dir", dir.Path], LaneDashGame.Entry.switches, out var o, out _));
        (int score, int coins, int frames) failedAt = default;
        string message;
        using (var s = new GameSession(o, new RecordingAudioBackend(), new RecordingLinkOpener(), LaneDashGame.Entry))
        {
            var player = new SoakPlayer(s, seed: 7, minutes: 10);
            // the first crash: it comes once the player has taken the wheel from the pilot, which is not input
            player.afterFrame = () =>
            {
                if (Game.gameState != Game.GameState.GameOver) return;
                failedAt = (GamePlayGUI.instance!.score, GamePlayGUI.instance.coinsCollected, s.recorder!.steps);
                // Thrown out of Play into Keep, which saves the replay and throws again with this
                // text first, the replay's path on the next line and the stack trace after it.
                Assert.Fail("the test's own rule");
            };
            message = Assert.ThrowsAny<XunitException>(() => FaultReplays.Keep("soak-test", player.Play)).Message;
        }
        Assert.StartsWith("the test's own rule", message);
        var line = message.Split('\n').Single(l => l.StartsWith(FaultReplays.FileLine));
        string file = line[FaultReplays.FileLine.Length..line.IndexOf(" (", StringComparison.Ordinal)];
        try
        {
            // Switching the pilot off is no pointer input, so it needs an event of its own;
            // without it the replayed pilot would steer on past the crash.
            Assert.Contains(RecordedRuns.Load(file).events, e => e.kind == ReplayEventKind.PilotOff);
            var (code, output) = ReplayTests.Verify(file);
            var lines = output.TrimEnd().Split('\n');
            // Verify prints the result on the last line but one and the verdict on the last.
            // Score, coins and frame count must match the failing frame exactly.
            Assert.Equal($"score={failedAt.score} coins={failedAt.coins} frames={failedAt.frames}", lines[^2].TrimEnd('\r'));
            Assert.True(failedAt.score > 0);
            // the pilot played the run until the test took the wheel: no player's score
            Assert.Equal((0, ReplayVerify.VerifiedAutopilot), (code, lines[^1].TrimEnd('\r')));
        }
        finally
        {
            // Keep writes outside the test's temporary directory, so disposing that does not
            // remove the file.
            File.Delete(file);
        }
    }
}
