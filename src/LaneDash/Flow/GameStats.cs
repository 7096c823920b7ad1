using LaneDash.Platform;

namespace LaneDash.Flow;

/// <summary>
/// The player profile over the preference store. Every read goes to the store, which is the truth;
/// an absent key is first stored with its starting value. The cache fields mirror the last value seen.
/// </summary>
public sealed class GameStats : Component
{
    public int coins, highScore, magnetpowerupclickCount, doublecoinpowerupclickcount, jetpowerupclickcount,
        playerSelect, unicornpurchase;
    public string issoundon = "True";
    public int firstTimedoubletapPower, firsttimeDoubletapiconShow, validBuyMagnetCoins, validBuyFlyingJetCoins,
        validBuyDoubleCoinsDis;
    public float magnetValue, jetValue, doubleCoinValue;

    static int ReadInt(string key, out int cache)
    {
        if (!PrefStore.HasKey(key)) PrefStore.SetInt(key, 0);
        return cache = PrefStore.GetInt(key);
    }

    static void WriteInt(string key, out int cache, int value)
    {
        cache = value;
        PrefStore.SetInt(key, value);
    }

    // the upgrade levels are created as an integer 0 and then read as floats, which yields 0
    static float ReadLevel(string key, out float cache)
    {
        if (!PrefStore.HasKey(key)) PrefStore.SetInt(key, 0);
        return cache = PrefStore.GetFloat(key);
    }

    static void WriteLevel(string key, out float cache, float value)
    {
        cache = value;
        PrefStore.SetFloat(key, value);
    }

    public int CoinsCount
    {
        get => ReadInt(StoredKeys.Coins, out coins);
        set => WriteInt(StoredKeys.Coins, out coins, value);
    }

    public int HighScore
    {
        get => ReadInt(StoredKeys.HighScore, out highScore);
        set => WriteInt(StoredKeys.HighScore, out highScore, value);
    }

    public const int CharacterCount = 3;

    /// <summary>A damaged or edited profile naming no character reads as the first one.</summary>
    public int PlayerSelect
    {
        get
        {
            int stored = ReadInt(StoredKeys.PlayerSelect, out playerSelect);
            return playerSelect = stored is >= 0 and < CharacterCount ? stored : 0;
        }
        set => WriteInt(StoredKeys.PlayerSelect, out playerSelect, value);
    }

    public string IsSoundOn
    {
        get
        {
            if (!PrefStore.HasKey(StoredKeys.IsSoundOn)) PrefStore.SetString(StoredKeys.IsSoundOn, "True");
            return issoundon = PrefStore.GetString(StoredKeys.IsSoundOn);
        }
        set { issoundon = value; PrefStore.SetString(StoredKeys.IsSoundOn, value); }
    }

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
        get => ReadInt(StoredKeys.MagnetPowerUpClickCount, out magnetpowerupclickCount);
        set => WriteInt(StoredKeys.MagnetPowerUpClickCount, out magnetpowerupclickCount, value);
    }

    public int JetPowerUpClickCount
    {
        get => ReadInt(StoredKeys.JetPowerUpClickCount, out jetpowerupclickcount);
        set => WriteInt(StoredKeys.JetPowerUpClickCount, out jetpowerupclickcount, value);
    }

    public int DoubleCoinPowerUpClickCount
    {
        get => ReadInt(StoredKeys.DoubleCoinPowerUpClickCount, out doublecoinpowerupclickcount);
        set => WriteInt(StoredKeys.DoubleCoinPowerUpClickCount, out doublecoinpowerupclickcount, value);
    }

    public int VALIDBuyMagnetCoins
    {
        get => ReadInt(StoredKeys.ValidBuyMagnetCoins, out validBuyMagnetCoins);
        set => WriteInt(StoredKeys.ValidBuyMagnetCoins, out validBuyMagnetCoins, value);
    }

    public int VALIDBuyFlyingJetCoins
    {
        get => ReadInt(StoredKeys.ValidBuyFlyingJetCoins, out validBuyFlyingJetCoins);
        set => WriteInt(StoredKeys.ValidBuyFlyingJetCoins, out validBuyFlyingJetCoins, value);
    }

    public int VALIDBuyDoubleCoinsDis
    {
        get => ReadInt(StoredKeys.ValidBuyDoubleCoinsDis, out validBuyDoubleCoinsDis);
        set => WriteInt(StoredKeys.ValidBuyDoubleCoinsDis, out validBuyDoubleCoinsDis, value);
    }

    public int UnicornPurchase
    {
        get => ReadInt(StoredKeys.UnicornPurchase, out unicornpurchase);
        set => WriteInt(StoredKeys.UnicornPurchase, out unicornpurchase, value);
    }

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
