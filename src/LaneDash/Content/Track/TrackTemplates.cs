using System.Numerics;
using LaneDash.Track;

namespace LaneDash.Content;

/// <summary>
/// The track's templates, all drawn from pools and handed back once passed. Obstacles and coins start switched
/// off, so a copy comes alive only where its caller puts it; a pick-up starts on.
/// </summary>
public static class TrackTemplates
{
    public static readonly Template RedTrain = Pooled("Red Train", () => Obstacle(TrainModels.Train(0xD84343)));
    public static readonly Template GreenTrain = Pooled("Green Train", () => Obstacle(TrainModels.Train(0x3FA34D)));
    public static readonly Template SlantedTrain = Pooled("Slanted Train", () => Obstacle(TrainModels.SlantedTrain()));
    public static readonly Template SmallBarricade = Pooled("Small Barricade", () => Obstacle(BarricadeModels.Small()));
    public static readonly Template LargeBarricade = Pooled("Large Barricade", () => Obstacle(BarricadeModels.Large()));
    public static readonly Template Coin = Pooled("Coin", Coins);

    public static readonly Template Magnet = new("Magnet", () => Pickup(PickupModels.Magnet()));
    public static readonly Template Jetpack = new("Jetpack", () => Pickup(PickupModels.Jetpack()));
    public static readonly Template DoubleCoins = new("Double Coins", () => Pickup(PickupModels.DoubleCoins()));

    public const string CleanUpName = "Clean Up";

    static Template Pooled(string name, Func<GameObject> build) => new(name, build, activeByDefault: false);

    /// <summary>Clears coins and pick-ups laid inside it, and goes back to its pool once fully passed.</summary>
    static GameObject Obstacle(GameObject model)
    {
        model.AddComponent<HurdleForCoins>();
        CleanUp<DestroyObstacle>(model);
        return model;
    }

    static GameObject Coins()
    {
        var coin = CoinModels.Coin();
        coin.AddComponent<CoinScript>();
        CleanUp<DestroyObstacle>(coin);
        return coin;
    }

    static GameObject Pickup(GameObject model)
    {
        CleanUp<DestroyPowerUp>(model);
        return model;
    }

    /// <summary>The camera test sits at the far end of the object's trigger, so nothing vanishes while still beside the runner.</summary>
    static void CleanUp<T>(GameObject of) where T : Component, new()
    {
        var trigger = of.GetComponent<BoxVolume>()!;
        var check = new GameObject(CleanUpName, of);
        check.transform.localPosition = new Vector3(0f, 0f, trigger.center.Z + trigger.size.Z / 2f);
        check.AddComponent<T>();
    }
}
