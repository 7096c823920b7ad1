namespace LaneDash.Engine;

/// <summary>An ad request of the banner-ad client, with at most one extra key-value pair.</summary>
public sealed record AdRequest(string? extraKey = null, string? extraValue = null)
{
    public string? Extra(string key) => key == extraKey ? extraValue : null;
}
