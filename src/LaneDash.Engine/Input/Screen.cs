using System.Numerics;

namespace LaneDash.Engine;

/// <summary>The window in pixels and the portrait area inside it where the game is drawn (letterboxed).</summary>
public static class Screen
{
    public const int DefaultWidth = 540, DefaultHeight = 960;
    public const float DefaultDpi = 96f;
    /// <summary>What a display can be: no side past 8K's 8192 pixels, and from a wall-sized picture's 10 dots per inch to
    /// beyond the sharpest phone's 800.</summary>
    public const int MinSide = 64, MaxSide = 8192;
    public const float MinDpi = 10f, MaxDpi = 1000f;

    public static bool PossibleSize(int w, int h) => w is >= MinSide and <= MaxSide && h is >= MinSide and <= MaxSide;

    public static bool Possible(int w, int h, float dotsPerInch) => PossibleSize(w, h) && dotsPerInch is >= MinDpi and <= MaxDpi;

    public static int width { get; private set; } = DefaultWidth;
    public static int height { get; private set; } = DefaultHeight;
    public static float dpi { get; private set; } = DefaultDpi;
    public static bool portrait => height >= width;

    /// <summary>Game area in window pixels, top-left origin, y down.</summary>
    public static RectF viewport { get; private set; } = new(0, 0, 540, 960);
    /// <summary>Window pixels per reference unit of the 1080 x 1920 layout.</summary>
    public static float uiScale { get; private set; } = 0.5f;

    public static void Resize(int w, int h, float dotsPerInch = DefaultDpi)
    {
        width = Math.Max(1, w);
        height = Math.Max(1, h);
        dpi = dotsPerInch;
        float scale = MathF.Min(width / Canvas.ReferenceWidth, height / Canvas.ReferenceHeight);
        float vw = Canvas.ReferenceWidth * scale, vh = Canvas.ReferenceHeight * scale;
        uiScale = scale;
        viewport = new RectF((width - vw) * 0.5f, (height - vh) * 0.5f, vw, vh);
    }

    /// <summary>Reference units (bottom-left origin, y up) to window pixels (top-left origin, y down).</summary>
    public static RectF ReferenceToWindow(in RectF r) =>
        new(viewport.x + r.x * uiScale, viewport.y + viewport.h - (r.y + r.h) * uiScale, r.w * uiScale, r.h * uiScale);

    /// <summary>A pointer position (bottom-left origin, y up) in window pixels with y down.</summary>
    public static Vector2 PointerToWindow(Vector2 p) => new(p.X, height - p.Y);

    public static Vector2 WindowToPointer(Vector2 p) => new(p.X, height - p.Y);
}
