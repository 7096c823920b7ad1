using System.Text.Json;
using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Screens;

namespace LaneDash.Tests.Crash;

public class GameKillTests
{
    // chains of launches over their own data folders, run side by side; each launch is killed
    const int Chains = 5, KillsPerChain = 10;
    const int StartingCoins = 40_000;
    const int LatestKillMilliseconds = 600;

    // spends a launch's start in the store, two levels of each pickup, then runs the lane until the first train;
    // a splash may cover the menu for its first seven seconds
    const string Shopping = """
        8.0 press MenuBtnCallBack
        8.6 press StoreCallBack
        9.0 press BuyMagnet
        9.2 press BuyFlyingJet
        9.4 press BuyDoubleCoins
        9.6 press BuyMagnet
        9.8 press BuyFlyingJet
        10.0 press BuyDoubleCoins
        10.3 press CloseStoreCallBack
        10.8 press PlayButtonClicked
        """;

    static readonly (string bought, string level, string bonus, float seconds)[] Pickups =
    [
        (StoredKeys.MagnetPowerUpClickCount, StoredKeys.MagnetValue, StoredKeys.MagnetTime, StoreUpgrade.Magnet.secondsPerLevel),
        (StoredKeys.JetPowerUpClickCount, StoredKeys.JetValue, StoredKeys.Flying, StoreUpgrade.FlyingJet.secondsPerLevel),
        (StoredKeys.DoubleCoinPowerUpClickCount, StoredKeys.DoubleCoinValue, StoredKeys.DoubleCoins, StoreUpgrade.DoubleCoins.secondsPerLevel),
    ];

    [Fact]
    public void Killing_the_game_at_random_moments_leaves_a_store_file_it_restarts_from_without_losing_coins_or_upgrades()
    {
        var changedRounds = new int[Chains];
        Parallel.For(0, Chains, new ParallelOptions { MaxDegreeOfParallelism = Chains },
            chain => changedRounds[chain] = KillChain(chain));

        // most kills must land while the game is playing and saving, not only before its first frame
        Assert.True(changedRounds.Sum() >= Chains * KillsPerChain / 4, $"only {changedRounds.Sum()} kills came after a save");
    }

    /// <summary>Launches, kills and checks one data folder again and again; returns how many launches changed the file.</summary>
    static int KillChain(int chain)
    {
        using var dir = new TempDirectory();
        var prefsPath = dir.File(PreferenceStore.FileName);
        var script = dir.File("shopping.txt");
        File.WriteAllText(script, Shopping);
        using (var seed = new PreferenceStore(prefsPath))
        {
            // a player past the consent popup and the tutorial, with coins to spend
            seed.SetInt(StoredKeys.Coins, StartingCoins);
            seed.SetInt(StoredKeys.GDRPEnable, 1);
            seed.SetInt(StoredKeys.Tutorial, 1);
        }
        var random = new Random(20240901 + chain);
        var last = Profile.Read(prefsPath, "the seeded file");
        var lastBytes = File.ReadAllBytes(prefsPath);
        int changed = 0;

        for (int round = 0; round < KillsPerChain; round++)
        {
            string where = $"chain {chain} round {round}";
            // shopping launches and launches that play themselves, to pick up coins, take turns
            string[] kind = round % 2 == 0 ? ["--input", script] : ["--autoplay"];
            using var game = GameProcess.Start(["--headless", "--verbose", "--ads", "off", "--frames", "10000000", "--data-dir", dir.Path,
                "--seed", $"{chain * 100 + round}", .. kind]);
            game.WaitUntilUp();
            Thread.Sleep(random.Next(LatestKillMilliseconds));
            Assert.False(game.hasExited, $"{where}: the game ended before it was killed\n{game.Output}");
            game.Kill();

            var profile = Profile.Read(prefsPath, where);
            profile.KeepsAtLeast(last, where);
            var bytes = File.ReadAllBytes(prefsPath);
            if (!bytes.AsSpan().SequenceEqual(lastBytes)) changed++;
            (last, lastBytes) = (profile, bytes);
        }

        Assert.True(last.bought.Sum() > 0, $"chain {chain}: no upgrade was ever bought");
        AssertRestartsAndPlays(dir, last, chain);
        return changed;
    }

    static void AssertRestartsAndPlays(TempDirectory dir, Profile last, int chain)
    {
        var report = dir.File("report.json");
        using var game = GameProcess.Start("--headless", "--ads", "off", "--frames", "1800", "--autoplay", "--seed", $"{chain}",
            "--data-dir", dir.Path, "--report", report);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)) == 0, game.Output);

        var r = JsonDocument.Parse(File.ReadAllText(report)).RootElement;
        Assert.Equal(0, r.GetProperty("exceptions").GetArrayLength());
        Assert.Equal(0, r.GetProperty("problems").GetArrayLength());
        Assert.True(r.GetProperty("coinsCollected").GetInt32() > 0, $"chain {chain}: the restarted game picked up no coins");
        var final = Profile.Read(dir.File(PreferenceStore.FileName), $"chain {chain} after a clean run");
        final.KeepsAtLeast(last, $"chain {chain} after a clean run");
        Assert.Equal(last.bought, final.bought);
        Assert.Empty(Directory.GetFiles(dir.Path, "*" + DamagedCopies.Suffix + "*"));
        var log = File.ReadAllText(dir.File(Log.FileName));
        Assert.DoesNotContain("corrupt", log);
        Assert.DoesNotContain("Unhandled exception", log);
    }

    /// <summary>What one prefs.json holds of the player's wealth and upgrades, read as an outside tool would.</summary>
    sealed record Profile(int coins, int highScore, int[] bought)
    {
        /// <summary>Coins plus what the upgrades bought so far cost: spending moves coins into upgrades, nothing takes any away.</summary>
        public long wealth => coins + bought.Sum(n => (long)StoreFactory.LevelCosts.Take(n).Sum());

        public static Profile Read(string path, string where)
        {
            Dictionary<string, double> numbers;
            try
            {
                using var file = JsonDocument.Parse(File.ReadAllBytes(path));
                Assert.Equal(PrefsJson.Version, file.RootElement.GetProperty("version").GetInt32());
                numbers = file.RootElement.GetProperty("entries").EnumerateObject()
                    .Where(e => e.Value.TryGetProperty("int", out _) || e.Value.TryGetProperty("float", out _))
                    .ToDictionary(e => e.Name, e => (e.Value.TryGetProperty("int", out var i) ? i : e.Value.GetProperty("float")).GetDouble());
            }
            catch (Exception e) when (e is JsonException or IOException or KeyNotFoundException)
            {
                throw new Xunit.Sdk.XunitException($"{where}: {path} is not a whole store file: {e.Message}");
            }
            double Number(string key) => numbers.GetValueOrDefault(key);

            var bought = Pickups.Select(p => (int)Number(p.bought)).ToArray();
            for (int i = 0; i < Pickups.Length; i++)
            {
                // one purchase writes these in one frame, so every snapshot has all of it or none
                var (boughtKey, levelKey, bonusKey, seconds) = Pickups[i];
                Assert.InRange(bought[i], 0, StoreFactory.LevelCosts.Length);
                Assert.True(Math.Abs(Number(levelKey) - _StoreManagers.LevelStep * bought[i]) < 0.01,
                    $"{where}: {boughtKey} is {bought[i]} but {levelKey} is {Number(levelKey)}");
                Assert.True(Math.Abs(Number(bonusKey) - seconds * bought[i]) < 0.01,
                    $"{where}: {boughtKey} is {bought[i]} but {bonusKey} is {Number(bonusKey)}");
            }
            return new Profile((int)Number(StoredKeys.Coins), (int)Number(StoredKeys.HighScore), bought);
        }

        public void KeepsAtLeast(Profile before, string where)
        {
            Assert.True(wealth >= before.wealth, $"{where}: coins and upgrades worth {before.wealth} fell to {wealth}");
            Assert.True(highScore >= before.highScore, $"{where}: the best score fell from {before.highScore} to {highScore}");
            for (int i = 0; i < bought.Length; i++)
                Assert.True(bought[i] >= before.bought[i], $"{where}: {Pickups[i].bought} fell from {before.bought[i]} to {bought[i]}");
        }
    }
}
