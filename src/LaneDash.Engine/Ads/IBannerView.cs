namespace LaneDash.Engine;

/// <summary>One banner of the banner-ad client; it shows once loaded.</summary>
public interface IBannerView
{
    /// <summary>Raised with the client's message when loading fails.</summary>
    event Action<string>? failedToLoad;
    void Load(AdRequest request);
    void Hide();
    void Destroy();
}
