namespace LaneDash.Content;

/// <summary>The tags the contact rules read off the track's objects.</summary>
public static class TrackTags
{
    public const string Train = "Train";
    public const string LargeBarigade = "LargeBarigade";
    public const string SmallBarigade = "SmallBarigade";
    public const string SideCollider = "Side Collider";
    public const string Coin = "Coin";
    public const string MagnetPower = "MagnetPower";
    public const string JatPackPower = "JatPackPower";
    public const string DoubleCoin = "DoubleCoin";
}
