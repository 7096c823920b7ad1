namespace LaneDash.Desktop.Rendering;

/// <summary>A window rectangle snapped to whole pixels, so clipping, clearing and the GL viewport agree.</summary>
readonly record struct PixelRect(int x, int y, int w, int h)
{
    public static PixelRect Of(in RectF r)
    {
        int x0 = (int)MathF.Round(r.x), y0 = (int)MathF.Round(r.y);
        int x1 = (int)MathF.Round(r.x + r.w), y1 = (int)MathF.Round(r.y + r.h);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    public PixelRect Intersect(in PixelRect o)
    {
        int x0 = Math.Max(x, o.x), y0 = Math.Max(y, o.y);
        int x1 = Math.Min(x + w, o.x + o.w), y1 = Math.Min(y + h, o.y + o.h);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
