/*
 * Checks the stored profile: the first read of an absent key writes its starting value, getters
 * follow the store and not a copy, and a character out of range reads as the first. The current
 * store is static and shared, so each test begins with FreshProfile, which puts a new one in
 * place; without it, values left by another test could show through.
 */
using LaneDash.Flow;

namespace LaneDash.Tests.Flow;

public class GameStatsTests
{
    /// <summary>
    /// The store is replaced before the GameStats is made, so the object never meets an earlier
    /// one.
    /// </summary>
    static GameStats FreshProfile()
    {
        PrefStore.Current = new PreferenceStore(null);
        return new GameStats();
    }

    /// <summary>
    /// Each row gives the key, its getter, the value expected and the kind stored. The kind has its
    /// own column because it can differ from the type read: Magnet_Value gives the float 0f, yet
    /// its starting value is stored as an Int.
    /// </summary>
    public static TheoryData<string, Func<GameStats, object>, object, PrefKind> AbsentKeys => new()
    {
        { StoredKeys.Coins, s => s.CoinsCount, 0, PrefKind.Int },
        { StoredKeys.HighScore, s => s.HighScore, 0, PrefKind.Int },
        { StoredKeys.IsSoundOn, s => s.IsSoundOn, "True", PrefKind.String },
        { StoredKeys.MagnetValue, s => s.Magnet_Value, 0f, PrefKind.Int },
        { StoredKeys.JetValue, s => s.JetFlying_Value, 0f, PrefKind.Int },
        { StoredKeys.DoubleCoinValue, s => s.DoubleCoins_Value, 0f, PrefKind.Int },
        { StoredKeys.UnicornPurchase, s => s.UnicornPurchase, 0, PrefKind.Int },
        { StoredKeys.FirstTimeDoubleTapIconShow, s => s.FirstTimeDoubleTapIconShow, 0, PrefKind.Int },
    };

    [Theory]
    [MemberData(nameof(AbsentKeys))]
    public void First_read_of_an_absent_key_stores_and_returns_its_starting_value(string key, Func<GameStats, object> read, object expected, PrefKind storedAs)
    {
        var stats = FreshProfile();
        // Shows the key absent first, so the entry found below must come from the read.
        Assert.False(PrefStore.HasKey(key));
        Assert.Equal(expected, read(stats));
        Assert.Equal(storedAs, PrefStore.Current.Entries[key].Kind);
    }

    [Fact]
    public void Setter_then_getter_round_trips_and_the_store_is_the_truth()
    {
        var stats = FreshProfile();
        stats.CoinsCount = 120;
        stats.Magnet_Value = 0.334f;
        stats.IsSoundOn = "False";
        Assert.Equal((120, 0.334f, "False"), (stats.CoinsCount, stats.Magnet_Value, stats.IsSoundOn));

        // This goes past the stats object, so a cached 120 would show up in the next checks.
        PrefStore.SetInt(StoredKeys.Coins, 7); // another writer
        Assert.Equal(7, stats.CoinsCount);
        Assert.Equal(7, stats.coins);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    [InlineData(-1, 0)]
    public void A_stored_character_outside_the_three_reads_as_the_first_and_stays_stored(int stored, int read)
    {
        var stats = FreshProfile();
        PrefStore.SetInt(StoredKeys.PlayerSelect, stored);
        Assert.Equal(read, stats.PlayerSelect);
        // Reading 3 or -1 as 0 must not write the 0 back; the store keeps what it held.
        Assert.Equal(stored, PrefStore.GetInt(StoredKeys.PlayerSelect));
    }

    [Fact]
    public void Awkward_key_names_are_distinct_keys()
    {
        FreshProfile();
        PrefStore.SetFloat(StoredKeys.SMT, 0.5f);
        // The stored key begins with a space, so writing it leaves the name without one absent.
        Assert.False(PrefStore.HasKey("SMT"));
        Assert.Equal(" SMT", StoredKeys.SMT);
        // Compared in lower case to show that the two differ by more than the small c in
        // Validcoins.
        Assert.NotEqual(StoredKeys.ValidcoinsToBuyFire.ToLowerInvariant(), StoredKeys.ValidCoinsToBuyMagnet.ToLowerInvariant());
        Assert.Equal("ValidcoinsToBuyFire", StoredKeys.ValidcoinsToBuyFire);
    }
}
