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

    public static (int w, int h) For(int width, int height)
    {
        if ((long)width * height <= PixelBudget) return (width, height);
        double shrink = Math.Sqrt(PixelBudget / ((double)width * height));
        return (Math.Max(1, (int)(width * shrink)), Math.Max(1, (int)(height * shrink)));
    }
}
