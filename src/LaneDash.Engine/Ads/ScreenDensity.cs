namespace LaneDash.Engine;

/// <summary>Screen pixels per density-independent unit.</summary>
public static class ScreenDensity
{
    public const float BaselineDpi = 160f;

    /// <summary>A screen that reports no usable dots per inch counts as the baseline, never as 0.</summary>
    public static double Factor(float dotsPerInch) => (dotsPerInch > 0f ? dotsPerInch : BaselineDpi) / (double)BaselineDpi;

    /// <summary>A rectangle in density-independent units from the window's top-left corner, in canvas reference units.</summary>
    public static RectF ToReference(int x, int y, int width, int height)
    {
        float f = (float)Factor(Screen.dpi);
        var vp = Screen.viewport;
        float s = Screen.uiScale;
        float left = (x * f - vp.x) / s, top = (y * f - vp.y) / s;
        float w = width * f / s, h = height * f / s;
        return new RectF(left, Canvas.ReferenceHeight - top - h, w, h);
    }
}
