/*
 * Gives the game typed, range-checked access to the profile's values. Each property pairs a key
 * from StoredKeys with a cache field and passes both to a read and a write helper. Counts go
 * through ReadCount and WriteCount, which hold them to 0..MaxCount, upgrade levels through
 * ReadLevel and WriteLevel, and plain integers through ReadInt and WriteInt. A bad stored value is
 * replaced only in what the getter returns; the store keeps it until the property is next set.
 */
namespace LaneDash.Flow;

/// <summary>
/// The player profile over the preference store. Every read goes to the store, which is the truth;
/// an absent key is first stored with its starting value. The cache fields mirror the last value seen.
/// </summary>
public sealed class GameStats : Component
{
    /// <summary>
    /// The properties fill these fields as out arguments, so each is 0 until its property is first
    /// used. Assigning a field directly does not reach the store, and the next read overwrites it.
    /// </summary>
    public int coins, highScore, magnetpowerupclickCount, doublecoinpowerupclickcount, jetpowerupclickcount,
        playerSelect, unicornpurchase;
    /// <summary>
    /// Starts with the same text that IsSoundOn stores for a new profile.
    /// </summary>
    public string issoundon = "True";
    public int firstTimedoubletapPower, firsttimeDoubletapiconShow, validBuyMagnetCoins, validBuyFlyingJetCoins,
        validBuyDoubleCoinsDis;
    public float magnetValue, jetValue, doubleCoinValue;

    /// <summary>
    /// The most coins, or of any other count, the profile holds: far enough below the 32-bit limit that adding
    /// a run's coins or a reward to it cannot wrap around to a negative total.
    /// </summary>
    public const int MaxCount = 1_000_000_000;

    /// <summary>
    /// Creates the missing entry before reading, so that a caller may afterwards pass the key to
    /// Describe. Applies no range; ReadCount and PlayerSelect add their own.
    /// </summary>
    static int ReadInt(string key, out int cache)
    {
        if (!PrefStore.Current.Entries.TryGetValue(key, out var entry)) PrefStore.SetInt(key, 0);
        else if (entry.Kind != PrefKind.Int && FirstReport(key))
            Log.Line($"Stored {Describe(key)} is not a whole number; the game reads it as 0 until it next saves that value.");
        return cache = PrefStore.GetInt(key);
    }

    static void WriteInt(string key, out int cache, int value)
    {
        cache = value;
        PrefStore.SetInt(key, value);
    }

    // an edited or damaged file can hold any number; the game only ever uses 0..MaxCount
    static int ReadCount(string key, out int cache)
    {
        // The cache first receives the raw number; the last line replaces it when that number is
        // out of range.
        int stored = ReadInt(key, out cache);
        if (stored is >= 0 and <= MaxCount) return stored;
        if (FirstReport(key))
            Log.Line($"Stored {Describe(key)} is outside 0..{MaxCount}; the game uses {Math.Clamp(stored, 0, MaxCount)} until it next saves that value.");
        // For example, a stored -5 gives 0 and a stored 2000000000 gives 1000000000, in the cache
        // as well as in the result.
        return cache = Math.Clamp(stored, 0, MaxCount);
    }

    // additions saturate instead of wrapping around
    static void WriteCount(string key, out int cache, int value)
    {
        // With 999999990 coins, adding 50 asks for 1000000040, so the message is logged and
        // 1000000000 is stored. A negative total is stored as 0.
        if (value is < 0 or > MaxCount && FirstReport(key))
            Log.Line($"\"{key}\" would become {value}; the game keeps {Math.Clamp(value, 0, MaxCount)}, as it only counts 0..{MaxCount}.");
        WriteInt(key, out cache, Math.Clamp(value, 0, MaxCount));
    }

    // the upgrade levels are created as an integer 0 and then read as floats, which yields 0
    static float ReadLevel(string key, out float cache)
    {
        // The entry has to exist before the lookup by index below, which throws on an absent key.
        if (!PrefStore.HasKey(key)) PrefStore.SetInt(key, 0);
        float stored = PrefStore.GetFloat(key);
        // The kind decides what is usable: a float 2.5 reads as 2.5 and a float -1 as 0. An
        // integer is accepted only when it is 0, the value a new key gets; an integer 3 is
        // reported and reads as 0.
        var entry = PrefStore.Current.Entries[key];
        // NaN fails the comparison as well, so it never counts as a level
        bool usable = entry.Kind == PrefKind.Float ? stored >= 0f : entry is { Kind: PrefKind.Int, IntValue: 0 };
        if (!usable && FirstReport(key))
            Log.Line($"Stored {Describe(key)} is not an upgrade level of 0 or more; the game uses 0 until it next saves that value.");
        return cache = usable ? stored : 0f;
    }

    /// <summary>
    /// Turns an entry created as an integer into a float one, which is the kind ReadLevel accepts
    /// for levels above 0.
    /// </summary>
    static void WriteLevel(string key, out float cache, float value)
    {
        cache = value;
        PrefStore.SetFloat(key, value);
    }

    /// <summary>
    /// Stands last in the callers' conditions, so the store is asked only when there is something
    /// to report.
    /// </summary>
    static bool FirstReport(string key) => PrefStore.Current.FirstReportOf(key);

    /// <summary>
    /// Needs an existing entry, since the indexer throws otherwise. An integer 7 under "coins"
    /// comes out as "coins" (int 7), while text is shown in quotes of its own.
    /// </summary>
    static string Describe(string key)
    {
        var entry = PrefStore.Current.Entries[key];
        object value = entry.Kind switch
        {
            PrefKind.Int => entry.IntValue,
            PrefKind.Float => entry.FloatValue,
            _ => $"\"{entry.StringValue}\"",
        };
        return $"\"{key}\" ({entry.Kind.ToString().ToLowerInvariant()} {value})";
    }

    /// <summary>
    /// Adding with += reads the checked total from the store and writes the sum back through
    /// WriteCount, so the result stays within the limit.
    /// </summary>
    public int CoinsCount
    {
        get => ReadCount(StoredKeys.Coins, out coins);
        set => WriteCount(StoredKeys.Coins, out coins, value);
    }

    /// <summary>
    /// The setter does not compare with the stored score, so a lower one replaces it; callers
    /// decide whether a score is a new best.
    /// </summary>
    public int HighScore
    {
        get => ReadCount(StoredKeys.HighScore, out highScore);
        set => WriteCount(StoredKeys.HighScore, out highScore, value);
    }

    /// <summary>
    /// Valid selections are 0, 1 and 2; PlayerSelect checks against this on reading.
    /// </summary>
    public const int CharacterCount = 3;

    /// <summary>A damaged or edited profile naming no character reads as the first one.</summary>
    public int PlayerSelect
    {
        get
        {
            // An out-of-range number falls back to 0 and is not clamped: a stored 7 selects
            // character 0, not 2.
            int stored = ReadInt(StoredKeys.PlayerSelect, out playerSelect);
            if (stored is >= 0 and < CharacterCount) return stored;
            if (FirstReport(StoredKeys.PlayerSelect))
                Log.Line($"Stored {Describe(StoredKeys.PlayerSelect)} names no character; the game uses the first one.");
            return playerSelect = 0;
        }
        set => WriteInt(StoredKeys.PlayerSelect, out playerSelect, value);
    }

    /// <summary>
    /// Kept as text, not as a flag. GamePlayManager compares it with "False", so the spelling and
    /// capitals matter to whoever sets it.
    /// </summary>
    public string IsSoundOn
    {
        get
        {
            if (!PrefStore.Current.Entries.TryGetValue(StoredKeys.IsSoundOn, out var entry)) PrefStore.SetString(StoredKeys.IsSoundOn, "True");
            else if (entry.Kind != PrefKind.String && FirstReport(StoredKeys.IsSoundOn))
                Log.Line($"Stored {Describe(StoredKeys.IsSoundOn)} is not \"True\" or \"False\"; the game leaves the sound on.");
            return issoundon = PrefStore.GetString(StoredKeys.IsSoundOn);
        }
        set { issoundon = value; PrefStore.SetString(StoredKeys.IsSoundOn, value); }
    }

    /// <summary>
    /// A level that was never set reads as 0, and that first read creates the entry.
    /// </summary>
    public float Magnet_Value
    {
        get => ReadLevel(StoredKeys.MagnetValue, out magnetValue);
        set => WriteLevel(StoredKeys.MagnetValue, out magnetValue, value);
    }

    public float JetFlying_Value
    {
        get => ReadLevel(StoredKeys.JetValue, out jetValue);
        set => WriteLevel(StoredKeys.JetValue, out jetValue, value);
    }

    public float DoubleCoins_Value
    {
        get => ReadLevel(StoredKeys.DoubleCoinValue, out doubleCoinValue);
        set => WriteLevel(StoredKeys.DoubleCoinValue, out doubleCoinValue, value);
    }

    public int MagnetPowerUpClickCount
    {
        get => ReadCount(StoredKeys.MagnetPowerUpClickCount, out magnetpowerupclickCount);
        set => WriteCount(StoredKeys.MagnetPowerUpClickCount, out magnetpowerupclickCount, value);
    }

    public int JetPowerUpClickCount
    {
        get => ReadCount(StoredKeys.JetPowerUpClickCount, out jetpowerupclickcount);
        set => WriteCount(StoredKeys.JetPowerUpClickCount, out jetpowerupclickcount, value);
    }

    public int DoubleCoinPowerUpClickCount
    {
        get => ReadCount(StoredKeys.DoubleCoinPowerUpClickCount, out doublecoinpowerupclickcount);
        set => WriteCount(StoredKeys.DoubleCoinPowerUpClickCount, out doublecoinpowerupclickcount, value);
    }

    public int VALIDBuyMagnetCoins
    {
        get => ReadCount(StoredKeys.ValidBuyMagnetCoins, out validBuyMagnetCoins);
        set => WriteCount(StoredKeys.ValidBuyMagnetCoins, out validBuyMagnetCoins, value);
    }

    public int VALIDBuyFlyingJetCoins
    {
        get => ReadCount(StoredKeys.ValidBuyFlyingJetCoins, out validBuyFlyingJetCoins);
        set => WriteCount(StoredKeys.ValidBuyFlyingJetCoins, out validBuyFlyingJetCoins, value);
    }

    public int VALIDBuyDoubleCoinsDis
    {
        get => ReadCount(StoredKeys.ValidBuyDoubleCoinsDis, out validBuyDoubleCoinsDis);
        set => WriteCount(StoredKeys.ValidBuyDoubleCoinsDis, out validBuyDoubleCoinsDis, value);
    }

    /// <summary>
    /// Handled as a count, so a reader can get any number from 0 to MaxCount, not just 0 or 1.
    /// </summary>
    public int UnicornPurchase
    {
        get => ReadCount(StoredKeys.UnicornPurchase, out unicornpurchase);
        set => WriteCount(StoredKeys.UnicornPurchase, out unicornpurchase, value);
    }

    /// <summary>
    /// Uses the plain integer helpers, so negative or very large numbers come back unchanged; a new
    /// profile reads 0.
    /// </summary>
    public int FirstTimeDoubleTapPower
    {
        get => ReadInt(StoredKeys.FirstTimeDoubleTapPower, out firstTimedoubletapPower);
        set => WriteInt(StoredKeys.FirstTimeDoubleTapPower, out firstTimedoubletapPower, value);
    }

    public int FirstTimeDoubleTapIconShow
    {
        get => ReadInt(StoredKeys.FirstTimeDoubleTapIconShow, out firsttimeDoubletapiconShow);
        set => WriteInt(StoredKeys.FirstTimeDoubleTapIconShow, out firsttimeDoubletapiconShow, value);
    }
}
