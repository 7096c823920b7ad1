namespace LaneDash.Engine;

/// <summary>One promotion on a stand-in ad: a picture (an icon's name), a title and up to two lines under it.</summary>
public readonly record struct Promo(string icon, string title, string line = "", string line2 = "");

/// <summary>The game's own texts and pictures on the stand-in ads; the engine lays them out.</summary>
public sealed record HouseAds
{
    /// <summary>The standard banner's strip: a picture and its title.</summary>
    public required Promo banner { get; init; }
    /// <summary>A big banner's card.</summary>
    public required Promo bigBanner { get; init; }
    /// <summary>The interstitial's heading and the line under it.</summary>
    public required string heading { get; init; }
    public required string subheading { get; init; }
    /// <summary>The interstitial's tiles, one a title; three fit.</summary>
    public required IReadOnlyList<Promo> titles { get; init; }
    /// <summary>The interstitial's tile of the store, at its foot.</summary>
    public required Promo store { get; init; }
    /// <summary>What the rewarded video shows while it plays.</summary>
    public required Promo video { get; init; }
}
