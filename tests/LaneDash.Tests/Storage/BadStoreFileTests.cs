using System.Text.Json;
using LaneDash.Flow;
using LaneDash.Screens;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Tests.Storage;

/// <summary>Store files a tool, an edit or a damaged disk left behind: the game says what it makes of them and plays on.</summary>
public class BadStoreFileTests
{
    /// <summary>
    /// A wrong type or a negative total is read as 0, one that is too large as MaxCount. In the
    /// last row, 5 collected coins would make MaxCount + 4, which is held at MaxCount.
    /// </summary>
    public static TheoryData<string, int> CoinTotalsAtTheEdges => new()
    {
        // the "coins" entry in the file, the total the game uses
        { """{"string":"500"}""", 0 },
        { """{"float":12.5}""", 0 },
        { """{"int":-50}""", 0 },
        { $$"""{"int":{{int.MaxValue}}}""", GameStats.MaxCount },
        { """{"int":3000000000}""", GameStats.MaxCount }, // beyond 32 bits
        { $$"""{"int":{{GameStats.MaxCount - 1}}}""", GameStats.MaxCount - 1 }, // the run's coins saturate
    };

    /// <summary>A run from the menu to its crash; the coins it collected. It meets no pick-up: double coins would show two on
    /// the run's figure for every one added to the total.</summary>
    static int PlayARun(Launch g)
    {
        LaneDash.Track.PowerUpGenerator.instance!.powerUps.Clear();
        g.Press(nameof(MainMenuScreen.PlayButtonClicked));
        g.Until(() => g.screen == GameState.GameOver, 20f);
        return GamePlayGUI.instance!.coinsCollected;
    }

    [Theory]
    [MemberData(nameof(CoinTotalsAtTheEdges))]
    public void A_coin_total_outside_what_the_game_counts_is_logged_once_read_as_the_nearest_it_can_and_a_run_adds_to_it_without_wrapping(string coins, int usable)
    {
        using var dir = new TempDirectory();
        using var g = LaunchWith(dir, $"\"coins\":{coins}");
        g.Frames(30);
        Assert.Equal(usable, g.stats.CoinsCount);
        Assert.Equal(usable, MainMenuScreen.Instance!.lifeTimecoins[0].number);

        int collected = PlayARun(g);
        Assert.True(collected > 0);
        int total = (int)Math.Min((long)usable + collected, GameStats.MaxCount);
        Assert.Equal(total, g.stats.CoinsCount);
        g.session.prefs.Flush();
        Assert.Equal(total, OnDisk(dir).GetProperty(StoredKeys.Coins).GetProperty("int").GetInt32());

        Assert.Empty(g.session.world.exceptions);
        // one line for the whole launch, although every coin reads and writes the total again
        Assert.Single(Log.Lines, l => l.Contains($"\"{StoredKeys.Coins}\""));
    }

    /// <summary>
    /// In the first three rows the damaged value counts as nothing bought: the first level costs
    /// 200 of the 1000 coins and fills a sixth of the bar, 0.167. In the last row all six levels
    /// are owned, so nothing may change; taking the stored price of -1000 would have raised the
    /// coins to 2000.
    /// </summary>
    public static TheoryData<string, int, int, float> DamagedUpgrades => new()
    {
        // magnet entries in the file; after one purchase with 1000 coins: coins, levels bought, level
        { """ "magnetpowerupclickCount":{"int":-3} """, 800, 1, 0.167f },
        { """ "magnetValue":{"float":"NaN"} """, 800, 1, 0.167f },
        { """ "magnetValue":{"float":-5} """, 800, 1, 0.167f },
        // bought out but below a full bar, with a price that would pay the player: the table's sixth price holds
        { """ "magnetpowerupclickCount":{"int":6},"validBuyMagnetCoins":{"int":-1000} """, 1000, 6, 0f },
    };

    [Theory]
    [MemberData(nameof(DamagedUpgrades))]
    public void A_damaged_upgrade_never_makes_a_purchase_free_or_paying(string magnet, int coins, int bought, float level)
    {
        using var dir = new TempDirectory();
        using var g = LaunchWith(dir, $"\"coins\":{{\"int\":1000}},{magnet}");
        OpenStore(g);
        g.Press(nameof(_StoreManagers.BuyMagnet));

        Assert.Equal((coins, bought), (g.stats.CoinsCount, g.stats.MagnetPowerUpClickCount));
        Assert.Equal(level, g.stats.Magnet_Value, 3);
        var store = (_StoreManagers)MenuManager.Instance!.createdMenus![GameState.STORE];
        Assert.InRange(store.MagnetBar!.fillAmount, 0f, 1f);
        Assert.Empty(g.session.world.exceptions);
    }

    [Fact]
    public void A_bonus_that_is_not_a_number_of_seconds_is_logged_and_the_next_purchase_counts_from_the_start()
    {
        using var dir = new TempDirectory();
        // NaN is written as a string because JSON has no number for it.
        using var g = LaunchWith(dir, """ "coins":{"int":1000},"MagnetTime":{"float":"NaN"},"Flying":{"float":-30} """);
        OpenStore(g);
        g.Press(nameof(_StoreManagers.BuyMagnet));
        g.Press(nameof(_StoreManagers.BuyFlyingJet));

        // Each purchase adds its first step to zero. Added to the stored values, NaN would have
        // stayed NaN and -30 would have become -28.
        Assert.Equal((1f, 2f), (PrefStore.GetFloat(StoredKeys.MagnetTime), PrefStore.GetFloat(StoredKeys.Flying)));
        Assert.Single(Log.Lines, l => l.Contains($"\"{StoredKeys.MagnetTime}\" is not a number of seconds"));
    }

    [Fact]
    public void Keys_the_game_does_not_know_survive_a_played_launch_unchanged()
    {
        const string foreign = """ "tool.note":{"string":"keep me"},"tool.count":{"int":-7},"tool.ratio":{"float":0.25} """;
        using var dir = new TempDirectory();
        int coins;
        using (var g = LaunchWith(dir, foreign))
        {
            g.Frames(30);
            coins = PlayARun(g);
        }

        var entries = OnDisk(dir);
        Assert.Equal("keep me", entries.GetProperty("tool.note").GetProperty("string").GetString());
        Assert.Equal(-7, entries.GetProperty("tool.count").GetProperty("int").GetInt32());
        Assert.Equal(0.25, entries.GetProperty("tool.ratio").GetProperty("float").GetDouble());
        Assert.Equal(coins, entries.GetProperty(StoredKeys.Coins).GetProperty("int").GetInt32());
    }

    [Fact]
    public void A_file_that_is_not_json_is_set_aside_and_the_game_starts_afresh_and_plays()
    {
        using var dir = new TempDirectory();
        // Breaks off inside an entry with its braces still open, as a write cut short would.
        // LaunchWith is not used because it writes a complete file.
        File.WriteAllText(dir.File(PreferenceStore.FileName), """{"version":1,"entries":{"coins":{"int":5""");
        using var g = new Launch(dir.Path);
        // a first launch: the consent popup and its confirmation come before the menu
        foreach (var control in new[] { "AcceptedButtonClicked", "OnOkButtonClicked", nameof(MainMenuScreen.PlayButtonClicked) })
        {
            // Each control appears only after the one before it was pressed, so the loop waits for
            // it before pressing.
            g.Until(() => ScreenTaps.Controls(g.session.world).Contains(control), 10f);
            g.Press(control);
        }
        g.Frames(60);

        Assert.Equal(Game.GameState.Playing, Game.gameState);
        // The damaged file must be kept under a new name, and only once.
        Assert.Single(Directory.GetFiles(dir.Path, "*" + DamagedCopies.Suffix + "*"));
        Assert.Contains(Log.Lines, l => l.Contains("corrupt") && l.Contains(dir.File(PreferenceStore.FileName)));
    }

    /// <summary>A returning player's file with these entries added, and a launch over it.</summary>
    static Launch LaunchWith(TempDirectory dir, string entries)
    {
        // The entries are inserted as bare pairs, with no outer braces and no leading comma, since
        // the fixed part ends in one. The three fixed entries take the launch straight to the
        // menu, without the consent popup.
        File.WriteAllText(dir.File(PreferenceStore.FileName),
            """{"version":1,"entries":{"GDRPEnable":{"int":1},"Index":{"int":1},"Tutorial":{"int":1},""" + entries + "}}");
        // Cleared before the launch, so tests that count log lines see those of this launch alone.
        Log.Clear();
        return new Launch(dir.Path);
    }

    /// <summary>
    /// The frames between presses let each screen come up before its button is used. The final
    /// check makes a failed walk show here and not as a wrong purchase.
    /// </summary>
    static void OpenStore(Launch g)
    {
        g.Frames(30);
        g.Press(nameof(MainMenuScreen.MenuBtnCallBack));
        g.Frames(30);
        g.Press(nameof(MainMenuScreen.StoreCallBack));
        g.Frames(2);
        Assert.Equal(GameState.STORE, g.screen);
    }

    /// <summary>
    /// Reads the file afresh on each call, so what the game still holds in memory is not seen. An
    /// entry is an object whose one property names its type, as in {"int":5}.
    /// </summary>
    static JsonElement OnDisk(TempDirectory dir) =>
        JsonDocument.Parse(File.ReadAllBytes(dir.File(PreferenceStore.FileName))).RootElement.GetProperty("entries");
}
