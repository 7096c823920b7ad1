namespace LaneDash.Engine;

/// <summary>The banner-ad client: banner views of a custom size and position.</summary>
public interface IBannerAdClient
{
    /// <summary>Size and position in density-independent units from the screen's top-left corner.</summary>
    IBannerView CreateView(string unitId, int width, int height, int x, int y);
}
