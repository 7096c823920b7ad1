using LaneDash.Flow;

namespace LaneDash.Screens;

/// <summary>What tells the store's three pickups apart: their profile values, stored keys and seconds per level.</summary>
public sealed class StoreUpgrade
{
    public delegate ref float RunningBonus(_StoreManagers store);

    public required Func<GameStats, float> level;
    public required Action<GameStats, float> setLevel;
    public required Func<GameStats, int> bought;
    public required Action<GameStats, int> setBought;
    public required Func<GameStats, int> cost;
    public required Action<GameStats, int> setCost;
    public required RunningBonus bonus;
    public required string bonusKey, levelCopyKey, costCopyKey;
    public required float secondsPerLevel;

    public static readonly StoreUpgrade Magnet = new()
    {
        level = s => s.Magnet_Value, setLevel = (s, v) => s.Magnet_Value = v,
        bought = s => s.MagnetPowerUpClickCount, setBought = (s, v) => s.MagnetPowerUpClickCount = v,
        cost = s => s.VALIDBuyMagnetCoins, setCost = (s, v) => s.VALIDBuyMagnetCoins = v,
        bonus = store => ref store._MagnetsTime,
        bonusKey = StoredKeys.MagnetTime, levelCopyKey = StoredKeys.SMT, costCopyKey = StoredKeys.ValidCoinsToBuyMagnet,
        secondsPerLevel = 1f,
    };

    public static readonly StoreUpgrade FlyingJet = new()
    {
        level = s => s.JetFlying_Value, setLevel = (s, v) => s.JetFlying_Value = v,
        bought = s => s.JetPowerUpClickCount, setBought = (s, v) => s.JetPowerUpClickCount = v,
        cost = s => s.VALIDBuyFlyingJetCoins, setCost = (s, v) => s.VALIDBuyFlyingJetCoins = v,
        bonus = store => ref store._FlyingTime,
        bonusKey = StoredKeys.Flying, levelCopyKey = StoredKeys.SFET, costCopyKey = StoredKeys.ValidcoinsToBuyFire,
        secondsPerLevel = 2f,
    };

    public static readonly StoreUpgrade DoubleCoins = new()
    {
        level = s => s.DoubleCoins_Value, setLevel = (s, v) => s.DoubleCoins_Value = v,
        bought = s => s.DoubleCoinPowerUpClickCount, setBought = (s, v) => s.DoubleCoinPowerUpClickCount = v,
        cost = s => s.VALIDBuyDoubleCoinsDis, setCost = (s, v) => s.VALIDBuyDoubleCoinsDis = v,
        bonus = store => ref store._DoubleCoinsDistance,
        bonusKey = StoredKeys.DoubleCoins, levelCopyKey = StoredKeys.SDCD, costCopyKey = StoredKeys.ValidCoinsToBuyDoubleCoins,
        secondsPerLevel = 2f,
    };

    /// <summary>The most seconds the store sells: every level bought.</summary>
    public float maxBonus => secondsPerLevel * _StoreManagers.Levels;

    /// <summary>Resumes the store's running bonus from what earlier purchases stored.</summary>
    public void Resume(_StoreManagers store) => bonus(store) = StoredBonus();

    /// <summary>
    /// The extra seconds earlier purchases stored, 0 when none. An edited or damaged profile can hold anything:
    /// what is not a number of seconds counts as 0, and more than the store sells as all it sells.
    /// </summary>
    public float StoredBonus()
    {
        if (!PrefStore.HasKey(bonusKey)) return 0f;
        float stored = PrefStore.GetFloat(bonusKey);
        if (stored >= 0f && stored <= maxBonus) return stored;
        bool number = stored > maxBonus;
        if (PrefStore.Current.FirstReportOf(bonusKey))
            Log.Line(number
                ? $"Stored \"{bonusKey}\" ({stored} s) is more than the {maxBonus} s the store sells; the game uses {maxBonus} s."
                : $"Stored \"{bonusKey}\" is not a number of seconds; the game counts it as 0.");
        return number ? maxBonus : 0f;
    }
}
