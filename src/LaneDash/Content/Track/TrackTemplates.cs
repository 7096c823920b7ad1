using LaneDash.Platform;

namespace LaneDash.Content;

/// <summary>
/// The track's templates. Pooled ones start switched off, so a copy comes alive only where its caller puts it;
/// pick-ups are laid where they are copied and start on.
/// </summary>
public static class TrackTemplates
{
    /// <summary>Fittings that other parts of the game add to every copy: clean-up checks, coin overlap, spin.</summary>
    public static Action<GameObject>? fitObstacle, fitCoin, fitPickup;

    public static readonly Template RedTrain = Pooled("Red Train", () => Fitted(TrainModels.Train(0xD84343), fitObstacle));
    public static readonly Template GreenTrain = Pooled("Green Train", () => Fitted(TrainModels.Train(0x3FA34D), fitObstacle));
    public static readonly Template SlantedTrain = Pooled("Slanted Train", () => Fitted(TrainModels.SlantedTrain(), fitObstacle));
    public static readonly Template SmallBarricade = Pooled("Small Barricade", () => Fitted(BarricadeModels.Small(), fitObstacle));
    public static readonly Template LargeBarricade = Pooled("Large Barricade", () => Fitted(BarricadeModels.Large(), fitObstacle));
    public static readonly Template Coin = Pooled("Coin", () => Fitted(CoinModels.Coin(), fitCoin));

    public static readonly Template Magnet = new("Magnet", () => Fitted(PickupModels.Magnet(), fitPickup));
    public static readonly Template Jetpack = new("Jetpack", () => Fitted(PickupModels.Jetpack(), fitPickup));
    public static readonly Template DoubleCoins = new("Double Coins", () => Fitted(PickupModels.DoubleCoins(), fitPickup));

    static Template Pooled(string name, Func<GameObject> build) => new(name, build, activeByDefault: false);

    static GameObject Fitted(GameObject built, Action<GameObject>? fitting)
    {
        fitting?.Invoke(built);
        return built;
    }
}
