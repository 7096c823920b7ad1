namespace LaneDash.Engine;

/// <summary>
/// How many pixels the 3D scene is drawn at for a picture of a given size: the picture's own when it is small
/// enough, otherwise the same shape shrunk to a fixed pixel budget and scaled up to fill it, so a big window costs
/// what a phone-sized one does. Text and the canvas stay at the picture's own size.
/// </summary>
public static class SceneResolution
{
    // a 540 x 960 picture, which a software renderer still draws within a 60 Hz frame
    public const int PixelBudget = 540 * 960;

    // a picture this little over the budget (a landscape fullscreen's 608 x 1080) is drawn as it is: clearing a
    // buffer for it and stretching that into place costs more than the few pixels it saves
    public const int DrawnAsItIs = PixelBudget * 13 / 10;

    public static (int w, int h) For(int width, int height)
    {
        long pixels = (long)width * height;
        if (pixels <= DrawnAsItIs) return (width, height);
        // a whole factor that brings the picture within the budget, when the picture divides by it and the scene
        // keeps most of the budget, so each scene pixel fills a square of the picture's
        int factor = (int)Math.Ceiling(Math.Sqrt(pixels / (double)PixelBudget) - 1e-9);
        if (width % factor == 0 && height % factor == 0 && 4L * (width / factor) * (height / factor) >= 3L * PixelBudget)
            return (width / factor, height / factor);
        double shrink = Math.Sqrt(PixelBudget / (double)pixels);
        return (Math.Max(1, (int)(width * shrink)), Math.Max(1, (int)(height * shrink)));
    }

    /// <summary>Whether a scene of that size fills the picture by a whole factor, so it needs no filtering to look smooth.</summary>
    public static bool WholeFactor(int width, int height, int sceneW, int sceneH) =>
        width % sceneW == 0 && height % sceneH == 0 && width / sceneW == height / sceneH;
}
