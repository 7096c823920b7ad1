/*
 * Holds the wording of the game's self-promotion as one shared object, which LaneDashGame.Entry
 * passes to the host as its ads.
 */
namespace LaneDash.Content;

/// <summary>What the stand-in ads show: the game's own promotion.</summary>
public static class HouseAdCopy
{
    /// <summary>
    /// Each Promo starts with a short key such as cart, followed by its wording: one string for the
    /// banner, two for the big banner and titles, three for store and video.
    /// </summary>
    public static readonly HouseAds Shipped = new()
    {
        banner = new Promo("cart", "New runners in the store"),
        bigBanner = new Promo("trophy", "LaneDash", "Beat your best"),
        heading = "More from the LaneDash team",
        subheading = "Free to play, made by the makers of this game",
        titles =
        [
            new Promo("star", "LaneDash: Night Lines", "After dark, with lanterns to chase"),
            new Promo("trophy", "LaneDash: Harbour Run", "Cranes and containers on the docks"),
            new Promo("unicorn", "LaneDash: Snow Tracks", "Snowdrifts on frozen rails"),
        ],
        store = new Promo("cart", "In the store now", "Longer power-ups, new runners", "Spend the coins you collect"),
        video = new Promo("unicorn", "LaneDash", "Run, dodge and collect on three lanes", "Two new runners wait in the store"),
    };
}
