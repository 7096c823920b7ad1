/*
 * Holds the key strings under which values are saved, so that readers and writers of a value share
 * one spelling. GameStats wraps the first group in properties, and RunReplays copies entries with
 * their keys into each replay. Changing a string makes the value already saved under it
 * unreachable: GameStats would then find no entry and store the starting value.
 */
namespace LaneDash.Flow;

/// <summary>Every key the game keeps in the preference store. Spellings are what stored data relies on.</summary>
public static class StoredKeys
{
    public const string Coins = "coins";
    /// <summary>
    /// RunReplays also reads this key directly at scene load, to know the score a run has to beat.
    /// </summary>
    public const string HighScore = "highScore";
    public const string PlayerSelect = "playerSelect";
    public const string IsSoundOn = "issoundon";
    /// <summary>
    /// This and the next two hold an integer 0 at first and a float once a level is written.
    /// </summary>
    public const string MagnetValue = "magnetValue";
    public const string JetValue = "jetValue";
    public const string DoubleCoinValue = "doubleCoinValue";
    public const string MagnetPowerUpClickCount = "magnetpowerupclickCount";
    public const string JetPowerUpClickCount = "jetpowerupclickcount";
    public const string DoubleCoinPowerUpClickCount = "doublecoinpowerupclickcount";
    public const string ValidBuyMagnetCoins = "validBuyMagnetCoins";
    public const string ValidBuyFlyingJetCoins = "validBuyFlyingJetCoins";
    public const string ValidBuyDoubleCoinsDis = "validBuyDoubleCoinsDis";
    public const string UnicornPurchase = "unicornpurchase";
    public const string FirstTimeDoubleTapPower = "firstTimedoubletapPower";
    public const string FirstTimeDoubleTapIconShow = "firsttimeDoubletapiconShow";

    public const string MagnetTime = "MagnetTime";
    public const string Flying = "Flying";
    public const string DoubleCoins = "DoubleCoins";
    public const string ValidCoinsToBuyMagnet = "ValidCoinsToBuyMagnet";
    public const string ValidcoinsToBuyFire = "ValidcoinsToBuyFire";
    public const string ValidCoinsToBuyDoubleCoins = "ValidCoinsToBuyDoubleCoins";
    /// <summary>Starts with a space.</summary>
    public const string SMT = " SMT";
    public const string SFET = "SFET";
    public const string SDCD = "SDCD";
    public const string Purchase = "Purchase";
    public const string Purchase2 = "Purchase2";
    /// <summary>
    /// The constant's name differs from its key because a C# identifier cannot begin with a digit.
    /// </summary>
    public const string TwoXFromStart = "2xfromstart";
    public const string Index = "Index";
    public const string Restart = "Restart";
    public const string ConsentValue = "ConsentValue";
    public const string GDRPEnable = "GDRPEnable";
    public const string Tutorial = "Tutorial";
    public const string SETCOUNT = "SETCOUNT";
    public const string MyValue = "MyValue";
    /// <summary>
    /// A separate entry from "highScore", which is the one GameStats.HighScore uses.
    /// </summary>
    public const string BestScore = "Best Score";
    public const string BoostPower = "Boost Power";
    public const string MegnetPower = "Megnet Power";
}
